namespace Aisles.Desktop.Hosts;

using Aisles.Desktop.Audio;
using Aisles.Desktop.Controls;
using Aisles.Desktop.Rendering;
using Aisles.Desktop.Ui;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>One window frame: focus, fullscreen, screen size, the world's step, audio, then the scene and the canvases.</summary>
public sealed class FrameLoop(World world, SceneRenderer renderer, CanvasDrawer canvases, RaylibAudio? audio, OptionsHost options) : IDisposable
{
    readonly Func<Texture, Texture2D?> _texture = t => renderer.Textures.Get(t);
    readonly ScreenshotKey? _screenshots = world.DataDirectory == null ? null : new ScreenshotKey(world.DataDirectory, () => world.Clock.UtcNow, () => world.Input.GetActionDown(Aisles.Platform.Controls.InputAction.Screenshot));
    readonly BuildHitchWatch _builds = new();
    readonly ScaledScene _scene = new();
    FocusPause? _focus;

    /// <summary>Plays until the window is closed, a stop signal comes or the given seconds of game time have passed.</summary>
    public int Run(double? seconds = null)
    {
        while (!Raylib.WindowShouldClose() && !HostStop.Requested && !world.Screen.QuitRequested && (seconds == null || world.Time.TimeAsDouble < seconds))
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
        _focus ??= new FocusPause(world, IsFocused());
        _focus.Update(IsFocused());
        options.Apply(world, audio, IsFocused(), capture != null);
        renderer.Shadows = options.Options.Shadows;
        renderer.AmbientShading = options.Options.AmbientShading;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        world.Screen.Width = width;
        world.Screen.Height = height;
        world.Step(dt);
        audio?.Update();
        renderer.PrepareFrame(world);
        Raylib.BeginDrawing();
        _scene.Draw(renderer, world, width, height, options.Options.RenderScale);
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

    public void Dispose() => _scene.Dispose();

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
