/*
 * Answers nearest-hit ray queries and floor circle queries in two passes each. First the tree
 * hands static candidates to a callback, then a plain loop tries the colliders attached to bodies.
 * The callbacks get their inputs from fields set just before the tree call and leave their results
 * in fields too, so one query must end before another begins on the same instance. Rays also
 * depend on Occupy having been called, since until then there is no band of heights to hit.
 */
namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

/// <summary>
/// Rays against the colliders' 3D volumes and circles against their floor outlines. Aether's tree
/// narrows the static candidates on the floor; the few colliders on bodies are tried one by one.
/// The ray is first clipped to the heights colliders occupy.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Caps an infinite or huge maxDistance so that the end point of the floor segment stays
    /// finite.
    /// </summary>
    const float LongestRay = 10000f;

    readonly AWorld _aether;
    readonly List<Rigidbody> _bodies;
    readonly BroadPhaseRayCastCallback _onRayCandidate;
    readonly QueryReportFixtureDelegate _onPointCandidate;
    readonly QueryReportFixtureDelegate _onOverlapCandidate;
    /// <summary>
    /// The band starts inverted, which ClipToBand reads as empty.
    /// </summary>
    float _minY = float.PositiveInfinity;
    float _maxY = float.NegativeInfinity;

    // State of the query in progress, read by the callbacks.
    Ray _ray;
    float _rayStart;
    float _rayEnd;
    bool _withTriggers;
    Collider? _best;
    float _bestDistance;
    Footprint _circle;
    List<Collider>? _found;

    public PhysicsQueries(AWorld aether, List<Rigidbody> bodies)
    {
        _aether = aether;
        _bodies = bodies;
        _onRayCandidate = OnRayCandidate;
        _onPointCandidate = OnPointCandidate;
        _onOverlapCandidate = OnOverlapCandidate;
    }

    /// <summary>Widens the band of heights that rays are clipped to.</summary>
    public void Occupy(float low, float high)
    {
        // The band only grows: removing a collider does not narrow it, which costs some extra
        // testing but loses no hit.
        _minY = MathF.Min(_minY, low);
        _maxY = MathF.Max(_maxY, high);
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool includeTriggers)
    {
        hit = default;
        var length = ray.Direction.Length();
        // A direction of no length cannot be normalised, and the negated comparison turns away NaN
        // as well as zero and negative distances.
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        var direction = ray.Direction / length;
        var start = 0f;
        var end = MathF.Min(maxDistance, LongestRay);
        if (!ClipToBand(ray.Origin.Y, direction.Y, ref start, ref end)) return false;
        _ray = new Ray(ray.Origin, direction);
        _rayStart = start;
        _rayEnd = end;
        _withTriggers = includeTriggers;
        _best = null;
        // Starting at the clipped end makes Consider reject hits beyond it.
        _bestDistance = end;
        var p1 = Floor(_ray.GetPoint(start));
        var p2 = Floor(_ray.GetPoint(end));
        if (Vector2.DistanceSquared(p1, p2) < 1e-8f)
        {
            // Straight down (or up): the ray is a point on the floor.
            var box = new AABB(new AVector2(p1.X - 1e-3f, p1.Y - 1e-3f), new AVector2(p1.X + 1e-3f, p1.Y + 1e-3f));
            _aether.QueryAABB(_onPointCandidate, ref box);
        }
        else
        {
            var input = new RayCastInput { Point1 = new AVector2(p1.X, p1.Y), Point2 = new AVector2(p2.X, p2.Y), MaxFraction = 1f };
            _aether.ContactManager.BroadPhase.RayCast(_onRayCandidate, ref input);
        }
        var lower = Vector2.Min(p1, p2);
        var upper = Vector2.Max(p1, p2);
        // Colliders on bodies are tested by WorldPrint, because a kinematic body's Aether pose can
        // lag behind its transform.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var attached = _bodies[i].Attached;
            for (var j = 0; j < attached.Count; j++)
            {
                var bounds = attached[j].WorldPrint.Bounds;
                if (bounds.LowerBound.X <= upper.X && bounds.UpperBound.X >= lower.X && bounds.LowerBound.Y <= upper.Y && bounds.UpperBound.Y >= lower.Y)
                    Consider(attached[j]);
            }
        }
        var found = _best;
        _best = null;
        if (found == null) return false;
        hit = new RaycastHit(found, _ray.GetPoint(_bestDistance), _bestDistance);
        return true;
    }

    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results)
    {
        results.Clear();
        // Only X and Z count, so the height of the centre has no effect; a negative radius acts as
        // zero.
        _circle = new Footprint(new Vector2(centre.X, centre.Z), 0f, 0f, 0f, MathF.Max(radius, 0f));
        _found = results;
        var bounds = _circle.Bounds;
        _aether.QueryAABB(_onOverlapCandidate, ref bounds);
        _found = null;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var attached = _bodies[i].Attached;
            for (var j = 0; j < attached.Count; j++)
                if (Footprint.Overlap(_circle, attached[j].WorldPrint)) results.Add(attached[j]);
        }
        return results.Count;
    }

    /// <summary>
    /// With a band of 0 to 2, a ray from height 10 with dy -0.5 gives t1 = 20 and t2 = 16, swapped
    /// to 16..20; a maxDistance of 10 then leaves start past end, a miss.
    /// </summary>
    bool ClipToBand(float y, float dy, ref float start, ref float end)
    {
        if (_minY > _maxY) return false;
        if (MathF.Abs(dy) < 1e-9f) return y >= _minY && y <= _maxY;
        var t1 = (_minY - y) / dy;
        var t2 = (_maxY - y) / dy;
        if (t1 > t2) (t1, t2) = (t2, t1);
        start = MathF.Max(start, t1);
        end = MathF.Min(end, t2);
        return start <= end;
    }

    static Vector2 Floor(Vector3 p) => new(p.X, p.Z);

    float OnRayCandidate(ref RayCastInput input, int proxyId)
    {
        var c = (Collider)_aether.ContactManager.BroadPhase.GetProxy(proxyId).Fixture.Tag;
        if (c.InWorld && c.Owner == null) Consider(c);
        // Nothing beyond the best hit so far can be nearer: shorten the floor segment to it.
        var span = _rayEnd - _rayStart;
        // Returns the new limit as a fraction of the floor segment: start 16, end 20 and best 17
        // give 0.25. The lower clamp matters because Aether takes 0 as an order to stop the cast.
        return span <= 0f ? input.MaxFraction : Math.Clamp((_bestDistance - _rayStart) / span, 1e-6f, 1f);
    }

    bool OnPointCandidate(Fixture fixture)
    {
        var c = (Collider)fixture.Tag;
        // A removed collider keeps its fixture in the tree, hence the InWorld test; owned ones are
        // left to the loop over bodies.
        if (c.InWorld && c.Owner == null) Consider(c);
        return true;
    }

    void Consider(Collider c)
    {
        if (!_withTriggers && c.IsTrigger) return;
        // The first hit may lie exactly at the limit, but a later one must be strictly nearer, so
        // a tie keeps the collider found first.
        if (c.RaycastVolume(_ray, out var distance) && distance <= _bestDistance && (_best == null || distance < _bestDistance))
        {
            _best = c;
            _bestDistance = distance;
        }
    }

    bool OnOverlapCandidate(Fixture fixture)
    {
        var c = (Collider)fixture.Tag;
        // The tree compares boxes only, and a trigger's fixture is just its enclosing circle, so
        // the real outline decides here.
        if (c.InWorld && c.Owner == null && Footprint.Overlap(_circle, c.WorldPrint)) _found!.Add(c);
        return true;
    }
}
