namespace Aisles.Platform.Services;

/// <summary>The current world's replay keeper; null where the host records nothing (headless runs, tests).</summary>
public static class ReplayKeeping
{
    public static IReplayKeeper? Service
    {
        get => World.CurrentOrNull?.Services.Find<IReplayKeeper>();
        set
        {
            if (value == null) World.Current.Services.Clear(World.Current.Services.Find<IReplayKeeper>()!);
            else World.Current.Services.Set(value);
        }
    }
}
