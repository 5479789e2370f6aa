namespace Aisles.Platform.Services;

/// <summary>The short vibrations a device can play.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    HeavyImpact,
    Failure,
}
