namespace Aisles.Game.Motion;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Spins its object about its own Z axis.</summary>
public sealed class Rotator : Behaviour
{
    public float speed = 180f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
}
