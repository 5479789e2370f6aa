namespace Aisles.Desktop.Hosts;

using System.Diagnostics;
using Aisles.Desktop.Audio;
using Aisles.Desktop.Controls;
using Aisles.Desktop.Rendering;
using Aisles.Desktop.Showcase;
using Aisles.Desktop.Ui;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Replay;
using Aisles.Platform.Services;
using Aisles.Platform.Timing;
using Raylib_cs;

/// <summary>
/// Plays in a window: the real clock, keyboard and mouse, audio, drawing at the target frame
/// rate. Focus loss and closing the window become the pause notice, so the game saves.
/// </summary>
public static class WindowHost
{
    public static int Run(CommandLine cl)
    {
        if (cl.Size is var (w, h) && DisplayCheck.SizeProblem(w, h) is { } tooLarge)
        {
            Console.Error.WriteLine($"aisles: {tooLarge}");
            return 2;
        }
        var screenshot = cl.Screenshot == null ? null : Path.GetFullPath(cl.Screenshot);
        var dataDir = cl.ResolveDataDir();
        Directory.CreateDirectory(dataDir);
        var placementFile = Path.Combine(dataDir, "window.json");
        var measuring = screenshot != null || cl.Bench;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = cl.Size == null ? ConfigFlags.ResizableWindow : 0;
        if (!measuring) flags |= ConfigFlags.VSyncHint;
        var saved = cl.Size == null ? WindowPlacement.Load(placementFile) : null;
        var (width, height) = cl.Size ?? (saved is { } s ? (s.Width, s.Height) : (540, 900));
        using var replay = cl.Replay == null ? null : ReplayOptions.Open(cl);
        if (cl.Replay != null)
        {
            // A replay plays in a window of the size it was recorded at, from its first frame.
            if (replay == null || !replay.Next()) return 2;
            (width, height) = (replay.Frame.Width, replay.Frame.Height);
            flags &= ~ConfigFlags.ResizableWindow;
        }
        var seed = replay?.Header.Seed ?? cl.Seed ?? Environment.TickCount;
        var recording = cl.Record ?? (measuring || replay != null ? null : SessionReplay.Start(dataDir, DateTime.UtcNow));
        var recorder = recording == null ? null : new ReplayRecorder(new RealClock());
        // The world is made and the font's glyphs rasterised on worker threads while the window
        // opens: none of them needs the others yet, and each is a tenth of a second of the start.
        var making = Task.Run(() => HostWorld.Create(cl, _ => (IClock?)replay ?? (IClock?)recorder ?? new RealClock(), seed));
        Fonts.Prepare(SceneRenderer.FontSize);
        if (!OpenSmoothedWhereCheap(flags, width, height, screenshot != null))
        {
            making.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result.Dispose(); }).Wait();
            return 2;
        }
        if (cl.Size == null) Place(saved);
        Raylib.SetExitKey(KeyboardKey.Null);
        // raylib's own screenshot key writes to the working folder: keep that inside the data folder.
        Environment.CurrentDirectory = dataDir;
        try
        {
            using (recorder) return Play(cl, screenshot, placementFile, making, recorder, recording, replay, seed);
        }
        // A measuring run has no one at the screen: its crash goes on to the terminal and the report alone.
        catch (Exception ex) when (!measuring && CrashReport.IsCrash(ex))
        {
            CrashScreen.Show(CrashReport.Handle(dataDir, cl.Arguments, ex, DateTime.UtcNow, recording));
            return CrashReport.ExitCode;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Everything that lives in the window goes before the window does.
    static int Play(CommandLine cl, string? screenshot, string placementFile, Task<World> making,
        ReplayRecorder? recorder, string? recording, ReplayPlayer? replay, int seed)
    {
        using var renderer = new SceneRenderer { RenderScale = cl.RenderScale ?? 1f };
        var world = making.GetAwaiter().GetResult();
        var worst = 0;
        ReplayRecorder? restarted = null;
        try
        {
            while (true)
            {
                var (code, restart) = PlayWorld(cl, screenshot, placementFile, renderer, world, recorder, recording, replay, seed);
                worst = Math.Max(worst, code);
                if (!restart) return worst;
                // A restored save starts the game again on a fresh world in the same window, a session with a replay of its own.
                restarted?.Dispose();
                recording = SessionReplay.Start(cl.ResolveDataDir(), DateTime.UtcNow);
                recorder = restarted = recording == null ? null : new ReplayRecorder(new RealClock());
                var clock = recorder;
                world = HostWorld.Create(cl, _ => (IClock?)clock ?? new RealClock(), seed);
            }
        }
        finally
        {
            restarted?.Dispose();
        }
    }

    static (int Code, bool Restart) PlayWorld(CommandLine cl, string? screenshot, string placementFile, SceneRenderer renderer, World world,
        ReplayRecorder? recorder, string? recording, ReplayPlayer? replay, int seed)
    {
        using var owned = world;
        world.MakeCurrent();
        // Before a replay or a recording starts: a replay plays with its own keys, a recording keeps the player's.
        var options = OptionsHost.Load(world, world.DataDirectory ?? cl.ResolveDataDir(), OptionsHost.IsSoftware());
        if (replay != null)
        {
            if (!ReplayOptions.Start(replay, world, cl)) return (2, false);
            replay.BeforeStep(world);
        }
        world.Input.Source ??= new RaylibInput();
        if (recorder != null && !ReplayOptions.StartRecording(recorder, world, cl, seed, recording!)) return (2, false);
        if (recorder != null) ReplayKeeping.Service = new SessionReplay(recorder, recording!);
        Haptics.Service = new GamepadRumble();
        Aisles.Platform.Ui.TextMetrics.Service = new RaylibTextMetrics(renderer.Font);
        Log.Info($"Drawing with {GlInfo.Renderer()}{(renderer.Lit ? "" : ", plain colours")}");
        world.Screen.TargetFrameRate = 60;
        FirstScene.Load(world, cl, cl.Bench ? ShowcaseSize.Bench : ShowcaseSize.Normal);
        if (cl.Bench) return (WindowBench.Run(world, renderer, cl.Seconds ?? 3), false);

        using var audio = screenshot != null ? null : new RaylibAudio();
        if (audio != null) Audio.Service = audio;
        using var canvases = new CanvasDrawer();
        var loop = new FrameLoop(world, renderer, canvases, audio, options, recorder, replay, cl.RenderScale);
        var code = screenshot != null ? loop.RunScreenshot(screenshot, cl.Frames) : loop.Run(cl.Seconds);
        recorder?.Stop();
        world.SendPause(true);
        options.Save();
        if (replay != null)
        {
            Console.Out.WriteLine("summary " + HeadlessHost.Summary(world, replay.Frames, 0));
            if (!ReplayOptions.Ended(replay, cl) && code == 0) code = 2;
        }
        if (cl.Size == null && replay == null && !Raylib.IsWindowFullscreen() && !IsBorderless()) Current().Save(placementFile);
        Audio.Service = new SilentAudioService();
        Aisles.Platform.Ui.TextMetrics.Reset();
        // A replay, or a recording asked for with --record, is one world's run: a restore ends it instead.
        var restart = world.Screen.RestartRequested && screenshot == null && replay == null && cl.Record == null;
        if (restart) Log.Info("Starting the game again on the restored saves");
        return (code != 0 ? code : world.ExceptionCount > 0 ? 1 : 0, restart);
    }

    // Smoothed edges cost a software rasteriser three quarters of its speed, so they are asked for
    // only when the GL renderer in use is a GPU (the window opens hidden to ask it), or for a
    // screenshot, where only the picture counts.
    static bool OpenSmoothedWhereCheap(ConfigFlags flags, int width, int height, bool screenshot)
    {
        if (screenshot) return OpenWindow(flags | ConfigFlags.Msaa4xHint, width, height);
        if (!OpenWindow(flags | ConfigFlags.HiddenWindow, width, height)) return false;
        if (!(GlInfo.IsSoftware(GlInfo.Renderer()) ?? !GlInfo.HasGraphicsDevice()))
        {
            Raylib.CloseWindow();
            return OpenWindow(flags | ConfigFlags.Msaa4xHint, width, height);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return true;
    }

    static bool OpenWindow(ConfigFlags flags, int width, int height)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Aisles");
        if (Raylib.IsWindowReady())
        {
            WindowIcon.Set();
            return true;
        }
        Console.Error.WriteLine("aisles: could not open a window on this display; use --headless");
        return false;
    }

    static void Place(WindowPlacement? saved)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var placement = WindowPlacement.Restore(saved, (int)origin.X, (int)origin.Y,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    static bool IsBorderless() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>How long since the process started, for the start-to-first-frame figure.</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
