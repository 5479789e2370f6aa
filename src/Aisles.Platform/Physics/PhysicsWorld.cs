namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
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

    const Category StaticSolid = Category.Cat1;
    const Category MovingSolid = Category.Cat2;

    readonly AWorld _aether;
    readonly List<Collider> _colliders = new(512);
    readonly List<Rigidbody> _bodies = new(128);
    readonly List<Collider> _scratch = new(16);
    readonly TriggerTracker _triggers;
    readonly PhysicsQueries _queries;
    int _nextId;

    internal PhysicsWorld(Aisles.Platform.World world)
    {
        // Aether's own continuous collision allocates on every impact; substeps keep fast bodies out of walls instead.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _aether = new AWorld(AVector2.Zero);
        _triggers = new TriggerTracker(world, _aether);
        _queries = new PhysicsQueries(_aether, _bodies);
    }

    /// <summary>Colliders in the world (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Trigger pairs overlapping after the last fixed step.</summary>
    public int TriggerPairCount => _triggers.PairCount;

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

    internal void Add(Collider c)
    {
        if (c.InWorld) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.Owner = FindBody(c.Transform);
        c.Owner?.Attached.Add(c);
        Fit(c);
        c.ListIndex = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.InWorld) return;
        _triggers.Forget(c);
        c.Fixture!.Body.Remove(c.Fixture);
        c.Fixture = null;
        if (c.OwnBody != null)
        {
            _aether.Remove(c.OwnBody);
            c.OwnBody = null;
            TriggerTracker.StaticChanged(c.WorldPrint.Bounds, _bodies);
        }
        var owner = c.Owner;
        if (owner != null)
        {
            owner.Attached.Remove(c);
            c.Owner = null;
            RefreshMass(owner);
        }
        var last = _colliders[^1];
        _colliders[c.ListIndex] = last;
        last.ListIndex = c.ListIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.ListIndex = -1;
    }

    internal void Refit(Collider c) => Fit(c);

    internal void Add(Rigidbody rb)
    {
        if (rb.Body != null) return;
        Pose(rb.Transform, out var position, out var angle);
        var body = _aether.CreateBody(ToAether(position), angle, rb.IsKinematic ? BodyType.Static : BodyType.Dynamic);
        body.SleepingAllowed = false;
        body.FixedRotation = rb.FreezesTurning;
        body.Tag = rb;
        rb.Body = body;
        rb.PushedPosition = position;
        rb.PushedAngle = angle;
        rb.SeenVersion = rb.Transform.Version;
        rb.ListIndex = _bodies.Count;
        _bodies.Add(rb);
        // Colliders already in the world below this body now move with it.
        _scratch.Clear();
        rb.GameObject.GetComponentsInChildren(_scratch);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (c.InWorld && c.Owner != rb && FindBody(c.Transform) == rb) Rehome(c, rb);
        }
        _scratch.Clear();
        RefreshMass(rb);
    }

    internal void Remove(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.Body = null;
        _scratch.Clear();
        for (var i = 0; i < rb.Attached.Count; i++) _scratch.Add(rb.Attached[i]);
        for (var i = 0; i < _scratch.Count; i++) Rehome(_scratch[i], FindBody(_scratch[i].Transform));
        _scratch.Clear();
        _aether.Remove(body);
        var last = _bodies[^1];
        _bodies[rb.ListIndex] = last;
        last.ListIndex = rb.ListIndex;
        _bodies.RemoveAt(_bodies.Count - 1);
        rb.ListIndex = -1;
    }

    internal void RefreshKind(Rigidbody rb)
    {
        var body = rb.Body!;
        body.BodyType = rb.IsKinematic ? BodyType.Static : BodyType.Dynamic;
        body.SleepingAllowed = false;
        body.FixedRotation = rb.FreezesTurning;
        var at = ToAether(rb.PushedPosition);
        body.SetTransform(ref at, rb.PushedAngle);
        for (var i = 0; i < rb.Attached.Count; i++) Filter(rb.Attached[i].Fixture!, rb.Attached[i]);
        RefreshMass(rb);
    }

    internal void RefreshTurning(Rigidbody rb)
    {
        rb.Body!.FixedRotation = rb.FreezesTurning;
        RefreshMass(rb);
    }

    /// <summary>Aether derives mass from fixture areas; the body's own mass and turning inertia win.</summary>
    internal void RefreshMass(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        float mass = 0f, inertia = 0f, thinnest = float.PositiveInfinity;
        for (var i = 0; i < rb.Attached.Count; i++)
        {
            var c = rb.Attached[i];
            if (c.IsTrigger || c.Fixture == null) continue;
            var data = c.Fixture.Shape.MassData;
            mass += data.Mass;
            inertia += data.Inertia;
            var p = c.LocalPrint;
            thinnest = MathF.Min(thinnest, MathF.Min(p.Hx, p.Hy) + p.Radius);
        }
        rb.InertiaPerMass = mass > 0f && inertia > 0f ? inertia / mass : 1f;
        rb.Thinnest = thinnest;
        if (body.BodyType != BodyType.Dynamic) return;
        body.Mass = rb.Mass;
        if (!rb.FreezesTurning) body.Inertia = rb.Mass * rb.InertiaPerMass;
    }

    /// <summary>A static collider's transform changed: move its body, or refit it if its shape changed.</summary>
    void Follow(Collider c)
    {
        var t = c.Transform;
        if (t.Parent != c.SeenParent)
        {
            var owner = FindBody(t);
            if (owner != null)
            {
                Rehome(c, owner);
                return;
            }
        }
        var print = Measure(c);
        var old = c.WorldPrint;
        if (print.Hx != old.Hx || print.Hy != old.Hy || print.Radius != old.Radius)
        {
            Fit(c);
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
            Pose(t, out var position, out var angle);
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
            if (t.LossyScale != c.SeenScale) Fit(c);
            else c.SeenVersion = t.Version;
            return;
        }
        if (t.Parent != c.SeenParent || !t.IsChildOf(rb.Transform))
        {
            var owner = FindBody(t);
            if (owner != rb)
            {
                Rehome(c, owner);
                return;
            }
        }
        var print = Measure(c);
        Pose(rb.Transform, out var position, out var angle);
        if (!print.RelativeTo(position, angle).SameAs(c.LocalPrint)) Fit(c);
    }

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

    /// <summary>Moves a collider onto another body (or onto a static body of its own when owner is null).</summary>
    void Rehome(Collider c, Rigidbody? owner)
    {
        var old = c.Owner;
        old?.Attached.Remove(c);
        c.Owner = owner;
        owner?.Attached.Add(c);
        Fit(c);
        if (old != null) RefreshMass(old);
    }

    /// <summary>Builds the collider's fixture afresh from its transform and shape.</summary>
    void Fit(Collider c)
    {
        var wasStatic = c.OwnBody != null && c.Fixture != null;
        var oldBounds = c.WorldPrint.Bounds;
        if (c.Fixture != null)
        {
            c.Fixture.Body.Remove(c.Fixture);
            c.Fixture = null;
        }
        c.NearbyValid = false;
        var world = Measure(c);
        c.WorldPrint = world;
        Body body;
        var owner = c.Owner;
        if (owner != null)
        {
            if (c.OwnBody != null)
            {
                _aether.Remove(c.OwnBody);
                c.OwnBody = null;
            }
            Pose(owner.Transform, out var position, out var angle);
            c.LocalPrint = world.RelativeTo(position, angle);
            body = owner.Body!;
        }
        else
        {
            var centre = ToAether(world.Centre);
            body = c.OwnBody ??= _aether.CreateBody(centre, world.Angle, BodyType.Static);
            body.SetTransformIgnoreContacts(ref centre, world.Angle);
            c.LocalPrint = new Footprint(Vector2.Zero, 0f, world.Hx, world.Hy, world.Radius);
        }
        var fixture = new Fixture(c.LocalPrint.CreateShape()) { Tag = c, IsSensor = c.IsTrigger, Friction = 0f, Restitution = 0f };
        body.Add(fixture);
        Filter(fixture, c);
        c.Fixture = fixture;
        var t = c.Transform;
        var y = t.TransformPoint(c.Center).Y;
        var half = c.HalfHeight(t.LossyScale);
        _queries.Occupy(y - half, y + half);
        if (wasStatic) TriggerTracker.StaticChanged(oldBounds, _bodies);
        if (owner != null) RefreshMass(owner);
        else TriggerTracker.StaticChanged(c.WorldPrint.Bounds, _bodies);
    }

    /// <summary>Only solid colliders touch in Aether; triggers and kinematic bodies are found by the tracker.</summary>
    static void Filter(Fixture fixture, Collider c)
    {
        if (c.IsTrigger || c.Owner is { IsKinematic: true })
        {
            fixture.CollisionCategories = Category.None;
            fixture.CollidesWith = Category.None;
        }
        else if (c.Owner == null)
        {
            fixture.CollisionCategories = StaticSolid;
            fixture.CollidesWith = MovingSolid;
        }
        else
        {
            fixture.CollisionCategories = MovingSolid;
            fixture.CollidesWith = StaticSolid | MovingSolid;
        }
    }

    static Footprint Measure(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        c.FloorShape(scale, out var hx, out var hz, out var radius);
        var centre = t.TransformPoint(c.Center);
        c.SeenVersion = t.Version;
        c.SeenScale = scale;
        c.SeenParent = t.Parent;
        return new Footprint(new Vector2(centre.X, centre.Z), -Yaw(t.Rotation), hx, hz, radius);
    }

    static Rigidbody? FindBody(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is { Body: not null }) return rb;
        }
        return null;
    }

    static void Pose(Transform t, out Vector2 position, out float angle)
    {
        var p = t.Position;
        position = new Vector2(p.X, p.Z);
        angle = -Yaw(t.Rotation);
    }

    /// <summary>Heading about +Y in radians, from forward, or from right when forward points up or down.</summary>
    static float Yaw(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f) return MathF.Atan2(forward.X, forward.Z);
        var right = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(-right.Z, right.X);
    }

    static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
