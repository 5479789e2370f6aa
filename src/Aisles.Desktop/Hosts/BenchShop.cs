namespace Aisles.Desktop.Hosts;

using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Runs;
using Aisles.Game.Shop;
using Aisles.Platform;

/// <summary>
/// The shop the benches measure: the game's first scene stepped until the saved shop has loaded,
/// then built out. The step is the host's, so the window draws while it waits.
/// </summary>
public static class BenchShop
{
    /// <summary>Game seconds the loading scene may take before the bench gives up waiting.</summary>
    const float MaxLoadSeconds = 20f;

    /// <summary>The shop is measured while someone plays it: the built-in player, unless a run brought its own.</summary>
    public static void Play(World world)
    {
        if (world.Input.Source is not AutoplayPlayer) world.Input.Source = GameSetup.CreateAutoplay(world);
    }

    /// <summary>Steps until the shop has loaded; false if it never did.</summary>
    public static bool WaitForShop(World world, Action step)
    {
        var start = world.Time.TimeAsDouble;
        while (!(World.Current.Services.Find<GameManager>() is { IsLoadingFinished: true } shop && !shop.GameObject.IsDestroyed))
        {
            if (world.Time.TimeAsDouble - start > MaxLoadSeconds) return false;
            step();
        }
        return true;
    }

    /// <summary>Builds out the loaded shop and logs what it holds.</summary>
    public static BuiltOutShop.Result BuildOut(World world)
    {
        BuiltOutShop.Apply(BuiltOutShop.DefaultCustomers, out var result);
        world.Logger.Write(Aisles.Platform.Logging.LogLevel.Info,
            $"Bench: built out {result.ZonesBuilt} zones, {result.Shelves} shelves, {result.Cashiers} cashiers, {result.Customers} customers");
        return result;
    }

    /// <summary>
    /// Game seconds the built-out shop is played before the warm-up: long enough for every customer
    /// to have been through the shop once, so the lists and caches a first visit grows are grown,
    /// as they are in a shop that has been played a while.
    /// </summary>
    public const float SettleSeconds = 120f;

    /// <summary>Plays the built-out shop for <see cref="SettleSeconds"/> without drawing.</summary>
    public static void Settle(World world, float frame)
    {
        var frames = (int)(SettleSeconds / frame);
        for (var i = 0; i < frames; i++) world.Step(frame);
    }

    /// <summary>Full saves the game has written so far.</summary>
    public static int SavesWritten() => World.Current.Services.Find<SaveDataManager>()?.SavesWritten ?? 0;

    /// <summary>Customers in the shop now.</summary>
    public static int Customers() => World.Current.Services.Find<VisitorManager>()?.Visitors.Count ?? 0;
}
