/*
 * Walks its object along local X between two fixed ends at a random speed, turning it round at
 * each.
 */
namespace Aisles.Game.Core;

using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>A passer-by walking back and forth in the background.</summary>
public sealed class Statist : Behaviour
{
    const float RightEnd = 23f;
    const float LeftEnd = -19f;

    public enum Direction
    {
        /// <summary>
        /// The value is the sign of the step and of the 90-degree turn in Face.
        /// </summary>
        Right = 1,
        Left = -1,
    }

    Direction _direction;
    float _speed;

    protected override void Start()
    {
        _direction = Rand.Value > 0.5f ? Direction.Right : Direction.Left;
        Face();
        _speed = Rand.Range(2.4f, 3.1f);
    }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += _speed * Time.DeltaTime * (int)_direction;
        Transform.LocalPosition = p;
        if (p.X > RightEnd || p.X < LeftEnd)
        {
            // Chosen by the end passed, not flipped, so a walker still outside on the next frame
            // keeps heading back.
            _direction = p.X > RightEnd ? Direction.Left : Direction.Right;
            Face();
        }
    }

    void Face() => Transform.LocalRotation = MathX.Euler(0f, (int)_direction * 90f, 0f);
}
