namespace Aisles.Bench.Navigation;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using BenchmarkDotNet.Attributes;

/// <summary>
/// A 30 x 40 shop floor with 40 obstacles (shelves, some turned, and round pillars) and a crowd of
/// agents walking across it: one frame of agent motion (for 30 and 100 agents, to show it grows with
/// the crowd and not its square), a full rebake, and one path across the floor.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// One path object is passed to each CalculatePath call, so making one is not part of the
    /// measurement.
    /// </summary>
    readonly NavMeshPath _path = new();
    readonly Vector3[] _targets = new Vector3[256];
    World _world = null!;
    NavigationSystem _nav = null!;
    NavMeshAgent[] _agents = [];
    int _frame;

    [Params(30, 100)]
    public int AgentCount;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Logger = new Logger(new MemoryLogSink()) });
        _nav = _world.Navigation;
        _nav.AddWalkableArea(Vector3.Zero, new Vector2(30f, 40f));
        // The obstacles come before any point is drawn, because RandomWalkable asks the navigation
        // system which points are free.
        _world.Build(BuildObstacles);
        // The fixed seed repeats the same draws on every run, which keeps results comparable.
        var random = new RandomSource(7);
        for (var i = 0; i < _targets.Length; i++) _targets[i] = RandomWalkable(random);
        _agents = new NavMeshAgent[AgentCount];
        _world.Build(() =>
        {
            for (var i = 0; i < AgentCount; i++)
            {
                var go = new GameObject("agent");
                go.Transform.Position = RandomWalkable(random);
                _agents[i] = go.AddComponent<NavMeshAgent>();
            }
        });
        for (var i = 0; i < AgentCount; i++) _agents[i].SetDestination(_targets[i]);
        // With 50 agents, 120 frames give each at least two new destinations before timing starts.
        for (var i = 0; i < 120; i++) FrameWithRepath();
    }

    static void BuildObstacles()
    {
        for (var i = 0; i < 40; i++)
        {
            // Five columns by eight rows: i = 13 gives column 3, row 2, so x = 5 and z = -7.
            var column = i % 5;
            var row = i / 5;
            var go = new GameObject("obstacle");
            go.Transform.Position = new Vector3(-10f + 5f * column, 0f, -16f + 4.5f * row);
            var obstacle = go.AddComponent<NavMeshObstacle>();
            // Column 3 is all pillars, eight of them; of the boxes, those with i = 0, 7, 14, 21
            // and 35 are turned.
            if (i % 5 == 3)
            {
                obstacle.IsCircle = true;
                obstacle.Radius = 0.5f;
            }
            else
            {
                obstacle.Size = new Vector2(2.4f, 0.6f);
                if (i % 7 == 0) go.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
            }
        }
    }

    Vector3 RandomWalkable(RandomSource random)
    {
        while (true)
        {
            // The ranges stop half a unit inside the floor's edges at 15 and 20. Drawing repeats
            // until a point is walkable, so this never returns on a floor with no free spot.
            var p = new Vector3(random.Range(-14.5f, 14.5f), 0f, random.Range(-19.5f, 19.5f));
            if (_nav.IsWalkable(p)) return p;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>One frame of all agents, one of them taking a new destination (each every 50 frames).</summary>
    [Benchmark]
    public void FrameWithRepath()
    {
        var agent = _agents[_frame % AgentCount];
        // Stepping by 7 through 256 targets visits them all before one repeats, as the two share
        // no factor: 3, 10, 17 and so on.
        agent.SetDestination(_targets[(_frame * 7 + 3) % _targets.Length]);
        _frame++;
        _nav.Update(Frame);
    }

    [Benchmark]
    public void Rebuild() => _nav.Rebuild();

    [Benchmark]
    public bool PathAcrossTheFloor() => _nav.CalculatePath(new Vector3(-14f, 0f, -19f), new Vector3(14f, 0f, 19f), _path);
}
