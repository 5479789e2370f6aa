namespace Aisles.Platform.Services;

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
