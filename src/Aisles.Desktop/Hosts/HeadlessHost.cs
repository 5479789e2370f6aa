namespace Aisles.Desktop.Hosts;

using System.Diagnostics;
using System.Text.Json;
using Aisles.Desktop.Showcase;
using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Platform;
using Aisles.Platform.Replay;
using Aisles.Platform.Timing;

/// <summary>Runs the frame loop without a window at a fixed 1/60 s frame, as fast as it goes.</summary>
public static class HeadlessHost
{
    const float Frame = 1f / 60f;

    public static int Run(CommandLine cl)
    {
        var startUtc = DateTime.UtcNow;
        var seed = cl.Seed ?? Environment.TickCount;
        GameTimeClock? clock = null;
        ReplayRecorder? recorder = null;
        using var world = HostWorld.Create(cl, time =>
        {
            clock = new GameTimeClock(startUtc, time);
            return cl.Record == null ? clock : recorder = new ReplayRecorder(clock);
        }, seed);
        using var recording = recorder;
        if (recorder != null && !ReplayOptions.StartRecording(recorder, world, cl, seed, cl.Record!)) return 2;
        FirstScene.Load(world, cl, ShowcaseSize.Normal);
        var planned = (long)Math.Round((cl.Seconds ?? CommandLine.DefaultHeadlessSeconds) * 60);
        var wall = Stopwatch.StartNew();
        var soak = new SoakLog();
        long frames = 0;
        while (frames < planned && !HostStop.Requested)
        {
            // A break goes before a frame, as a window's focus does, so a recording always has a frame to keep it with.
            TakeBreak(world, clock, recorder);
            world.Step(Frame);
            recorder?.EndFrame(Frame, world.Screen);
            soak.Tick(world);
            frames++;
        }
        recorder?.Stop();
        world.SendPause(true);
        wall.Stop();
        Console.Out.WriteLine("summary " + Summary(world, frames, wall.Elapsed.TotalSeconds));
        if (cl.ExportHistory != null && !ExportHistory(world, cl.ExportHistory)) return 1;
        return world.ExceptionCount > 0 ? 1 : 0;
    }

    // The built-in player now and then puts the game down: it goes to the background, the clock
    // moves on without frames, and it comes back, as a window left alone would. A recording keeps
    // both moments with the clock's reading at each.
    static void TakeBreak(World world, GameTimeClock? clock, ReplayRecorder? recorder)
    {
        var source = recorder?.Source ?? world.Input.Source;
        if (clock == null || source is not AutoplayPlayer player || !player.TakeBreak(out var away)) return;
        recorder?.Pause(true);
        world.SendPause(true);
        clock.Skip(away);
        recorder?.Pause(false);
        world.SendPause(false);
    }

    static bool ExportHistory(World world, string file)
    {
        try
        {
            using var w = new StreamWriter(file);
            if (GameSetup.WriteHistoryCsv(world, w)) return true;
            Console.Error.WriteLine("aisles: --export-history: this run kept no shop history (the showcase or a bench has none)");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"aisles: --export-history: cannot write {file}: {ex.Message}");
        }
        return false;
    }

    internal static string Summary(World world, long frames, double wallSeconds)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", frames);
            json.WriteNumber("game_seconds", Math.Round(world.Time.TimeAsDouble, 3));
            // Game time stands still under a dialog: the run's seconds are game seconds and these together.
            json.WriteNumber("seconds_paused", Math.Round(world.Time.UnscaledTimeAsDouble - world.Time.TimeAsDouble, 3));
            json.WriteNumber("wall_seconds", Math.Round(wallSeconds, 3));
            json.WriteNumber("exceptions", world.ExceptionCount);
            GameSetup.WriteSummary(world, json);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
