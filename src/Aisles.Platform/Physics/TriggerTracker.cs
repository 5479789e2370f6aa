namespace Aisles.Platform.Physics;

using Aisles.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

/// <summary>
/// Finds, after each fixed step, which trigger pairs overlap (a trigger on one side, a Rigidbody on
/// at least one side), compares with the step before and tells both sides of each pair that began
/// or ended. Aether's tree finds the candidates; the floor outlines decide. Aether's own sensor
/// contacts are not used: they allocate on every update, skip kinematic bodies and report a step late.
/// </summary>
internal sealed class TriggerTracker
{
    readonly record struct Pair(Collider A, Collider B, long Key);

    readonly record struct Notice(Collider A, Collider B, bool Enter);

    readonly Aisles.Platform.World _world;
    readonly AWorld _aether;
    readonly QueryReportFixtureDelegate _onCandidate;
    List<Pair> _pairs = new(256);
    List<Pair> _next = new(256);
    HashSet<long> _keys = new(256);
    HashSet<long> _nextKeys = new(256);
    readonly List<Notice> _notices = new(64);
    Collider? _probe;

    public TriggerTracker(Aisles.Platform.World world, AWorld aether)
    {
        _world = world;
        _aether = aether;
        _onCandidate = OnCandidate;
    }

    public int PairCount => _pairs.Count;

    public void Update(List<Rigidbody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var attached = bodies[i].Attached;
            for (var j = 0; j < attached.Count; j++)
            {
                _probe = attached[j];
                var bounds = _probe.WorldPrint.Bounds;
                _aether.QueryAABB(_onCandidate, ref bounds);
            }
        }
        _probe = null;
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
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (p.A != c && p.B != c) continue;
            _keys.Remove(p.Key);
            _pairs[i] = _pairs[^1];
            _pairs.RemoveAt(_pairs.Count - 1);
        }
    }

    bool OnCandidate(Fixture fixture)
    {
        var probe = _probe!;
        var other = (Collider)fixture.Tag;
        if (other == probe || !(probe.IsTrigger || other.IsTrigger)) return true;
        if (other.Owner != null && (other.Owner == probe.Owner || other.Id < probe.Id)) return true; // the other side asks too
        if (!Footprint.Overlap(probe.WorldPrint, other.WorldPrint)) return true;
        var key = probe.Id < other.Id ? ((long)probe.Id << 32) | (uint)other.Id : ((long)other.Id << 32) | (uint)probe.Id;
        if (_nextKeys.Add(key)) _next.Add(new Pair(probe, other, key));
        return true;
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
