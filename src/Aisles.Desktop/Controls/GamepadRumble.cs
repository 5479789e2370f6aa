namespace Aisles.Desktop.Controls;

using Aisles.Platform.Logging;
using Aisles.Platform.Services;
using Raylib_cs;

/// <summary>The vibration presets played on the pad in use; without a pad they go nowhere.</summary>
public sealed class GamepadRumble : IHapticsService
{
    public void Play(HapticPreset preset)
    {
        Log.Debug(LoggedHaptics.Line(preset));
        var pad = RaylibInput.Pad;
        if (pad < 0) return;
        var (low, high, seconds) = Strength(preset);
        Raylib.SetGamepadVibration(pad, low, high, seconds);
    }

    /// <summary>The heavy motor, the light motor and how long, per preset.</summary>
    public static (float low, float high, float seconds) Strength(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (0f, 0.35f, 0.05f),
        HapticPreset.Success => (0.3f, 0.6f, 0.15f),
        HapticPreset.HeavyImpact => (1f, 0.5f, 0.2f),
        _ => (0.6f, 0.2f, 0.3f),
    };
}
