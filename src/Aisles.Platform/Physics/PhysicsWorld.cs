namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;
using static FloorPose;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

/// <summary>
/// The floor-plane physics of a world, on Aether.Physics2D: world X is Aether's X, world Z its Y,
/// heights stay the transforms' own. Each fixed step pushes moved transforms into the bodies, moves
/// the bodies (sliding along solid colliders), writes them back and sends trigger enter and exit.
/// </summary>
public sealed class PhysicsWorld
{
    const int MaxSubsteps = 16;

    // A body moves at most this share of its thinnest half width per solver step, so it cannot pass a wall.
    const float SafeTravel = 0.5f;

    readonly AWorld _aether;
    readonly List<Collider> _colliders;
    readonly List<Rigidbody> _bodies = new(128);
    readonly TriggerTracker _triggers;
    readonly PhysicsQueries _queries;

    internal PhysicsWorld(Aisles.Platform.World world)
    {
        // Aether's own continuous collision allocates on every impact; substeps keep fast bodies out of walls instead.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _aether = new AWorld(new WideBroadPhase()) { Gravity = nkast.Aether.Physics2D.Common.Vector2.Zero };
        _triggers = new TriggerTracker(world, _aether);
        _queries = new PhysicsQueries(_aether, _bodies);
        Registry = new PhysicsRegistry(_aether, _triggers, _queries, _bodies);
        _colliders = Registry.Colliders;
        FillContactPool();
    }

    const int PooledContactBodies = 16;

    // Aether makes a contact object whenever more pairs touch at once than ever before and keeps the
    // ones that end for later. A crowd pressing on a till reaches a new count now and then in the
    // middle of play, so a heap of bodies touching each other, stepped once and removed, leaves
    // room for a shop's worth of contacts before anything else is in the world.
    void FillContactPool()
    {
        var bodies = new nkast.Aether.Physics2D.Dynamics.Body[PooledContactBodies];
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = _aether.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(i * 0.01f, 0f), 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
            bodies[i].CreateCircle(1f, 1f);
        }
        _aether.Step(1f / 60f);
        for (var i = 0; i < bodies.Length; i++) _aether.Remove(bodies[i]);
    }

    /// <summary>Colliders in the world (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Trigger pairs overlapping after the last fixed step.</summary>
    public int TriggerPairCount => _triggers.PairCount;

    internal PhysicsRegistry Registry { get; }

    /// <summary>The nearest collider volume the ray enters within maxDistance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool includeTriggers = true) =>
        _queries.Raycast(ray, maxDistance, out hit, includeTriggers);

    /// <summary>Fills results (cleared first) with every collider whose floor outline meets the circle; returns the count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results) => _queries.OverlapSphere(centre, radius, results);

    /// <summary>Fills into (cleared first) with every enabled solid collider that no dynamic Rigidbody moves.</summary>
    public void CollectSolidFootprints(List<SolidFootprint> into)
    {
        into.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner == null && c.Transform.Version != c.SeenVersion) Follow(c);
            if (c.IsTrigger || c.Owner is { IsKinematic: false }) continue;
            var p = c.WorldPrint;
            into.Add(new SolidFootprint(p.Centre, new Vector2(p.Hx + p.Radius, p.Hy + p.Radius), -p.Angle * MathX.Rad2Deg, p.IsCircle, c));
        }
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner == null && c.Transform.Version != c.SeenVersion) Follow(c);
        }
        var substeps = 1;
        for (var i = 0; i < _bodies.Count; i++) substeps = Math.Max(substeps, Prepare(_bodies[i], dt));
        var h = dt / substeps;
        for (var i = 0; i < substeps; i++) _aether.Step(h);
        for (var i = 0; i < _bodies.Count; i++) Finish(_bodies[i]);
        _triggers.Update(_bodies);
    }

    /// <summary>A static collider's transform changed: move its body, or refit it if its shape changed.</summary>
    void Follow(Collider c)
    {
        var t = c.Transform;
        if (t.Parent != c.SeenParent)
        {
            var owner = PhysicsRegistry.FindBody(t);
            if (owner != null)
            {
                Registry.Rehome(c, owner);
                return;
            }
        }
        var print = Measure(c);
        var old = c.WorldPrint;
        if (print.Hx != old.Hx || print.Hy != old.Hy || print.Radius != old.Radius)
        {
            Registry.Fit(c);
            return;
        }
        var swept = old.Bounds;
        var now = print.Bounds;
        swept.Combine(ref now);
        TriggerTracker.StaticChanged(swept, _bodies);
        c.WorldPrint = print;
        var centre = ToAether(print.Centre);
        c.OwnBody!.SetTransformIgnoreContacts(ref centre, print.Angle);
    }

    /// <summary>Takes in moves of the body's transform, then forces and drag; returns the substeps it needs.</summary>
    int Prepare(Rigidbody rb, float dt)
    {
        var t = rb.Transform;
        if (rb.HasMovePosition)
        {
            rb.HasMovePosition = false;
            t.Position = rb.MovePositionTarget;
        }
        if (rb.HasMoveRotation)
        {
            rb.HasMoveRotation = false;
            t.Rotation = rb.MoveRotationTarget;
        }
        var body = rb.Body!;
        if (t.Version != rb.SeenVersion)
        {
            Of(t, out var position, out var angle);
            // A kinematic body touches nothing in Aether (triggers and queries use its outlines), so its
            // Aether pose is only brought up to date when it turns dynamic: moving a proxy costs ~0.4 µs.
            if (!rb.IsKinematic)
            {
                var at = ToAether(position);
                body.SetTransform(ref at, angle);
            }
            rb.PushedPosition = position;
            rb.PushedAngle = angle;
            rb.SeenVersion = t.Version;
        }
        var attached = rb.Attached;
        for (var i = attached.Count - 1; i >= 0; i--)
            if (attached[i].Transform.Version != attached[i].SeenVersion) Recheck(attached[i], rb);
        if (rb.IsKinematic)
        {
            rb.PendingAcceleration = default;
            rb.PendingSpinAcceleration = 0f;
            return 1;
        }
        var v = (rb.LinearVelocity + rb.PendingAcceleration * dt) / (1f + rb.Drag * dt);
        var spin = (rb.Spin + rb.PendingSpinAcceleration * dt) / (1f + rb.AngularDrag * dt);
        rb.PendingAcceleration = default;
        rb.PendingSpinAcceleration = 0f;
        if ((rb.Constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((rb.Constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Y = 0f;
        if (rb.FreezesTurning) spin = 0f;
        rb.LinearVelocity = v;
        rb.Spin = spin;
        body.LinearVelocity = ToAether(v);
        body.AngularVelocity = -spin;
        var travel = v.Length() * dt;
        var safe = rb.Thinnest * SafeTravel;
        return travel <= safe ? 1 : Math.Min(MaxSubsteps, (int)MathF.Ceiling(travel / safe));
    }

    /// <summary>A collider moving with a body changed its own transform: refit it if it moved on the body.</summary>
    void Recheck(Collider c, Rigidbody rb)
    {
        var t = c.Transform;
        if (t == rb.Transform)
        {
            if (t.LossyScale != c.SeenScale) Registry.Fit(c);
            else c.SeenVersion = t.Version;
            return;
        }
        if (t.Parent != c.SeenParent || !t.IsChildOf(rb.Transform))
        {
            var owner = PhysicsRegistry.FindBody(t);
            if (owner != rb)
            {
                Registry.Rehome(c, owner);
                return;
            }
        }
        var print = Measure(c);
        Of(rb.Transform, out var position, out var angle);
        if (!print.RelativeTo(position, angle).SameAs(c.LocalPrint)) Registry.Fit(c);
    }

    /// <summary>Writes a dynamic body's new place back to its transform (heights kept) and places its outlines.</summary>
    void Finish(Rigidbody rb)
    {
        var body = rb.Body!;
        if (!rb.IsKinematic)
        {
            var ap = body.Position;
            var position = new Vector2(ap.X, ap.Y);
            var angle = body.Rotation;
            var frozen = rb.Constraints;
            if ((frozen & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ)) != 0)
            {
                if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) position.X = rb.PushedPosition.X;
                if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) position.Y = rb.PushedPosition.Y;
                var at = ToAether(position);
                body.SetTransformIgnoreContacts(ref at, angle);
            }
            var v = body.LinearVelocity;
            rb.LinearVelocity = new Vector2(v.X, v.Y);
            rb.Spin = -body.AngularVelocity;
            var t = rb.Transform;
            if (position != rb.PushedPosition)
            {
                var old = t.Position;
                t.Position = new Vector3(position.X, old.Y, position.Y);
            }
            if (angle != rb.PushedAngle) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rb.PushedAngle - angle) * t.Rotation;
            rb.PushedPosition = position;
            rb.PushedAngle = angle;
            rb.SeenVersion = t.Version;
        }
        var attached = rb.Attached;
        for (var i = 0; i < attached.Count; i++)
        {
            var c = attached[i];
            c.WorldPrint = c.LocalPrint.PlacedAt(rb.PushedPosition, rb.PushedAngle);
            c.SeenVersion = c.Transform.Version;
        }
    }
}
