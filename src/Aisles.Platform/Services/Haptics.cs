namespace Aisles.Platform.Services;

/// <summary>The current world's haptics service; debug lines unless one was set.</summary>
public static class Haptics
{
    static IHapticsService? _service;
    static World? _owner;

    public static IHapticsService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LoggedHaptics();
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
