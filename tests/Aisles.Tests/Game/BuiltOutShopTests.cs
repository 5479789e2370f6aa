/*
 * Checks the helper that turns a freshly started food shop into a fully built, staffed and crowded
 * one for benchmarks. The tests look at the state it leaves, at the crowd over two minutes, and at
 * the refusal when no shop is loaded. Where a shop is needed, the game is registered through
 * GameSetup and not GameBoot.Register, which would switch off the starter shelf, the desk and the
 * visitors.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Progression;
using Aisles.Game.Runs;
using Aisles.Game.Shop;
using Aisles.Tests.Support;

/// <summary>The benchmarks' shop: the real food shop with everything it can build built, stocked and staffed, and its crowd held.</summary>
public class BuiltOutShopTests
{
    [Fact]
    public void Every_zone_is_built_every_shelf_topped_and_full_and_every_desk_staffed()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        Assert.True(BuiltOutShop.Apply(BuiltOutShop.DefaultCustomers, out var result));
        // Gives the customers time to come in before they are counted.
        t.Run(2f);

        Assert.True(result.ZonesBuilt >= 2, $"only {result.ZonesBuilt} zones built");
        for (var i = 0; i < shop.BuildZones.Count; i++)
            Assert.Equal(shop.BuildZones[i] is BuildZoneShop, ((BuildZoneBase)shop.BuildZones[i]).IsActive);
        // The trader's stall holds products too, but it is his, not a shelf the player builds.
        var shelves = shop.ProductContainers.OfType<UpgradableContainer>().ToList();
        Assert.Equal(result.Shelves, shelves.Count);
        // Keeps the loop below from passing over an empty list.
        Assert.True(result.Shelves > 1);
        foreach (var shelf in shelves)
        {
            Assert.False(shelf.Upgradable, shelf.GameObject.Name + " is not at its top state");
            Assert.True(shelf.ProductsCount > 0, shelf.GameObject.Name + " is empty");
        }
        // Assert.All accepts an empty collection, so the desks must be shown to exist first.
        Assert.NotEmpty(shop.CashDesks);
        Assert.All(shop.CashDesks, d => Assert.True(d.IsCashierActive));
        Assert.True(BuiltOutShop.ProductsOnShelves() > 0);
        Assert.True(World.Current.Services.Get<VisitorManager>().Visitors.Count >= BuiltOutShop.DefaultCustomers - 1);
    }

    [Fact]
    public void The_crowd_stays_as_large_while_customers_come_and_go()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        Assert.True(BuiltOutShop.Apply(BuiltOutShop.DefaultCustomers, out _));
        var smallest = int.MaxValue;
        for (var s = 0; s < 120; s++)
        {
            t.Run(1f);
            // Sampled once per second; the minimum catches a dip that a single count at the end
            // would miss.
            smallest = Math.Min(smallest, World.Current.Services.Get<VisitorManager>().Visitors.Count);
        }
        Assert.True(smallest >= BuiltOutShop.DefaultCustomers - 2, $"the crowd fell to {smallest}");
        // Cash at the desks shows that customers really passed through; a crowd standing still
        // would also keep its size.
        Assert.True(shop.CashDesks.Sum(d => d.CashCount) > 0, "nobody paid");
    }

    [Fact]
    public void Nothing_is_done_before_a_shop_has_loaded()
    {
        using var t = new TestWorld();
        // The world has no scenes registered here, so there is no shop to find: the call returns
        // false and leaves the result at its default.
        Assert.False(BuiltOutShop.Apply(BuiltOutShop.DefaultCustomers, out var result));
        Assert.Equal(default, result);
    }
}
