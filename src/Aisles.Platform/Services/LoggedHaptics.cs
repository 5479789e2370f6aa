namespace Aisles.Platform.Services;

using Aisles.Platform.Logging;

/// <summary>Haptics where nothing can vibrate: each preset is a debug line, so it can still be followed.</summary>
public sealed class LoggedHaptics : IHapticsService
{
    static readonly string[] Lines = ["Haptics: Selection", "Haptics: Success", "Haptics: HeavyImpact", "Haptics: Failure"];

    public void Play(HapticPreset preset) => Log.Debug(Line(preset));

    public static string Line(HapticPreset preset) => Lines[(int)preset];
}
