namespace Aisles.Platform.Services;

/// <summary>The current world's replay keeper; null where the host records nothing (headless runs, tests).</summary>
public static class ReplayKeeping
{
    static IReplayKeeper? _service;
    static World? _owner;

    public static IReplayKeeper? Service
    {
        get => _owner == World.CurrentOrNull ? _service : null;
        set
        {
            _service = value;
            _owner = World.Current;
        }
    }
}
