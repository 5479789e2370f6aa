namespace Aisles.Game.Player;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Keeps the camera at a fixed high three-quarter view of a target, easing after it so that a
/// stop does not jolt the picture.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;
    public float pitch = 52f;
    public float yaw = -30f;
    public float distance = 16f;
    public float damping = 6f;

    Vector3 _offset;

    protected override void Start()
    {
        var rotation = MathX.Euler(pitch, yaw, 0);
        _offset = Vector3.Transform(-Vector3.UnitZ, rotation) * distance;
        Transform.Rotation = rotation;
        if (target != null) Transform.Position = target.Position + _offset;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var k = 1f - MathF.Exp(-damping * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + _offset, k);
    }
}
