namespace Aisles.Desktop.Controls;

using Aisles.Platform.Logging;
using Aisles.Platform.Services;
using Raylib_cs;

/// <summary>Haptic presets as a short rumble of the first gamepad, when one is plugged in; each is also a debug line.</summary>
public sealed class GamepadHaptics : IHapticsService
{
    public void Play(HapticPreset preset)
    {
        Log.Debug(LoggedHaptics.Line(preset));
        if (!Raylib.IsGamepadAvailable(0)) return;
        var (left, right, seconds) = preset switch
        {
            HapticPreset.Selection => (0.1f, 0.25f, 0.03f),
            HapticPreset.Success => (0.35f, 0.5f, 0.08f),
            HapticPreset.HeavyImpact => (0.9f, 0.6f, 0.15f),
            _ => (0.6f, 0.2f, 0.2f),
        };
        Raylib.SetGamepadVibration(0, left, right, seconds);
    }
}
