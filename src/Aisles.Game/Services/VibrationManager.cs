namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Platform.Services;
using Aisles.Platform.Tweening;

/// <summary>Plays short haptic presets; the light tap that gameplay uses follows the vibration switch.</summary>
public sealed class VibrationManager
{
    const float DoubleDelay = 0.2f;

    public static VibrationManager? Instance { get; private set; }

    public void Init() => Instance = this;

    public void VibrateLight()
    {
        if (GlobalManager.Instance is { IsVibroEnabled: true }) Haptics.Service.Play(HapticPreset.Selection);
    }

    public void VibrateMedium() => Haptics.Service.Play(HapticPreset.Success);

    public void VibrateMediumDoubled()
    {
        VibrateLight();
        Tweens.DelayedCall(DoubleDelay, static v => v.VibrateMedium(), this);
    }

    public void VibrateHard() => Haptics.Service.Play(HapticPreset.HeavyImpact);

    public void VibrateFail() => Haptics.Service.Play(HapticPreset.Failure);
}
