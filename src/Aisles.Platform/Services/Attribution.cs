namespace Aisles.Platform.Services;

/// <summary>The current world's attribution service; the local stand-in unless one was set.</summary>
public static class Attribution
{
    public static IAttributionService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static IAttributionService Make(World world) => new LocalAttribution(EventsFile.Current);
}
