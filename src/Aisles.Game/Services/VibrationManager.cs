/*
 * Sends haptic presets to the platform service; Init registers the instance with the current
 * world's services, which is where other code can find it.
 */
namespace Aisles.Game.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Platform.Services;
using Aisles.Platform.Tweening;

/// <summary>Plays short haptic presets; the light tap that gameplay uses follows the vibration switch.</summary>
public sealed class VibrationManager
{
    const float DoubleDelay = 0.2f;

    public void Init() => World.Current.Services.Set(this);

    public void VibrateLight()
    {
        // The pattern also fails when no GlobalManager is registered, so the tap stays silent
        // then.
        if (World.Current.Services.Find<GlobalManager>() is { IsVibroEnabled: true }) Haptics.Service.Play(HapticPreset.Selection);
    }

    public void VibrateMedium() => Haptics.Service.Play(HapticPreset.Success);

    public void VibrateMediumDoubled()
    {
        VibrateLight();
        // The manager is passed as the argument so that the static lambda captures nothing.
        Tweens.DelayedCall(DoubleDelay, static v => v.VibrateMedium(), this);
    }

    public void VibrateHard() => Haptics.Service.Play(HapticPreset.HeavyImpact);

    public void VibrateFail() => Haptics.Service.Play(HapticPreset.Failure);
}
