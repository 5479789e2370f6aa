namespace Aisles.Platform.Services;

/// <summary>The current world's rewarded-ad service; the local ad break unless one was set.</summary>
public static class AdMediation
{
    // The made-up revenue has a stream of its own, so that showing an ad does not shift the game's random choices.
    const int RevenueSeed = 0x5EED;

    static IRewardedAdService? _service;
    static World? _owner;

    public static IRewardedAdService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalRewardedAds(world.Time, new RandomSource(RevenueSeed), EventsFile.Current);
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
