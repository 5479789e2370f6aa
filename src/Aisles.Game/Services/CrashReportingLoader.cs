namespace Aisles.Game.Services;

using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;

/// <summary>Readies crash reporting: asks it to check its dependencies and keeps the app handle once they are there.</summary>
public sealed class CrashReportingLoader : Behaviour
{
    string? _app;

    /// <summary>The crash-reporting app, once its dependencies were found.</summary>
    public string? App => _app;

    protected override void Awake() => CrashReporting.Service.CheckAndFixDependencies(OnChecked);

    void OnChecked(DependencyStatus status, string? app)
    {
        if (status == DependencyStatus.Available) _app = app;
        else Log.Error("Could not resolve all crash reporting dependencies: " + status);
    }
}
