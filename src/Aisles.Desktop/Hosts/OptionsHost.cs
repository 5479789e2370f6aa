namespace Aisles.Desktop.Hosts;

using Aisles.Desktop.Audio;
using Aisles.Desktop.Rendering;
using Aisles.Game.Core;
using Aisles.Game.Ui;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Raylib_cs;

/// <summary>
/// Loads the player's options for a window run and puts them into effect every frame, so what
/// the options screen changes shows at once: window mode, frame cap and vsync, the volumes and
/// the quiet while another window has the focus, the keys.
/// </summary>
public sealed class OptionsHost
{
    readonly PlayerOptions _options;
    readonly string _path;
    WindowMode _mode = WindowMode.Windowed;
    int _frameRate = int.MinValue;
    bool? _vsync;
    bool _tellLightPreset;

    OptionsHost(PlayerOptions options, string path)
    {
        _options = options;
        _path = path;
    }

    public PlayerOptions Options => _options;

    /// <summary>Reads options.json, saying in the log what was wrong with it; a software renderer gets the lighter picture once.</summary>
    public static OptionsHost Load(World world, string dataDir, bool softwareRenderer)
    {
        var path = Path.Combine(dataDir, PlayerOptionsFile.FileName);
        var load = PlayerOptionsFile.Load(path, DateTime.UtcNow);
        if (load.Problem != null)
            Log.Error($"Options: {path}: {load.Problem}; " + (load.KeptAside != null ? $"the file is kept as {load.KeptAside} and " : "") + "those values start from their defaults");
        var host = new OptionsHost(load.Options, path);
        if (softwareRenderer && !load.Options.LightPresetChosen)
        {
            load.Options.ChooseLightPreset();
            host._tellLightPreset = true;
            host.Save();
            Log.Info("Options: a software renderer draws this window, so the lighter picture is chosen");
        }
        PlayerOptions.Current = load.Options;
        world.Input.Keys = load.Options.Keys;
        return host;
    }

    public void Save()
    {
        try
        {
            PlayerOptionsFile.Save(_options, _path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Options: could not write {_path} ({ex.Message})");
        }
    }

    /// <summary>Once a frame, before the world's step.</summary>
    public void Apply(World world, RaylibAudio? audio, bool focused, bool measuring)
    {
        if (_tellLightPreset && world.Time.TimeAsDouble > 1.0)
        {
            _tellLightPreset = false;
            Toast.Show("Lighter graphics for this machine: see Options, Graphics");
        }
        if (world.Input.GetActionDown(InputAction.Fullscreen))
            _options.WindowMode = _options.WindowMode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        if (!measuring) ApplyWindow();
        Aisles.Platform.Ui.Canvas.UserScale = _options.UiScale / 100f;
        // A slider being dragged is written once it is let go.
        if (_options.Unsaved && !world.Input.GetPointer())
        {
            _options.Unsaved = false;
            Save();
        }
        if (audio != null)
        {
            var (music, sound) = _options.Gains(focused);
            audio.MusicVolume = music;
            audio.SoundVolume = sound;
        }
    }

    void ApplyWindow()
    {
        if (_options.WindowMode != _mode)
        {
            if (_mode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
            if (_mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
            if (_options.WindowMode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
            if (_options.WindowMode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
            _mode = _options.WindowMode;
        }
        if (_options.VSync != _vsync)
        {
            if (_options.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = _options.VSync;
        }
        var rate = _options.TargetFrameRate;
        if (rate < 0) rate = Math.Max(30, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (rate != _frameRate)
        {
            _frameRate = rate;
            Raylib.SetTargetFPS(rate);
        }
    }

    /// <summary>The frame rate in the corner, when asked for; drawn over everything.</summary>
    public void DrawFps()
    {
        if (_options.ShowFps) Raylib.DrawFPS(12, 12);
    }

    /// <summary>Whether the renderer should draw a software renderer's picture by default.</summary>
    public static bool IsSoftware() => !GlInfo.HasGraphicsDevice() || GlInfo.Renderer().Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || GlInfo.Renderer().Contains("softpipe", StringComparison.OrdinalIgnoreCase);
}
