namespace Aisles.Desktop.Hosts;

using Aisles.Desktop.Audio;
using Aisles.Desktop.Controls;
using Aisles.Desktop.Rendering;
using Aisles.Desktop.Ui;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Replay;
using Raylib_cs;

/// <summary>
/// One window frame: focus, the options, screen size, the world's step, audio, then the scene and
/// the canvases. A recording hears of each frame; a replay gives each frame its length, its window
/// size and its pauses instead of the window.
/// </summary>
public sealed class FrameLoop(World world, SceneRenderer renderer, CanvasDrawer canvases, RaylibAudio? audio, OptionsHost options,
    ReplayRecorder? recorder = null, ReplayPlayer? replay = null, float? renderScaleFlag = null)
{
    readonly Func<Texture, Texture2D?> _texture = t => renderer.Textures.Get(t);
    readonly ScreenshotKey? _screenshots = world.DataDirectory == null ? null : new ScreenshotKey(world.DataDirectory, () => world.Clock.UtcNow, () => world.Input.GetActionDown(Aisles.Platform.Controls.InputAction.Screenshot));
    readonly BuildHitchWatch _builds = new();
    FocusPause? _focus;
    // A replay's first frame is taken before the first scene loads; the loop takes the rest.
    bool _replayStarted;
    bool _replayEnded;

    /// <summary>Plays until the window is closed, a stop signal comes, the game asks to quit or start again, or the given seconds of game time have passed.</summary>
    public int Run(double? seconds = null)
    {
        while (!Raylib.WindowShouldClose() && !HostStop.Requested && !world.Screen.QuitRequested && !world.Screen.RestartRequested && !_replayEnded
               && (seconds == null || world.Time.TimeAsDouble < seconds))
        {
            Frame(Raylib.GetFrameTime());
        }
        return 0;
    }

    /// <summary>Draws frames at a steady 1/60 s of game time each, then writes the last one to a PNG.</summary>
    public int RunScreenshot(string path, int frames)
    {
        Raylib.SetTargetFPS(0);
        for (var i = 1; i <= frames && !Raylib.WindowShouldClose(); i++)
        {
            if (!Frame(1f / 60f, i == frames ? path : null)) return 1;
        }
        return 0;
    }

    bool Frame(float dt, string? capture = null)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (replay != null && !ReplayFrame(ref dt)) return true;
        if (replay == null)
        {
            _focus ??= new FocusPause(world, IsFocused(), recorder == null ? null : recorder.Pause);
            _focus.Update(IsFocused());
        }
        options.Apply(world, audio, IsFocused(), capture != null);
        renderer.Shadows = options.Options.Shadows;
        renderer.AmbientShading = options.Options.AmbientShading;
        // The command line's scale, when given, holds for the run; otherwise the player's.
        renderer.RenderScale = renderScaleFlag ?? options.Options.RenderScale;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (replay != null) replay.ApplyScreen(world.Screen);
        else
        {
            world.Screen.Width = width;
            world.Screen.Height = height;
        }
        world.Step(dt);
        recorder?.EndFrame(dt, world.Screen);
        audio?.Update();
        renderer.PrepareFrame(world);
        Raylib.BeginDrawing();
        renderer.Draw(world, width, height);
        canvases.Draw(world, renderer.Font, _texture);
        options.DrawFps();
        var ok = capture == null || Capture(capture);
        if (capture == null) _screenshots?.BeforePresent();
        Raylib.EndDrawing();
        _screenshots?.AfterPresent();
        _builds.FrameDone(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        // The audio device and the synthesised sounds wait until the first picture is up.
        audio?.Start();
        return ok;
    }

        // The replay's next frame, its pauses sent; false once the recording has ended.
    bool ReplayFrame(ref float dt)
    {
        if (_replayStarted && !replay!.Next())
        {
            _replayEnded = true;
            return false;
        }
        if (_replayStarted) replay!.BeforeStep(world);
        _replayStarted = true;
        dt = replay!.Frame.Seconds;
        return true;
    }

    static bool IsFocused() => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Console.Error.WriteLine($"aisles: could not write the screenshot to {path}");
        return ok;
    }
}
