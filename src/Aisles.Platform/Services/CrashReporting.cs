namespace Aisles.Platform.Services;

/// <summary>The current world's crash-reporting service; the local stand-in unless one was set.</summary>
public static class CrashReporting
{
    static ICrashReportingService? _service;
    static World? _owner;

    public static ICrashReportingService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalCrashReporting(EventsFile.Current);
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
