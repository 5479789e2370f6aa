namespace Aisles.Platform.Services;

/// <summary>The current world's analytics service; a local stand-in unless one was set.</summary>
public static class Analytics
{
    public static IAnalyticsService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static IAnalyticsService Make(World world) => new LocalAnalyticsService(EventsFile.Current, world.DataDirectory);
}
