namespace Aisles.Bench.Physics;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using BenchmarkDotNet.Attributes;

/// <summary>Pointer taps and circle queries on the benchmark shop floor (300 zones, 60 walkers).</summary>
[MemoryDiagnoser]
public class PhysicsQueryBench
{
    readonly List<Collider> _found = new(64);
    World _world = null!;
    Rigidbody[] _bodies = null!;
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        _world = FloorScene.Build(300, 60, kinematic: true, out _bodies);
        _world.Physics.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>A tap seen from a camera above and behind the floor, like the game's.</summary>
    [Benchmark]
    public bool Tap()
    {
        var target = Target();
        var eye = new Vector3(target.X * 0.5f, 18f, target.Z * 0.5f - 14f);
        return _world.Physics.Raycast(new Ray(eye, target - eye), 100f, out _);
    }

    [Benchmark]
    public int Overlap() => _world.Physics.OverlapSphere(Target(), 1.5f, _found);

    Vector3 Target()
    {
        _next = (_next + 1) % _bodies.Length;
        return _bodies[_next].Transform.Position + new Vector3(0.3f, 0f, 0.2f);
    }
}
