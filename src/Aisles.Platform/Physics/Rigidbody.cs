namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

/// <summary>
/// Moves its object on the floor: velocity, drag, forces and impulses on each fixed step, blocked by
/// solid colliders. The colliders on its object and children move with it (while it is disabled they
/// stay behind as static ones). Heights (Y) stay the transform's own. Contacts turn it about Y only
/// while FreezeRotationY is off. A kinematic body follows its transform, pushes nothing, is pushed by
/// nothing and still meets triggers.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float _mass = 1f;
    bool _isKinematic;
    RigidbodyConstraints _constraints;

    // Bookkeeping of the physics world.
    internal Body? Body;
    internal Body? Parked; // the Aether body kept while the object is inactive, for when it comes back
    internal int ListIndex = -1;
    internal readonly List<Collider> Attached = new(2);
    internal Vector2 LinearVelocity;
    internal float Spin; // radians per second about +Y
    internal Vector2 PendingAcceleration;
    internal float PendingSpinAcceleration;
    internal float InertiaPerMass = 1f;
    internal float Thinnest = float.PositiveInfinity; // smallest half width of its solid outlines
    internal int SeenVersion;
    internal Vector2 PushedPosition;
    internal float PushedAngle;
    internal bool HasMovePosition;
    internal Vector3 MovePositionTarget;
    internal bool HasMoveRotation;
    internal Quaternion MoveRotationTarget;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            if (Body != null) GameObject.World.Physics.Registry.RefreshMass(this);
        }
    }

    /// <summary>Linear damping: each fixed step the velocity is divided by (1 + Drag·dt).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Velocity on the floor; Y reads as zero and is ignored when set.</summary>
    public Vector3 Velocity
    {
        get => new(LinearVelocity.X, 0f, LinearVelocity.Y);
        set => LinearVelocity = new Vector2(value.X, value.Z);
    }

    /// <summary>Turn rate in radians per second; only Y (about the vertical) is used.</summary>
    public Vector3 AngularVelocity
    {
        get => new(0f, Spin, 0f);
        set => Spin = value.Y;
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body != null) GameObject.World.Physics.Registry.RefreshKind(this);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null) GameObject.World.Physics.Registry.RefreshTurning(this);
        }
    }

    internal bool FreezesTurning => (_constraints & RigidbodyConstraints.FreezeRotationY) != 0;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var f = new Vector2(force.X, force.Z);
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += f / _mass; break;
            case ForceMode.Acceleration: PendingAcceleration += f; break;
            case ForceMode.Impulse: LinearVelocity += f / _mass; break;
            default: LinearVelocity += f; break;
        }
    }

    /// <summary>Turns about the vertical; only Y of the torque is used.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var inertia = _mass * InertiaPerMass;
        switch (mode)
        {
            case ForceMode.Force: PendingSpinAcceleration += torque.Y / inertia; break;
            case ForceMode.Acceleration: PendingSpinAcceleration += torque.Y; break;
            case ForceMode.Impulse: Spin += torque.Y / inertia; break;
            default: Spin += torque.Y; break;
        }
    }

    /// <summary>Puts the body at a position on the next fixed step.</summary>
    public void MovePosition(Vector3 position)
    {
        HasMovePosition = true;
        MovePositionTarget = position;
    }

    /// <summary>Turns the body to a rotation on the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        HasMoveRotation = true;
        MoveRotationTarget = rotation;
    }

    protected internal override void OnEnable() => GameObject.World.Physics.Registry.Add(this);

    protected internal override void OnDisable() => GameObject.World.Physics.Registry.Remove(this);

    protected internal override void OnDestroy() => GameObject.World.Physics.Registry.Release(this);
}
