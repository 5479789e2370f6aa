namespace Aisles.Platform.Services;

/// <summary>The desktop has nothing to vibrate.</summary>
public sealed class NoHaptics : IHapticsService
{
    public void Play(HapticPreset preset)
    {
    }
}
