namespace Aisles.Desktop.Hosts;

using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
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
        while (!(GameManager.Instance is { IsLoadingFinished: true } shop && !shop.GameObject.IsDestroyed))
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

    /// <summary>Customers in the shop now.</summary>
    public static int Customers() => VisitorManager.Instance?.Visitors.Count ?? 0;
}
