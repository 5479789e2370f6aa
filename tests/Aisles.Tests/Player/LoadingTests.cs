/*
 * Checks how an avatar at a loading zone opens it and fills its bag from the product pools.
 * Opening is timed from two moments: entering the zone, with a wait of about 1 second while
 * running through, and coming to a stop, with a wait of about 0.4 seconds. The tests catch the
 * opening through the shop's loading event. Products taken are counted as the drop in the number
 * at rest in the pool, so that count is read before any loading begins.
 */
namespace Aisles.Tests.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;
using Aisles.Platform.Timing;
using Aisles.Tests.Shop;

public class LoadingTests
{
    [Fact]
    public void Walking_through_a_zone_opens_it_after_the_interaction_wait()
    {
        using var f = new ShopFixture();
        var zone = f.Zone(ProductType.Tomato, false, Vector3.Zero, size: 14f);
        var player = f.Avatar(new Vector3(-9, 0, 0));
        float? entered = null, opened = null;
        // Keeps only the first opening time, as later events would otherwise overwrite it.
        f.Shop.EventsManager.OnLoadingStarted += _ => opened ??= Time.CurrentTime;
        f.T.Hold(Key.D);
        // The limit of 200 steps ends the loop if the zone does not open; reading the missing time
        // below then fails the test.
        for (var i = 0; i < 200 && opened == null; i++)
        {
            f.T.Step();
            if (player.ActiveLoadZone == zone) entered ??= Time.CurrentTime;
        }
        // The avatar must still be running when the zone opens, or the short standing wait would
        // have been measured. The zone is 14 wide for that reason.
        Assert.Equal(PlayerController.State.RunSlow, player.CurrentState);
        Assert.InRange(opened!.Value - entered!.Value, 1f - 0.04f, 1f + 0.04f);
    }

    [Fact]
    public void Stopping_in_a_zone_opens_it_after_the_short_wait_and_the_ring_shrinks_with_it()
    {
        using var f = new ShopFixture();
        var zone = f.Zone(ProductType.Tomato, false, Vector3.Zero, size: 4f);
        var ring = zone.interactionRenderer!.Material;
        var player = f.Avatar(Vector3.Zero);
        // The avatar is created on the zone, so it first walks off and then back in, which gives a
        // fresh entry with a known stopping time.
        f.Walk(Key.A, 0.8f);
        Assert.Null(player.ActiveLoadZone);
        Assert.False(zone.interactionObject!.ActiveSelf);
        f.Walk(Key.D, 0.45f);
        Assert.Same(zone, player.ActiveLoadZone);
        float? opened = null;
        f.Shop.EventsManager.OnLoadingStarted += _ => opened ??= Time.CurrentTime;
        f.T.Step();
        var stood = Time.CurrentTime;
        f.T.Run(0.2f);
        Assert.True(zone.interactionObject.ActiveSelf);
        Assert.InRange(ring.GetFloat(LoadZone.ArcProperty), 0.4f * 360, 0.6f * 360); // half the short wait is left
        f.T.Run(0.4f);
        Assert.InRange(opened!.Value - stood, 0.4f - 0.04f, 0.4f + 0.04f);
        Assert.False(zone.interactionObject.ActiveSelf);
    }

    [Fact]
    public void Standing_on_an_open_zone_fills_the_bag_one_product_a_frame_and_no_more()
    {
        using var f = new ShopFixture();
        var zone = f.Zone(ProductType.Tomato, false, Vector3.Zero);
        var player = f.Avatar(Vector3.Zero);
        var perBox = ProductsList.Instance.GetDataByType(ProductType.Tomato)!.countInBox;
        var atRest = f.Pools.CountAtRest(ProductType.Tomato);
        f.T.Run(0.5f);
        var taken = atRest - f.Pools.CountAtRest(ProductType.Tomato);
        // After half a second the wait is just over, so loading has begun but cannot have taken
        // more than one box.
        Assert.InRange(taken, 1, perBox);
        f.T.Run(1f);
        Assert.Equal(perBox * player.Bag!.BoxesCount, atRest - f.Pools.CountAtRest(ProductType.Tomato));
        Assert.False(player.Bag.IsFreeSpace(ProductType.Tomato));
        Assert.Equal(0f, zone.interactionRenderer!.Material.GetFloat(LoadZone.ArcProperty));
    }

    [Fact]
    public void Each_product_starts_out_of_the_avatar_not_out_of_the_truck()
    {
        using var f = new ShopFixture();
        var zone = f.Zone(ProductType.Tomato, false, new Vector3(2, 0, 0));
        var player = f.Avatar(new Vector3(2.5f, 0, 0.5f));
        // No step runs between this call and the checks, so they see the product before it has
        // flown anywhere: at the avatar's position, yet already a child of the zone.
        var p = zone.GetProduct()!;
        Assert.True(Vector3.Distance(player.Position, p.Transform.Position) < 1e-4f);
        Assert.Same(zone.Transform, p.Transform.Parent);
    }

    [Fact]
    public void With_a_full_bag_nothing_is_taken_until_there_is_room_again()
    {
        using var f = new ShopFixture();
        f.Zone(ProductType.Tomato, false, Vector3.Zero);
        var player = f.Avatar(new Vector3(6, 0, 0));
        // One full box of watermelons leaves no room for tomatoes. It is loaded while the avatar
        // stands off the zone, so no tomato gets in first.
        f.Load(player, ProductType.Watermelon, ProductsList.Instance.GetDataByType(ProductType.Watermelon)!.countInBox);
        var atRest = f.Pools.CountAtRest(ProductType.Tomato);
        player.Transform.Position = Vector3.Zero;
        f.T.Run(1.5f);
        Assert.Equal(atRest, f.Pools.CountAtRest(ProductType.Tomato));

        while (player.Bag!.GetProduct(ProductType.Watermelon) is { } melon) f.Pools.ReturnProduct(melon);
        // The avatar has not left the zone, so loading must start by itself once the bag is empty.
        f.T.Run(0.5f);
        Assert.True(f.Pools.CountAtRest(ProductType.Tomato) < atRest);
    }
}
