namespace Aisles.Bench.Physics;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using BenchmarkDotNet.Attributes;

/// <summary>
/// One fixed step of a shop floor: 300 static trigger zones, a wall around the floor and 60 bodies
/// wandering among the zones (moved by their transforms like navigation agents, or by velocity).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const int Zones = 300;
    const int Walkers = 60;
    const float Half = 30f;
    const float Speed = 2f;

    World _world = null!;
    Rigidbody[] _bodies = null!;
    float[] _headings = null!;
    int _step;

    [Params(false, true)]
    public bool Kinematic;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Logger = new Logger(new MemoryLogSink()) });
        var random = _world.Random;
        _world.Build(() =>
        {
            for (var i = 0; i < Zones; i++)
            {
                var go = new GameObject("zone " + i) { Tag = "LoadZone" };
                go.Transform.Position = new Vector3(random.Range(-Half, Half), 0f, random.Range(-Half, Half));
                go.Transform.Rotation = MathX.Euler(0f, random.Range(0f, 90f), 0f);
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(random.Range(1f, 3f), 1f, random.Range(1f, 3f));
                box.IsTrigger = true;
            }
            Wall(new Vector3(0f, 0f, Half + 1f), new Vector3(2f * Half + 4f, 2f, 1f));
            Wall(new Vector3(0f, 0f, -Half - 1f), new Vector3(2f * Half + 4f, 2f, 1f));
            Wall(new Vector3(Half + 1f, 0f, 0f), new Vector3(1f, 2f, 2f * Half + 4f));
            Wall(new Vector3(-Half - 1f, 0f, 0f), new Vector3(1f, 2f, 2f * Half + 4f));
        });
        _bodies = new Rigidbody[Walkers];
        _headings = new float[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            var position = new Vector3(random.Range(-Half, Half), 0f, random.Range(-Half, Half));
            _headings[i] = random.Range(0f, MathF.Tau);
            _bodies[i] = _world.Build(() =>
            {
                var go = new GameObject("walker " + i) { Tag = "Customer" };
                go.Transform.Position = position;
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.4f;
                capsule.Height = 1.8f;
                capsule.Center = new Vector3(0f, 0.9f, 0f);
                go.AddComponent<ZoneCounter>();
                var rb = go.AddComponent<Rigidbody>();
                rb.IsKinematic = Kinematic;
                rb.Constraints = RigidbodyConstraints.FreezeRotation;
                return rb;
            });
        }
        for (var i = 0; i < 500; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Step()
    {
        _step++;
        var dt = 0.02f;
        for (var i = 0; i < _bodies.Length; i++)
        {
            // Each walker turns slowly, and turns back towards the middle near the walls.
            var t = _bodies[i].Transform;
            var p = t.Position;
            var heading = _headings[i] += 0.6f * dt * MathF.Sin(_step * 0.013f + i);
            if (MathF.Abs(p.X) > Half - 1f || MathF.Abs(p.Z) > Half - 1f) heading = _headings[i] = MathF.Atan2(-p.X, -p.Z);
            var v = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * Speed;
            if (Kinematic) t.Position = p + v * dt;
            else _bodies[i].Velocity = v;
        }
        _world.Physics.Step(dt);
    }

    void Wall(Vector3 position, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    sealed class ZoneCounter : Behaviour
    {
        public int Inside;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("LoadZone")) Inside++;
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            if (other.CompareTag("LoadZone")) Inside--;
        }
    }
}
