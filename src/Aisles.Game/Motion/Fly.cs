/*
 * Steers by acceleration, so the path curves instead of jumping between points. Start places the
 * object at a random point, then Update pulls it towards a target that is replaced on a timer or
 * outside the box. Velocity carries over between targets.
 */
namespace Aisles.Game.Motion;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>A small wandering motion inside a box around the local origin, for decorative objects.</summary>
public sealed class Fly : Behaviour
{
    public Vector3 flySpace = new(1f, 0.5f, 1f);
    public float pointChangeTime = 0.4f;
    public float acceleration = 10f;
    public float maxSpeed = 2f;

    Vector3 _velocity;
    Vector3 _targetPosition;
    float _time;

    protected override void Start()
    {
        PickTarget();
        Transform.LocalPosition = _targetPosition;
        // The second pick gives somewhere to go; the first became the starting place.
        PickTarget();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _time += dt;
        if (_time >= pointChangeTime)
        {
            _time = 0;
            PickTarget();
        }
        var t = Transform;
        _velocity += (_targetPosition - t.LocalPosition) * acceleration * dt;
        if (_velocity.Length() > maxSpeed) _velocity = Vector3.Normalize(_velocity) * maxSpeed;
        var p = t.LocalPosition + _velocity * dt;
        t.LocalPosition = p;
        var half = flySpace / 2;
        // Position is not clamped: outside the box, a new inner target is drawn every frame until
        // it returns.
        if (MathF.Abs(p.X) > half.X || MathF.Abs(p.Y) > half.Y || MathF.Abs(p.Z) > half.Z) PickTarget();
    }

    void PickTarget()
    {
        var half = flySpace / 2;
        _targetPosition = new Vector3(Rand.Range(-half.X, half.X), Rand.Range(-half.Y, half.Y), Rand.Range(-half.Z, half.Z));
    }
}
