namespace Aisles.Platform.Services;

/// <summary>Crash reporting: a dependency check, then a handle to the default app.</summary>
public interface ICrashReportingService
{
    /// <summary>Checks the platform's dependencies; the answer comes later with the status and, when available, the app handle.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus, string?> done);
}
