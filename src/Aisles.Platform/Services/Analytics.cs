namespace Aisles.Platform.Services;

/// <summary>The current world's analytics service; a local stand-in unless one was set.</summary>
public static class Analytics
{
    static IAnalyticsService? _service;
    static World? _owner;

    public static IAnalyticsService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalAnalyticsService(EventsFile.Current, world.DataDirectory);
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
