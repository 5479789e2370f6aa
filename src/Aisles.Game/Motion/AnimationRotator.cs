namespace Aisles.Game.Motion;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>Spins a screen element about its Z axis, such as a loading ring.</summary>
public sealed class AnimationRotator : Behaviour
{
    public RectTransform? rect;
    public float speed = 360f;

    protected override void Update() => rect?.Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
}
