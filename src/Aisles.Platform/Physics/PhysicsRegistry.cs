namespace Aisles.Platform.Physics;

using Aisles.Platform.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using static FloorPose;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

/// <summary>
/// Which colliders and bodies are in the world, and their Aether fixtures and bodies. A collider's
/// fixture sits on the body of the nearest Rigidbody above it, else on a static body of its own.
/// </summary>
internal sealed class PhysicsRegistry
{
    const Category StaticSolid = Category.Cat1;
    const Category MovingSolid = Category.Cat2;

    readonly AWorld _aether;
    readonly TriggerTracker _triggers;
    readonly PhysicsQueries _queries;
    readonly List<Collider> _scratch = new(16);
    int _nextId;

    public PhysicsRegistry(AWorld aether, TriggerTracker triggers, PhysicsQueries queries, List<Rigidbody> bodies)
    {
        _aether = aether;
        _triggers = triggers;
        _queries = queries;
        Bodies = bodies;
    }

    public List<Collider> Colliders { get; } = new(512);

    public List<Rigidbody> Bodies { get; }

    public void Add(Collider c)
    {
        if (c.InWorld) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.InWorld = true;
        c.Owner = FindBody(c.Transform);
        if (c.Owner != null) Attach(c, c.Owner);
        Fit(c);
        c.ListIndex = Colliders.Count;
        Colliders.Add(c);
    }

    /// <summary>Takes a collider out of the world; its fixture stays on its body, touching nothing, until it comes back.</summary>
    public void Remove(Collider c)
    {
        if (!c.InWorld) return;
        _triggers.Forget(c);
        c.InWorld = false;
        var fixture = c.Fixture!;
        fixture.CollisionCategories = Category.None;
        fixture.CollidesWith = Category.None;
        if (c.Owner == null) TriggerTracker.StaticChanged(c.WorldPrint.Bounds, Bodies);
        var owner = c.Owner;
        if (owner != null)
        {
            owner.Attached.Remove(c);
            c.Owner = null;
            RefreshMass(owner);
        }
        var last = Colliders[^1];
        Colliders[c.ListIndex] = last;
        last.ListIndex = c.ListIndex;
        Colliders.RemoveAt(Colliders.Count - 1);
        c.ListIndex = -1;
    }

    /// <summary>A destroyed collider gives its fixture and own body back to Aether.</summary>
    public void Release(Collider c)
    {
        Remove(c);
        var fixture = c.Fixture;
        c.Fixture = null;
        if (fixture?.Body is { World: not null } body) body.Remove(fixture);
        if (c.OwnBody != null) _aether.Remove(c.OwnBody);
        c.OwnBody = null;
    }

    public void Add(Rigidbody rb)
    {
        if (rb.Body != null) return;
        Of(rb.Transform, out var position, out var angle);
        var at = ToAether(position);
        var kind = rb.IsKinematic ? BodyType.Static : BodyType.Dynamic;
        var body = rb.Parked;
        rb.Parked = null;
        if (body != null)
        {
            body.BodyType = kind;
            body.SetTransform(ref at, angle);
        }
        else
        {
            body = _aether.CreateBody(at, angle, kind);
            body.Tag = rb;
        }
        body.SleepingAllowed = false;
        body.FixedRotation = rb.FreezesTurning;
        rb.Body = body;
        rb.PushedPosition = position;
        rb.PushedAngle = angle;
        rb.SeenVersion = rb.Transform.Version;
        rb.ListIndex = Bodies.Count;
        Bodies.Add(rb);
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

    /// <summary>
    /// Takes a body out of the world. When its object goes inactive its colliders go with it and
    /// keep their fixtures on the parked body; when only the body is switched off they stay as static ones.
    /// </summary>
    public void Remove(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.Body = null;
        var goingWithIt = !rb.GameObject.ActiveInHierarchy;
        _scratch.Clear();
        for (var i = 0; i < rb.Attached.Count; i++) _scratch.Add(rb.Attached[i]);
        for (var i = 0; i < _scratch.Count; i++)
            if (!goingWithIt) Rehome(_scratch[i], FindBody(_scratch[i].Transform));
        _scratch.Clear();
        body.LinearVelocity = default;
        body.AngularVelocity = 0f;
        body.BodyType = BodyType.Static;
        rb.Parked = body;
        var last = Bodies[^1];
        Bodies[rb.ListIndex] = last;
        last.ListIndex = rb.ListIndex;
        Bodies.RemoveAt(Bodies.Count - 1);
        rb.ListIndex = -1;
    }

    /// <summary>A destroyed body leaves Aether; colliders still parked on it make fresh fixtures if they return.</summary>
    public void Release(Rigidbody rb)
    {
        Remove(rb);
        var body = rb.Parked;
        rb.Parked = null;
        if (body == null) return;
        for (var i = body.FixtureList.Count - 1; i >= 0; i--)
        {
            var fixture = body.FixtureList[i];
            var c = (Collider)fixture.Tag;
            if (c.InWorld) Rehome(c, null);
            else
            {
                body.Remove(fixture);
                c.Fixture = null;
            }
        }
        _aether.Remove(body);
    }

    public void RefreshKind(Rigidbody rb)
    {
        var body = rb.Body!;
        body.BodyType = rb.IsKinematic ? BodyType.Static : BodyType.Dynamic;
        body.SleepingAllowed = false;
        body.FixedRotation = rb.FreezesTurning;
        var at = ToAether(rb.PushedPosition);
        body.SetTransform(ref at, rb.PushedAngle);
        // The filter depends on IsKinematic, so the existing fixtures need new categories when the
        // kind changes.
        for (var i = 0; i < rb.Attached.Count; i++) Filter(rb.Attached[i].Fixture!, rb.Attached[i]);
        RefreshMass(rb);
    }

    public void RefreshTurning(Rigidbody rb)
    {
        rb.Body!.FixedRotation = rb.FreezesTurning;
        RefreshMass(rb);
    }

    /// <summary>Aether derives mass from fixture areas; the body's own mass and turning inertia win.</summary>
    public void RefreshMass(Rigidbody rb)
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
            // Half the narrowest width: a box with half extents 1 and 0.2 gives 0.2, a circle its
            // radius. Without solid fixtures it stays infinite.
            thinnest = MathF.Min(thinnest, MathF.Min(p.Hx, p.Hy) + p.Radius);
        }
        // Only the ratio is kept from the fixtures. A fixture mass of 4 with inertia 2 gives 0.5,
        // so a Rigidbody of mass 70 gets inertia 35. Without solid fixtures the ratio is 1.
        rb.InertiaPerMass = mass > 0f && inertia > 0f ? inertia / mass : 1f;
        rb.Thinnest = thinnest;
        if (body.BodyType != BodyType.Dynamic) return;
        body.Mass = rb.Mass;
        if (!rb.FreezesTurning) body.Inertia = rb.Mass * rb.InertiaPerMass;
    }

    /// <summary>Moves a collider onto another body (or onto a static body of its own when owner is null).</summary>
    public void Rehome(Collider c, Rigidbody? owner)
    {
        var old = c.Owner;
        old?.Attached.Remove(c);
        c.Owner = owner;
        if (owner != null) Attach(c, owner);
        Fit(c);
        if (old != null) RefreshMass(old);
    }

    // A moving collider gets its list of statics nearby as it joins its body, not at its first
    // step in the shop: a pooled customer may first walk in long after it was made.
    static void Attach(Collider c, Rigidbody owner)
    {
        owner.Attached.Add(c);
        c.Nearby ??= Collider.NewNearby();
    }

    /// <summary>Fits the collider's fixture to its transform and shape, reshaping the one it has where it can.</summary>
    public void Fit(Collider c)
    {
        var wasStatic = c.Fixture != null && c.OwnBody != null && c.Fixture.Body == c.OwnBody;
        var oldBounds = c.WorldPrint.Bounds;
        c.NearbyValid = false;
        var world = Measure(c);
        c.WorldPrint = world;
        Body body;
        var owner = c.Owner;
        if (owner != null)
        {
            Of(owner.Transform, out var position, out var angle);
            c.LocalPrint = world.RelativeTo(position, angle);
            body = owner.Body!;
        }
        else
        {
            var centre = ToAether(world.Centre);
            body = c.OwnBody ??= _aether.CreateBody(centre, world.Angle, BodyType.Static);
            c.LocalPrint = new Footprint(Vector2.Zero, 0f, world.Hx, world.Hy, world.Radius);
        }
        var fixture = c.Fixture;
        if (fixture != null && (fixture.Body != body || !Reshape(fixture.Shape, c)))
        {
            fixture.Body?.Remove(fixture);
            fixture = null;
        }
        if (fixture == null)
        {
            fixture = new Fixture(c.IsTrigger ? c.LocalPrint.CreateEnclosingCircle() : c.LocalPrint.CreateShape()) { Tag = c, Friction = 0f, Restitution = 0f };
            body.Add(fixture);
            c.Fixture = fixture;
            c.ShapePrint = c.LocalPrint;
        }
        fixture.IsSensor = c.IsTrigger;
        Filter(fixture, c);
        if (owner != null && c.OwnBody != null)
        {
            _aether.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        if (owner == null)
        {
            // Placed after the shape is final, so the tree's box is the new one.
            var centre = ToAether(world.Centre);
            body.SetTransformIgnoreContacts(ref centre, world.Angle);
        }
        var t = c.Transform;
        var y = t.TransformPoint(c.Center).Y;
        var half = c.HalfHeight(t.LossyScale);
        _queries.Occupy(y - half, y + half);
        if (wasStatic) TriggerTracker.StaticChanged(oldBounds, Bodies);
        if (owner != null) RefreshMass(owner);
        else TriggerTracker.StaticChanged(c.WorldPrint.Bounds, Bodies);
    }

    /// <summary>
    /// Changes the fixture's shape in place: Aether only ever sees a trigger's enclosing circle (its
    /// outline is tested here), so a trigger and a round solid always reshape; a box only if it is unchanged.
    /// </summary>
    static bool Reshape(Shape shape, Collider c)
    {
        var p = c.LocalPrint;
        if (c.IsTrigger || p.IsCircle)
        {
            if (shape is not CircleShape circle) return false;
            circle.Radius = c.IsTrigger ? p.EnclosingRadius : MathF.Max(p.Radius, 1e-3f);
            circle.Position = new AVector2(p.Centre.X, p.Centre.Y);
            return true;
        }
        return shape is PolygonShape && !c.ShapePrint.IsCircle && c.ShapePrint.SameAs(p);
    }

    public static Rigidbody? FindBody(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            // A Rigidbody counts only while it has an Aether body; otherwise the search goes on to
            // the parents.
            if (rb is { Body: not null }) return rb;
        }
        return null;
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
            // Static solids do not collide with each other, only with solids on bodies that are
            // not kinematic.
            fixture.CollidesWith = MovingSolid;
        }
        else
        {
            fixture.CollisionCategories = MovingSolid;
            fixture.CollidesWith = StaticSolid | MovingSolid;
        }
    }
}
