/*
 * Measures a world step with 8 or 32 particle systems, which Setup builds and warms up for each
 * value of Systems.
 */
namespace Aisles.Bench.Rendering;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using BenchmarkDotNet.Attributes;

/// <summary>One frame of a shop's worth of particle effects: coin bursts and sparkles, all full.</summary>
[MemoryDiagnoser]
public class ParticleSystemBench
{
    World _world = null!;

    [Params(8, 32)]
    public int Systems;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Build(() =>
        {
            for (var i = 0; i < Systems; i++)
            {
                var go = new GameObject("burst");
                go.Transform.Position = new Vector3(i, 1, 0);
                var ps = go.AddComponent<ParticleSystem>();
                // Emission at 60 a second with a life of 1 second sustains about 60 particles; a
                // burst of 16 on top would pass this cap of 64.
                ps.MaxParticles = 64;
                ps.Burst = 16;
                ps.EmissionRate = 60f;
                ps.StartLifetime = 1f;
                ps.Gravity = 9f;
            }
        });
        // Two seconds is twice a particle's life, so the first ones have expired before timing
        // begins.
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
