namespace Aisles.Platform.Physics;

using Aisles.Platform.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

/// <summary>
/// Finds, after each fixed step, which trigger pairs overlap (a trigger on one side, a Rigidbody on
/// at least one side), compares with the step before and tells both sides of each pair that began
/// or ended. Aether's own sensor contacts are not used: they allocate on every update, skip
/// kinematic bodies and report a step late. Instead each moving collider keeps the static colliders
/// near it, asked of Aether's tree within a margin and asked again only when it leaves that margin
/// or a static collider changes there (a tree query costs about as much as a whole step's outline tests).
/// </summary>
internal sealed class TriggerTracker
{
    const float Margin = 1f;

    readonly record struct Pair(Collider A, Collider B, long Key);

    readonly record struct Notice(Collider A, Collider B, bool Enter);

    readonly Aisles.Platform.World _world;
    readonly AWorld _aether;
    readonly QueryReportFixtureDelegate _onNearby;
    readonly List<Collider> _movingTriggers = new(16);
    readonly List<Collider> _moving = new(64);
    readonly PointHash _movingNear = new();
    float _widestMoving;
    readonly List<Notice> _notices = new(64);
    List<Pair> _pairs = new(256);
    List<Pair> _next = new(256);
    HashSet<long> _keys = new(256);
    HashSet<long> _nextKeys = new(256);
    Collider? _probe;

    public TriggerTracker(Aisles.Platform.World world, AWorld aether)
    {
        _world = world;
        _aether = aether;
        _onNearby = OnNearby;
    }

    public int PairCount => _pairs.Count;

    public void Update(List<Rigidbody> bodies)
    {
        _movingTriggers.Clear();
        _moving.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var attached = bodies[i].Attached;
            for (var j = 0; j < attached.Count; j++)
            {
                var c = attached[j];
                if (c.IsTrigger) _movingTriggers.Add(c);
                _moving.Add(c);
                MeetStatics(c);
            }
        }
        if (_movingTriggers.Count > 0) HashMoving();
        for (var i = 0; i < _movingTriggers.Count; i++) MeetMoving(_movingTriggers[i]);
        for (var i = 0; i < _next.Count; i++)
            if (!_keys.Contains(_next[i].Key)) _notices.Add(new Notice(_next[i].A, _next[i].B, true));
        for (var i = 0; i < _pairs.Count; i++)
            if (!_nextKeys.Contains(_pairs[i].Key)) _notices.Add(new Notice(_pairs[i].A, _pairs[i].B, false));
        (_pairs, _next) = (_next, _pairs);
        (_keys, _nextKeys) = (_nextKeys, _keys);
        _next.Clear();
        _nextKeys.Clear();
        Deliver();
    }

    /// <summary>Drops every pair of a collider that leaves the world; it gets no exit.</summary>
    public void Forget(Collider c)
    {
        c.NearbyValid = false;
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (p.A != c && p.B != c) continue;
            _keys.Remove(p.Key);
            _pairs[i] = _pairs[^1];
            _pairs.RemoveAt(_pairs.Count - 1);
        }
    }

    /// <summary>A static collider appeared, moved, changed or went within these bounds.</summary>
    public static void StaticChanged(AABB bounds, List<Rigidbody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var attached = bodies[i].Attached;
            for (var j = 0; j < attached.Count; j++)
            {
                var c = attached[j];
                if (c.NearbyValid && AABB.TestOverlap(ref c.NearbyBounds, ref bounds)) c.NearbyValid = false;
            }
        }
    }

    void MeetStatics(Collider probe)
    {
        var bounds = probe.WorldPrint.Bounds;
        if (!probe.NearbyValid || !probe.NearbyBounds.Contains(ref bounds)) Gather(probe, bounds);
        var nearby = probe.Nearby!;
        for (var i = 0; i < nearby.Count; i++)
        {
            var other = nearby[i];
            if ((probe.IsTrigger || other.IsTrigger) && Footprint.Overlap(probe.WorldPrint, other.WorldPrint)) Meet(probe, other);
        }
    }

    void Gather(Collider probe, AABB bounds)
    {
        probe.Nearby ??= Collider.NewNearby();
        probe.Nearby.Clear();
        probe.NearbyBounds = new AABB(bounds.LowerBound - new AVector2(Margin), bounds.UpperBound + new AVector2(Margin));
        probe.NearbyValid = true;
        _probe = probe;
        _aether.QueryAABB(_onNearby, ref probe.NearbyBounds);
        _probe = null;
    }

    bool OnNearby(Fixture fixture)
    {
        var other = (Collider)fixture.Tag;
        if (other.InWorld && other.Owner == null) _probe!.Nearby!.Add(other);
        return true;
    }

    /// <summary>Buckets the moving colliders by the centres of their outlines, in cells twice the widest one.</summary>
    void HashMoving()
    {
        _widestMoving = 0f;
        for (var i = 0; i < _moving.Count; i++)
        {
            var b = _moving[i].WorldPrint.Bounds;
            _widestMoving = MathF.Max(_widestMoving, MathF.Max(b.UpperBound.X - b.LowerBound.X, b.UpperBound.Y - b.LowerBound.Y) * 0.5f);
        }
        _movingNear.Begin(_moving.Count, MathF.Max(2f * _widestMoving, Margin));
        for (var i = 0; i < _moving.Count; i++) _movingNear.Put(i, _moving[i].WorldPrint.Centre);
    }

    /// <summary>A trigger on a body against the colliders of other bodies whose centres are near enough to touch it.</summary>
    void MeetMoving(Collider probe)
    {
        var bounds = probe.WorldPrint.Bounds;
        var x0 = _movingNear.Cell(bounds.LowerBound.X - _widestMoving);
        var x1 = _movingNear.Cell(bounds.UpperBound.X + _widestMoving);
        var y0 = _movingNear.Cell(bounds.LowerBound.Y - _widestMoving);
        var y1 = _movingNear.Cell(bounds.UpperBound.Y + _widestMoving);
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        for (var j = _movingNear.First(x, y); j >= 0; j = _movingNear.Next(j))
        {
            var other = _moving[j];
            if (!_movingNear.In(j, x, y) || other.Owner == probe.Owner) continue;
            if (Footprint.Overlap(probe.WorldPrint, other.WorldPrint)) Meet(probe, other);
        }
    }

    void Meet(Collider a, Collider b)
    {
        var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (_nextKeys.Add(key)) _next.Add(new Pair(a, b, key));
    }

    void Deliver()
    {
        for (var i = 0; i < _notices.Count; i++)
        {
            var n = _notices[i];
            // A handler may have switched either side off already; then that notice is void.
            if (n.A.InWorld && n.B.InWorld) Tell(n.A, n.B, n.Enter);
            if (n.A.InWorld && n.B.InWorld) Tell(n.B, n.A, n.Enter);
        }
        _notices.Clear();
    }

    void Tell(Collider self, Collider other, bool enter)
    {
        TellObject(self.GameObject, other, enter);
        var owner = self.Owner;
        if (owner != null && owner.GameObject != self.GameObject) TellObject(owner.GameObject, other, enter);
    }

    void TellObject(GameObject go, Collider other, bool enter)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                _world.ReportException(ex, b);
            }
        }
    }
}
