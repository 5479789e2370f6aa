namespace Aisles.Platform.Services;

/// <summary>Plays haptic presets on the device.</summary>
public interface IHapticsService
{
    void Play(HapticPreset preset);
}
