namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Platform.Navigation;

/// <summary>
/// Follows a path on the navigation surface corner by corner. The path is searched again now
/// and then, since shelves get built and the avatar gets pushed; off the surface it heads
/// straight for the destination.
/// </summary>
internal sealed class AutoplaySteering
{
    const float CornerReach = 0.35f;
    const float EndReach = 0.3f;
    const float ReplanSeconds = 1f;
    const float SameDestination = 0.05f;

    readonly NavMeshPath _path = new();
    Vector3 _destination;
    int _next;
    bool _planned;
    float _replanIn;

    /// <summary>Whether the avatar has reached the last corner of its path.</summary>
    public bool AtEnd { get; private set; }

    public void Clear()
    {
        _planned = false;
        AtEnd = false;
        _path.ClearCorners();
    }

    /// <summary>The unit direction on the floor (X, Z) to walk this frame; zero at the end of the path.</summary>
    public Vector2 Steer(NavigationSystem navigation, Vector3 position, Vector3 destination, float dt)
    {
        _replanIn -= dt;
        if (!_planned || _replanIn <= 0f || Flat(destination - _destination).LengthSquared() > SameDestination * SameDestination)
            Plan(navigation, position, destination);
        var corners = _path.Corners;
        if (corners.Count == 0) return Toward(position, destination, EndReach);
        while (_next < corners.Count - 1 && Flat(corners[_next] - position).LengthSquared() < CornerReach * CornerReach) _next++;
        return Toward(position, corners[_next], _next == corners.Count - 1 ? EndReach : 0f);
    }

    void Plan(NavigationSystem navigation, Vector3 position, Vector3 destination)
    {
        _planned = true;
        _replanIn = ReplanSeconds;
        _destination = destination;
        AtEnd = false;
        // The first corner is where the avatar stands.
        _next = navigation.CalculatePath(position, destination, _path) ? Math.Min(1, _path.Corners.Count - 1) : 0;
    }

    Vector2 Toward(Vector3 position, Vector3 target, float reach)
    {
        var d = Flat(target - position);
        var length = d.Length();
        AtEnd = length <= reach || length < 1e-4f;
        return AtEnd ? Vector2.Zero : d / length;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
