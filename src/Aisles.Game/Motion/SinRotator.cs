namespace Aisles.Game.Motion;

using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Swings its object from side to side about the vertical axis.</summary>
public sealed class SinRotator : Behaviour
{
    float _animTime;

    protected override void Update()
    {
        _animTime += 2f * Time.DeltaTime;
        Transform.Rotation = MathX.Euler(0f, MathF.Sin(_animTime) * 40f, 0f);
    }
}
