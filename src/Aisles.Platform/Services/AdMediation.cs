namespace Aisles.Platform.Services;

/// <summary>The current world's rewarded-ad service; the local ad break unless one was set.</summary>
public static class AdMediation
{
    // The made-up revenue has a stream of its own, so that showing an ad does not shift the game's random choices.
    const int RevenueSeed = 0x5EED;

    public static IRewardedAdService Service
    {
        get => World.Current.Services.GetOrAdd(World.Current, Make);
        set => World.Current.Services.Set(value);
    }

    static IRewardedAdService Make(World world) => new LocalRewardedAds(world.Time, new RandomSource(RevenueSeed), EventsFile.Current);
}
