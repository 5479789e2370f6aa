namespace Aisles.Platform.Services;

/// <summary>Whether the crash-reporting service found what it needs on the device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
