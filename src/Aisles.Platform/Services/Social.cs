namespace Aisles.Platform.Services;

/// <summary>The current world's social service; the local stand-in unless one was set.</summary>
public static class Social
{
    static ISocialService? _service;
    static World? _owner;

    public static ISocialService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalSocial(EventsFile.Current);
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
