namespace Aisles.Game.Core;

using Aisles.Platform;
using Aisles.Platform.Controls;

public enum WindowMode { Windowed, Borderless, Fullscreen }

/// <summary>How fast frames may come: a fixed cap, the display's own rate, or as fast as they go.</summary>
public enum FrameCap { Fps30, Fps60, Display, None }

/// <summary>Whether a walk key must be held, or one press starts walking and the next stops.</summary>
public enum WalkMode { Hold, Toggle }

/// <summary>
/// The player's choices for this machine: sound, picture, keys, the size of the screens and the
/// ways to play more gently. The host loads them from options.json before the first frame and
/// applies them every frame, so a change shows at once; <see cref="PlayerOptionsFile"/> keeps them.
/// </summary>
public sealed class PlayerOptions
{
    public const int MinUiScale = 75, MaxUiScale = 150;
    public const float MinRenderScale = 0.5f, MaxRenderScale = 1f;

    /// <summary>The options the running game uses; the host replaces them with the loaded ones.</summary>
    public static PlayerOptions Current
    {
        get => World.Current.Services.GetOrAdd<PlayerOptions>();
        set => World.Current.Services.Set(value);
    }

    /// <summary>Percent, 0..100; music and effects are heard at their own volume times this one.</summary>
    public int MasterVolume { get; set; } = 100;

    public int MusicVolume { get; set; } = 60;

    public int SoundVolume { get; set; } = 100;

    /// <summary>Silence while another window has the focus.</summary>
    public bool MuteOnFocusLoss { get; set; } = true;

    public WindowMode WindowMode { get; set; }

    public FrameCap FrameCap { get; set; } = FrameCap.Fps60;

    public bool VSync { get; set; } = true;

    /// <summary>The 3D scene is drawn at this share of the window's pixels, then stretched; the screens stay sharp.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Light that darkens corners and creases.</summary>
    public bool AmbientShading { get; set; } = true;

    public bool Shadows { get; set; } = true;

    public bool ShowFps { get; set; }

    /// <summary>Percent, 75..150, on top of the scaling that fits the screens to the window.</summary>
    public int UiScale { get; set; } = 100;

    /// <summary>Camera swings and flights kept short, no shaking.</summary>
    public bool ReduceMotion { get; set; }

    public WalkMode WalkMode { get; set; }

    /// <summary>The lighter picture was chosen for a software renderer and the player was told; said only once.</summary>
    public bool LightPresetChosen { get; set; }

    /// <summary>Changed since last kept; the host writes the file when the player lets go.</summary>
    public bool Unsaved { get; set; }

    /// <summary>The keys, rebound where the player chose.</summary>
    public KeyMap Keys { get; } = new();

    /// <summary>The music's volume as the device plays it, 0..1.</summary>
    public float MusicGain => MasterVolume * MusicVolume / 10000f;

    /// <summary>The effects' volume as the device plays them, 0..1.</summary>
    public float SoundGain => MasterVolume * SoundVolume / 10000f;

    /// <summary>What the device plays at, with the window in the foreground or not.</summary>
    public (float Music, float Sound) Gains(bool focused) => MuteOnFocusLoss && !focused ? (0f, 0f) : (MusicGain, SoundGain);

    /// <summary>Frames per second to aim at; 0 is no cap, -1 the display's own rate.</summary>
    public int TargetFrameRate => FrameCap switch
    {
        FrameCap.Fps30 => 30,
        FrameCap.Fps60 => 60,
        FrameCap.Display => -1,
        _ => 0,
    };

    /// <summary>The picture a software renderer can keep up with: no shadows or ambient shading, fewer pixels.</summary>
    public void ChooseLightPreset()
    {
        Shadows = false;
        AmbientShading = false;
        RenderScale = 0.75f;
        LightPresetChosen = true;
    }
}
