namespace Aisles.Platform.Services;

/// <summary>The current world's attribution service; the local stand-in unless one was set.</summary>
public static class Attribution
{
    static IAttributionService? _service;
    static World? _owner;

    public static IAttributionService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalAttribution(EventsFile.Current);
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
