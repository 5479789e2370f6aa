/*
 * Tests the waits that begin when the player enters a build zone or reaches a shelf, and the pace
 * of payment after that. Each test places its zone through ZoneShop, puts the avatar straight onto
 * it and advances time in measured amounts. Money, products and events are checked on both sides
 * of a wait, so that a timer carried over from an earlier visit would show up as something
 * happening too soon.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;

/// <summary>Every visit to a zone starts afresh: leaving one resets all three of the player's timers.</summary>
public class ZoneVisitTests
{
    static readonly Vector3 ZoneAt = new(0, 0, 4);

    static void Walk(ZoneShop f, Key key, float seconds)
    {
        f.T.Hold(key);
        f.T.Run(seconds);
        f.T.Release(key);
        // One more step lets the game see the key released before the caller goes on.
        f.T.Step();
    }

    [Fact]
    public void Coming_back_to_a_half_paid_zone_waits_out_the_start_again_before_paying()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 100, ZoneAt));
        var zone = f.Find("Melons");
        // Less than the price of 100, so the zone takes all 60 and stays open with 40 left to pay.
        f.Shop.MoneyCount = 60;
        var player = f.Avatar(ZoneAt);
        f.T.Run(1f);
        Assert.Equal((40, 0), (zone.MoneyLeft, f.Shop.MoneyCount));

        Walk(f, Key.D, 0.6f);
        Assert.Null(player.ActiveBuildZone);
        f.Shop.MoneyCount = 60;
        // Stops on the first frame that the zone is active again, so the waits below are measured
        // from the moment of entry.
        f.T.Hold(Key.A);
        while (player.ActiveBuildZone == null) f.T.Step();
        Assert.Equal(60, f.Shop.MoneyCount);
        f.T.Release(Key.A);
        // Still inside the start wait: 0.3 s after entry nothing is paid, and by 0.6 s payment has
        // begun.
        f.T.Run(0.3f);
        Assert.Equal(60, f.Shop.MoneyCount);

        f.T.Run(0.3f);
        Assert.True(f.Shop.MoneyCount < 60, "pays once the start wait is over");
    }

    [Fact]
    public void A_shelf_reached_straight_from_a_zone_waits_and_announces_its_unloading()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 100, ZoneAt));
        var shelf = f.T.World.Prefabs.Get("ContainerTomato")!.Instantiate<UpgradableContainer>();
        // The shelf stands four units along x from the zone, so holding D takes the player from
        // one to the other.
        shelf.Init(new ProductContainerSavableData { productType = ProductType.Tomato, localPosition = ZoneAt + new Vector3(4f, 0, 0) });
        f.Shop.MoneyCount = 0;
        var player = f.Avatar(ZoneAt);
        for (var i = 0; i < 4; i++) player.Bag!.AddProduct(World.Current.Services.Get<PoolManager>().GetProduct(ProductType.Tomato)!);
        f.T.Run(1.2f); // the zone opens; nothing to pay with
        var started = new List<ProductType>();
        f.Shop.EventsManager.OnUnloadingStarted += started.Add;

        f.T.Hold(Key.D);
        while (player.ActiveProductContainer == null) f.T.Step();
        f.T.Release(Key.D);
        f.T.Step();
        // The player has only just arrived with four tomatoes, and neither the event nor a
        // delivery may come before the wait is over.
        Assert.Empty(started);
        Assert.Equal(0, shelf.ProductsCount);

        f.T.Run(0.6f);
        // Exactly one announcement is expected, even if several tomatoes have been unloaded by
        // now.
        Assert.Equal(new[] { ProductType.Tomato }, started);
        Assert.True(shelf.ProductsCount > 0);
    }

    [Fact]
    public void A_zone_takes_one_step_per_pick_up_delay_however_short_the_frames()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 5000, ZoneAt));
        var zone = f.Find("Melons");
        f.Shop.MoneyCount = 1000;
        f.Avatar(ZoneAt);
        // Gets past the start wait first, so that the frames counted below all fall while payment
        // is under way.
        f.T.Run(0.6f);
        var paidBefore = 5000 - zone.MoneyLeft;
        Assert.True(paidBefore > 0);

        var steps = 0;
        var left = zone.MoneyLeft;
        // Five of these frames make up one 0.01 s delay, so 100 frames allow about 20 payments.
        const float Frame = 0.002f;
        for (var i = 0; i < 100; i++)
        {
            f.T.Step(1, Frame);
            if (zone.MoneyLeft != left) steps++;
            left = zone.MoneyLeft;
        }

        // 0.2 s at one step per 0.01 s; a step every frame would be 100.
        Assert.InRange(steps, 14, 21);
    }
}
