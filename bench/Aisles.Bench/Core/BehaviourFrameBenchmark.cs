/*
 * Measures World.Step with one world that Setup builds, the benchmark steps once per call and
 * Cleanup disposes.
 */
namespace Aisles.Bench.Core;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using BenchmarkDotNet.Attributes;

/// <summary>One world frame with 1,000 objects, each with one behaviour that moves it in Update.</summary>
[MemoryDiagnoser]
public class BehaviourFrameBenchmark
{
    const float Frame = 1f / 60f;

    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Logger = new Logger() });
        _world.Build(() =>
        {
            for (var i = 0; i < 1000; i++) new GameObject($"walker {i}").AddComponent<Walker>();
        });
        // Two seconds of frames (120 / 60) run first, so one-off work in them stays out of the
        // timing.
        for (var i = 0; i < 120; i++) _world.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void WorldFrame() => _world.Step(Frame);

    sealed class Walker : Behaviour
    {
        /// <summary>
        /// Scaled by the frame time, this is 0.5 units a second in X; nothing turns a walker back,
        /// so X keeps growing.
        /// </summary>
        protected internal override void Update() => Transform.Position += new Vector3(0.5f, 0f, 0f) * Time.DeltaTime;
    }
}
