namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Platform.Services;

/// <summary>Plays short haptic presets; the light tap that gameplay uses follows the vibration switch.</summary>
public sealed class VibrationManager
{
    public static VibrationManager? Instance { get; private set; }

    public void Init() => Instance = this;

    public void VibrateLight()
    {
        if (GlobalManager.Instance is { IsVibroEnabled: true }) Haptics.Service.Play(HapticPreset.Selection);
    }
}
