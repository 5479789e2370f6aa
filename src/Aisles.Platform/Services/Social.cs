namespace Aisles.Platform.Services;

/// <summary>The current world's social service; the local stand-in unless one was set.</summary>
public static class Social
{
    public static ISocialService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static ISocialService Make(World world) => new LocalSocial(EventsFile.Current);
}
