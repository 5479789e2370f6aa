namespace Aisles.Platform.Services;

/// <summary>The current world's notification service; the one kept in the preference store unless one was set.</summary>
public static class Notifications
{
    public static INotificationService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static INotificationService Make(World world) => new LocalNotifications(world.Store, world.Clock);
}
