namespace Aisles.Desktop.Hosts;

using System.Diagnostics;
using System.Text.Json;
using Aisles.Desktop.Showcase;
using Aisles.Game.Runs;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Measures simulated frames without a window: the game's shop built out with its crowd and played
/// for a while (or the showcase), warmed up for ten seconds of game time, then the time of each
/// frame, the bytes a frame allocates (all frames, and those that wrote no save) and the
/// collections. Prints one line "bench {json}".
/// </summary>
public static class HeadlessBench
{
    const float Frame = 1f / 60f;
    const int WarmupFrames = 600;

    // Pauses between warm-up blocks give the runtime's background compiler wall time to finish,
    // so the measured frames run the optimised code rather than the JIT settling.
    const int WarmupBlocks = 5;
    const int WarmupPauseMs = 100;

    public static int Run(CommandLine cl)
    {
        var startUtc = DateTime.UtcNow;
        using var world = HostWorld.Create(cl, time => new GameTimeClock(startUtc, time));
        FirstScene.Load(world, cl, cl.Showcase ? ShowcaseSize.Bench : ShowcaseSize.Normal);
        var inShop = !cl.Showcase && BenchShop.WaitForShop(world, () => world.Step(Frame));
        var built = default(BuiltOutShop.Result);
        if (inShop)
        {
            built = BenchShop.BuildOut(world);
            BenchShop.Play(world);
            BenchShop.Settle(world, Frame);
        }
        for (var b = 0; b < WarmupBlocks; b++)
        {
            for (var i = 0; i < WarmupFrames / WarmupBlocks; i++) world.Step(Frame);
            System.Threading.Thread.Sleep(WarmupPauseMs);
        }
        var frames = Math.Max(1, (int)Math.Round((cl.Seconds ?? 60) * 60));
        var times = new double[frames];
        var allocs = new long[frames];
        var saveFrames = new bool[frames];
        var gcBefore = Collections();
        var allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var saves = BenchShop.SavesWritten();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocs[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            saveFrames[i] = BenchShop.SavesWritten() != saves;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        var collections = Collections() - gcBefore;
        var steady = Steady(allocs, saveFrames, out var saveCount);
        var customers = BenchShop.Customers();
        var onShelves = BuiltOutShop.ProductsOnShelves();
        world.SendPause(true);
        Console.Out.WriteLine("bench " + Json(world, times, allocated, steady, saveCount, collections, customers, onShelves, built));
        return world.ExceptionCount > 0 ? 1 : 0;
    }

    /// <summary>Bytes per frame of the frames that wrote no save; a save is a burst every few seconds, not a frame's cost.</summary>
    static double Steady(long[] allocs, bool[] saveFrames, out int saves)
    {
        long sum = 0;
        var n = 0;
        saves = 0;
        for (var i = 0; i < allocs.Length; i++)
        {
            if (saveFrames[i])
            {
                saves++;
                continue;
            }
            sum += allocs[i];
            n++;
        }
        return n == 0 ? 0 : sum / (double)n;
    }

    static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    static string Json(World world, double[] times, long allocated, double steadyAlloc, int saves, int collections, int customers, int onShelves, BuiltOutShop.Result built)
    {
        var sum = 0.0;
        for (var i = 0; i < times.Length; i++) sum += times[i];
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(0.99 * sorted.Length) - 1)];
        var behaviours = 0;
        var all = world.Objects.All;
        var components = new List<Behaviour>();
        for (var i = 0; i < all.Count; i++)
        {
            components.Clear();
            all[i].GetComponents(components);
            behaviours += components.Count;
        }
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("scene", world.Scenes.ActiveSceneName);
            json.WriteNumber("frames", times.Length);
            json.WriteNumber("frame_ms_mean", Math.Round(sum / times.Length, 4));
            json.WriteNumber("frame_ms_p99", Math.Round(p99, 4));
            json.WriteNumber("alloc_bytes_per_frame", Math.Round(allocated / (double)times.Length, 1));
            // The rounded figure above hides up to a few hundred bytes a minute; this does not.
            json.WriteNumber("alloc_bytes_measured", allocated);
            json.WriteNumber("alloc_bytes_per_frame_between_saves", Math.Round(steadyAlloc, 1));
            json.WriteNumber("saves", saves);
            json.WriteNumber("gc_collections", collections);
            json.WriteNumber("customers", customers);
            json.WriteNumber("products_on_shelves", onShelves);
            json.WriteNumber("settle_seconds", built.Shelves > 0 ? BenchShop.SettleSeconds : 0);
            json.WriteNumber("zones_built", built.ZonesBuilt);
            json.WriteNumber("workers", built.Workers);
            json.WriteNumber("shelves", built.Shelves);
            json.WriteNumber("cashiers", built.Cashiers);
            json.WriteNumber("objects", world.Objects.Count);
            json.WriteNumber("behaviours", behaviours);
            json.WriteNumber("colliders", world.Physics.ColliderCount);
            json.WriteNumber("bodies", world.Physics.BodyCount);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
