namespace Aisles.Bench.Physics;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Physics;
using BenchmarkDotNet.Attributes;

/// <summary>
/// One fixed step of a shop floor: 300 static trigger zones, a wall around the floor and a crowd of
/// bodies wandering among the zones, moved by their transforms like navigation agents (kinematic) or
/// by velocity, each with a reach trigger that meets the others: the cost should grow with the crowd, not its square.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const float Speed = 2f;

    World _world = null!;
    Rigidbody[] _bodies = null!;
    float[] _headings = null!;
    int _step;

    [Params(true, false)]
    public bool Kinematic;

    [Params(30, 100)]
    public int Walkers;

    [GlobalSetup]
    public void Setup()
    {
        _world = FloorScene.Build(300, Walkers, Kinematic, out _bodies, reach: true);
        _headings = new float[_bodies.Length];
        for (var i = 0; i < _headings.Length; i++) _headings[i] = _world.Random.Range(0f, MathF.Tau);
        for (var i = 0; i < 500; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Step()
    {
        _step++;
        const float dt = 0.02f;
        const float edge = FloorScene.Half - 1f;
        for (var i = 0; i < _bodies.Length; i++)
        {
            // Each walker turns slowly, and back towards the middle near the walls.
            var t = _bodies[i].Transform;
            var p = t.Position;
            var heading = _headings[i] += 0.6f * dt * MathF.Sin(_step * 0.013f + i);
            if (MathF.Abs(p.X) > edge || MathF.Abs(p.Z) > edge) heading = _headings[i] = MathF.Atan2(-p.X, -p.Z);
            var v = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * Speed;
            if (Kinematic) t.Position = p + v * dt;
            else _bodies[i].Velocity = v;
        }
        _world.Physics.Step(dt);
    }
}
