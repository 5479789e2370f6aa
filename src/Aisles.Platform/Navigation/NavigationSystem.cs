namespace Aisles.Platform.Navigation;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// The walkable surface and the agents that move on it. The floor (surfaces and walkable areas)
/// is baked into a grid of square cells, less the obstacles grown by the agent radius; paths are
/// searched on it and agents are moved once per frame, after the behaviours' Update. Adding or
/// removing a surface, area, obstacle or source bakes again before the next query or frame;
/// anything else that changes the floor (a new build, a moved obstacle) calls <see cref="Rebuild"/>.
/// </summary>
public sealed class NavigationSystem
{
    /// <summary>How far off the surface a start or an agent may be and still be put on it.</summary>
    public const float NearSurfaceDistance = 1f;

    readonly List<NavMeshSurface> _surfaces = new(8);
    readonly List<NavMeshObstacle> _obstacles = new(64);
    readonly List<INavObstacleSource> _sources = new(4);
    readonly List<NavRect> _areas = new(8);
    readonly List<NavMeshAgent> _agents = new(64);
    readonly List<NavRect> _floor = new(16);
    readonly List<NavObstacleShape> _shapes = new(256);
    readonly NavGridBaker _baker = new();
    readonly NavPathfinder _pathfinder;
    readonly NavCrowd _crowd;
    float _cellSize = 0.2f;
    float _agentRadius = 0.3f;
    bool _dirty = true;

    internal NavigationSystem(World world)
    {
        _ = world;
        _pathfinder = new NavPathfinder(Grid);
        _crowd = new NavCrowd(Grid);
    }

    internal NavGrid Grid { get; } = new();

    /// <summary>The side of one grid cell in metres.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "Cell size must be positive");
            _cellSize = value;
            _dirty = true;
        }
    }

    /// <summary>How far the baked surface keeps an agent's centre from obstacles and floor edges.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            _agentRadius = MathF.Max(0f, value);
            _dirty = true;
        }
    }

    /// <summary>Adds a walkable floor rectangle centred on a point (Y ignored), size.X along X and size.Y along Z.</summary>
    public void AddWalkableArea(Vector3 center, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var c = new Vector2(center.X, center.Z);
        _areas.Add(new NavRect(c - half, c + half));
        _dirty = true;
    }

    /// <summary>Removes every area added with <see cref="AddWalkableArea"/>; surfaces stay.</summary>
    public void ClearWalkableAreas()
    {
        _areas.Clear();
        _dirty = true;
    }

    public void AddObstacleSource(INavObstacleSource source)
    {
        if (_sources.Contains(source)) return;
        _sources.Add(source);
        _dirty = true;
    }

    public void RemoveObstacleSource(INavObstacleSource source)
    {
        if (_sources.Remove(source)) _dirty = true;
    }

    /// <summary>Bakes the surface again now; agents walking a path find a new one on their next move.</summary>
    public void Rebuild()
    {
        _floor.Clear();
        _floor.AddRange(_areas);
        for (var i = 0; i < _surfaces.Count; i++) _floor.Add(_surfaces[i].WorldRect());
        _shapes.Clear();
        for (var i = 0; i < _obstacles.Count; i++) _shapes.Add(_obstacles[i].WorldShape());
        for (var i = 0; i < _sources.Count; i++) _sources[i].CollectObstacles(_shapes);
        _baker.Bake(Grid, _floor, _shapes, _cellSize, _agentRadius);
        _pathfinder.Resize();
        _dirty = false;
    }

    /// <summary>
    /// A path from a start on or near the surface to the walkable point nearest the target:
    /// complete when reachable, partial to the nearest reachable point when walled off, invalid
    /// (and false) when the start is not within <see cref="NearSurfaceDistance"/> of the surface.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        EnsureBaked();
        path.Status = _pathfinder.Find(from, to, path.CornerList);
        return path.Status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The walkable point nearest pos within maxDistance; the height of pos is kept.</summary>
    public bool SamplePosition(Vector3 pos, float maxDistance, out Vector3 hit)
    {
        EnsureBaked();
        var found = Grid.FindNearest(new Vector2(pos.X, pos.Z), maxDistance, -1, out _, out var p);
        hit = found ? new Vector3(p.X, pos.Y, p.Y) : pos;
        return found;
    }

    /// <summary>Whether an agent's centre may stand at this point.</summary>
    public bool IsWalkable(Vector3 pos)
    {
        EnsureBaked();
        return Grid.IsWalkable(new Vector2(pos.X, pos.Z));
    }

    internal void MarkDirty() => _dirty = true;

    internal void Update(float deltaTime)
    {
        EnsureBaked();
        if (deltaTime <= 0f || _agents.Count == 0 || Grid.IsEmpty) return;
        _crowd.Step(_agents, deltaTime);
    }

    void EnsureBaked()
    {
        if (_dirty) Rebuild();
    }

    internal void AddSurface(NavMeshSurface surface)
    {
        _surfaces.Add(surface);
        _dirty = true;
    }

    internal void RemoveSurface(NavMeshSurface surface)
    {
        if (_surfaces.Remove(surface)) _dirty = true;
    }

    internal void AddObstacle(NavMeshObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        _dirty = true;
    }

    internal void RemoveObstacle(NavMeshObstacle obstacle)
    {
        if (_obstacles.Remove(obstacle)) _dirty = true;
    }

    internal void AddAgent(NavMeshAgent agent)
    {
        var p = agent.Transform.Position;
        agent.Position = new Vector2(p.X, p.Z);
        agent.Placed = agent.Position;
        agent.Slot = _agents.Count;
        _agents.Add(agent);
    }

    internal void RemoveAgent(NavMeshAgent agent)
    {
        var slot = agent.Slot;
        if (slot < 0) return;
        var last = _agents[^1];
        _agents[slot] = last;
        last.Slot = slot;
        _agents.RemoveAt(_agents.Count - 1);
        agent.Slot = -1;
        agent.Move = Vector2.Zero;
    }

    /// <summary>The turn of a transform about +Y in degrees, from where its forward points.</summary>
    internal static float YawOf(Transform t)
    {
        var f = t.Forward;
        return f.X * f.X + f.Z * f.Z < 1e-8f ? 0f : MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg;
    }
}
