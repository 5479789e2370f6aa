namespace Aisles.Platform.Services;

/// <summary>Whether the crash-reporting service found what it needs on the device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>Crash reporting: a dependency check, then a handle to the default app.</summary>
public interface ICrashReportingService
{
    /// <summary>Checks the platform's dependencies; the answer comes later with the status and, when available, the app handle.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus, string?> done);
}

/// <summary>The current world's crash-reporting service; the local stand-in unless one was set.</summary>
public static class CrashReporting
{
    static ICrashReportingService? _service;
    static World? _owner;

    public static ICrashReportingService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalCrashReporting(EventsFile.Current);
                _owner = world;
            }
            return _service;
        }
        set
        {
            _service = value;
            _owner = World.Current;
        }
    }
}

/// <summary>
/// The crash-reporting stand-in: everything it needs is here, and crashes already go to the
/// engine log, so the check answers at once that the local app is available.
/// </summary>
public sealed class LocalCrashReporting(EventsFile file) : ICrashReportingService
{
    public const string AppHandle = "local";

    public void CheckAndFixDependencies(Action<DependencyStatus, string?> done)
    {
        file.Append("crash", "dependencies", 0, static (json, _) => json.WriteString("status", nameof(DependencyStatus.Available)));
        done(DependencyStatus.Available, AppHandle);
    }
}
