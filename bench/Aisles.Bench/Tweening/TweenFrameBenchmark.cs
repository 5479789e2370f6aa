namespace Aisles.Bench.Tweening;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using BenchmarkDotNet.Attributes;

/// <summary>
/// One world frame with 200 live tweens: 140 lone moves, scales, jumps and turns, and 20
/// sequences of three tweens each. Every tween starts its successor when it completes, so
/// cores are recycled all the time; a steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    const float Frame = 1f / 60f;

    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Logger = new Logger() });
        for (var i = 0; i < 140; i++) new Mover(new GameObject($"mover {i}").Transform, i).Next();
        for (var i = 0; i < 20; i++) new Hopper(new GameObject($"hopper {i}").Transform).Next();
        // Long enough for every kind of tween to have been made and recycled a few times.
        for (var i = 0; i < 1200; i++) _world.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void WorldFrame() => _world.Step(Frame);

    sealed class Mover(Transform transform, int kind)
    {
        int _step;

        public void Next()
        {
            var r = transform.GameObject.World.Random;
            var duration = r.Range(0.4f, 1.2f);
            var tween = ((kind + _step++) % 4) switch
            {
                0 => transform.DoMove(new Vector3(r.Range(-5f, 5f), 0f, r.Range(-5f, 5f)), duration),
                1 => transform.DoScale(r.Range(0.5f, 1.5f), duration).SetEase(Ease.OutBack),
                2 => transform.DoJump(new Vector3(r.Range(-5f, 5f), 0f, r.Range(-5f, 5f)), 1f, 2, duration),
                _ => transform.DoRotate(new Vector3(0f, r.Range(0f, 360f), 0f), duration),
            };
            tween.OnComplete(static m => m.Next(), this);
        }
    }

    sealed class Hopper(Transform transform)
    {
        public void Next() =>
            Tweens.Sequence()
                .Append(transform.DoLocalMoveY(1f, 0.3f))
                .Join(transform.DoScale(1.2f, 0.3f))
                .AppendInterval(0.1f)
                .Append(transform.DoLocalMoveY(0f, 0.3f).SetEase(Ease.OutBounce))
                .OnComplete(static h => h.Next(), this);
    }
}
