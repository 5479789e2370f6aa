namespace Aisles.Platform.Services;

/// <summary>The current world's crash-reporting service; the local stand-in unless one was set.</summary>
public static class CrashReporting
{
    public static ICrashReportingService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static ICrashReportingService Make(World world) => new LocalCrashReporting(EventsFile.Current);
}
