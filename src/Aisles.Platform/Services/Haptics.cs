namespace Aisles.Platform.Services;

/// <summary>The current world's haptics service; debug lines unless one was set.</summary>
public static class Haptics
{
    public static IHapticsService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static IHapticsService Make(World world) => new LoggedHaptics();
}
