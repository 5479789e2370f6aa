/*
 * Steps the first scene without drawing, timing each step, and prints the figures as JSON. Run
 * builds the world, loads the scene and discards the warm-up before it starts measuring, since
 * start-up work would distort the means. Json then sorts a copy of the times and counts the
 * objects and behaviours. The exit code is 1 if the world counted an exception.
 */
namespace Aisles.Desktop.Hosts;

using System.Diagnostics;
using System.Text.Json;
using Aisles.Desktop.Showcase;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Measures simulated frames of the first scene without a window: the time of each frame and
/// the bytes a steady frame allocates. Prints one line "bench {json}".
/// </summary>
public static class HeadlessBench
{
    const float Frame = 1f / 60f;
    const int WarmupFrames = 180;

    public static int Run(CommandLine cl)
    {
        var startUtc = DateTime.UtcNow;
        using var world = HostWorld.Create(cl, time => new GameTimeClock(startUtc, time));
        FirstScene.Load(world, cl, cl.Showcase ? ShowcaseSize.Bench : ShowcaseSize.Normal);
        for (var i = 0; i < WarmupFrames; i++) world.Step(Frame);
        // Without a given length this is 10 s, so 600 frames. The floor of 1 keeps the divisions
        // and the percentile index valid.
        var frames = Math.Max(1, (int)Math.Round((cl.Seconds ?? 10) * 60));
        var times = new double[frames];
        // Read after the times array is made, so that the array is not counted. Only this thread's
        // allocations are included.
        var allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        world.SendPause(true);
        Console.Out.WriteLine("bench " + Json(world, times, allocated / (double)frames));
        return world.ExceptionCount > 0 ? 1 : 0;
    }

    static string Json(World world, double[] times, double allocPerFrame)
    {
        var sum = 0.0;
        for (var i = 0; i < times.Length; i++) sum += times[i];
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // Nearest rank: 600 frames give ceil(594) - 1 = index 593, and a single frame gives index
        // 0.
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
        // The inner scope disposes the writer, which flushes it before the stream is read.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("scene", world.Scenes.ActiveSceneName);
            json.WriteNumber("frames", times.Length);
            json.WriteNumber("frame_ms_mean", Math.Round(sum / times.Length, 4));
            json.WriteNumber("frame_ms_p99", Math.Round(p99, 4));
            json.WriteNumber("alloc_bytes_per_frame", Math.Round(allocPerFrame, 1));
            json.WriteNumber("objects", world.Objects.Count);
            json.WriteNumber("behaviours", behaviours);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
