/*
 * Starts the registered food shop in a test world and carries one load of tomatoes from its load
 * zone to its shelf by moving the player's transform, then checks the counts, the camera distance
 * and that the world counted no exceptions.
 */
namespace Aisles.Tests.Shop;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class FoodShopCornerTests
{
    [Fact]
    public void A_new_food_shop_has_its_tomato_supply_open_and_the_round_from_truck_to_shelf_works()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Step(2);

        var zone = Assert.Single(shop.LoadZones);
        Assert.Equal(ProductType.Tomato, zone.Type);
        var shelf = Assert.Single(shop.ProductContainers);
        Assert.Equal(ProductType.Tomato, shelf.Type);
        // Read before the trip, because the shelf opens with stock and the final count is that
        // stock plus the load.
        var stocked = shelf.ProductsCount;
        Assert.True(stocked > 0);

        var player = World.Current.Services.Get<PlayerController>();
        player.Transform.Position = zone.Transform.Position;
        t.Run(1.5f);
        // The bag counts boxes but the shelf counts products, so boxes are multiplied by
        // countInBox. This must be read before the shelf empties the bag.
        var carried = player.Bag!.BoxesCount * ProductsList.Instance.GetDataByType(ProductType.Tomato)!.countInBox;
        Assert.False(player.Bag.IsFreeSpace(ProductType.Tomato));

        var front = shelf.Transform.Position + new Vector3(0, 0, -1f);
        player.Transform.Position = front;
        t.Run(1.5f);
        Assert.Equal(stocked + carried, shelf.ProductsCount);
        Assert.False(player.Bag.CanGetProduct(ProductType.Tomato));

        // The tutorial swings the camera to its next stop for a moment.
        t.Run(3f);
        var camera = Camera.Main!.Transform;
        Assert.InRange(Vector3.Distance(camera.Position, player.Position), 20f, 22f);
        Assert.Equal(0, t.World.ExceptionCount);
    }
}
