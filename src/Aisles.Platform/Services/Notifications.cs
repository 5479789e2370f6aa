namespace Aisles.Platform.Services;

/// <summary>The current world's notification service; the one kept in the preference store unless one was set.</summary>
public static class Notifications
{
    static INotificationService? _service;
    static World? _owner;

    public static INotificationService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalNotifications(world.Store, world.Clock);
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
