/*
 * Checks when products move from the player's bag to a shelf. The tests place shelves and an
 * avatar, most of them load the bag, and then the world runs while the avatar stands in or walks
 * into a shelf's zone. ActiveProductContainer names the shelf being served, and unloading starts
 * after a short wait there. Product counts before and after a run show whether anything moved.
 */
namespace Aisles.Tests.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;
using Aisles.Tests.Shop;

public class UnloadingTests
{
    const float Shelf = 3f;

    [Fact]
    public void Standing_at_a_shelf_moves_the_bag_onto_it_one_product_a_frame_then_offers_the_upgrade()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Tomato, 0, new Vector3(Shelf, 0, 0));
        // D walks across the screen, which the camera's turn lays 30 degrees off the floor's X.
        var player = f.Avatar(new Vector3(Shelf - 6f * 0.866f, 0, -3f));
        f.Load(player, ProductType.Tomato, 8);
        var started = new List<ProductType>();
        f.Shop.EventsManager.OnUnloadingStarted += started.Add;
        f.Walk(Key.D, 1.0f);
        Assert.Same(shelf, player.ActiveProductContainer);

        f.T.Run(0.55f); // the first wait of a scene is a little longer than the others
        Assert.Equal(new[] { ProductType.Tomato }, started);
        for (var i = 0; i < 20; i++)
        {
            var before = shelf.ProductsCount;
            f.T.Step();
            // Zero is allowed because the eight products run out before the twenty steps do.
            Assert.InRange(shelf.ProductsCount - before, 0, 1);
        }
        Assert.Equal(8, shelf.ProductsCount);
        Assert.False(player.Bag!.CanGetProduct(ProductType.Tomato));
        Assert.True(shelf.IsUpgradeLabelVisible);
        Assert.Equal(PlayerController.State.Idle, player.CurrentState);
    }

    [Fact]
    public void A_full_shelf_takes_nothing_and_the_player_is_told_no_unloading_follows()
    {
        using var f = new ShopFixture();
        // Asking for 100 fills the shelf to its maximum, whatever that is.
        var shelf = f.Shelf(ProductType.Tomato, 100, new Vector3(Shelf, 0, 0));
        Assert.Equal(shelf.CurrentContainer!.MaxProductsCount, shelf.ProductsCount);
        Assert.False(shelf.IsFreeSpace);
        // Standing 1.6 from the shelf is already inside its zone, so no walk is needed.
        var player = f.Avatar(new Vector3(Shelf - 1.6f, 0, 0));
        f.Load(player, ProductType.Tomato, 3);
        f.T.Run(0.7f);
        Assert.Same(shelf, player.ActiveProductContainer);
        Assert.True(shelf.IsUpgradeLabelVisible);
        Assert.Equal(shelf.CurrentContainer.MaxProductsCount, shelf.ProductsCount);
        Assert.True(player.Bag!.CanGetProduct(ProductType.Tomato));
    }

    [Fact]
    public void Entering_a_second_shelf_before_leaving_the_first_moves_the_work_there_and_the_first_hears_the_player_left()
    {
        using var f = new ShopFixture();
        var first = f.Shelf(ProductType.Milk, 0, new Vector3(0, 0, 2));
        var second = f.Shelf(ProductType.Milk, 0, new Vector3(1.5f, 0, 2));
        var player = f.Avatar(new Vector3(-1.2f, 0, 0.9f));
        f.T.Step(2);
        // The cast relies on milk shelves using fridges, which keep their own record of whether
        // the player is near.
        var firstFridge = (FridgeContainer)first.CurrentContainer!;
        var secondFridge = (FridgeContainer)second.CurrentContainer!;
        Assert.Same(first, player.ActiveProductContainer);
        Assert.True(firstFridge.IsPlayerNearContainer);

        f.Walk(Key.D, 0.6f);
        Assert.Same(second, player.ActiveProductContainer);
        // Becoming active at the second shelf is not enough: the first fridge must also be told
        // that the player left.
        Assert.False(firstFridge.IsPlayerNearContainer);
        Assert.True(secondFridge.IsPlayerNearContainer);
    }

    [Fact]
    public void Nothing_moves_while_interactions_are_closed()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Tomato, 0, new Vector3(Shelf, 0, 0));
        var player = f.Avatar(new Vector3(Shelf - 1.6f, 0, 0));
        f.Load(player, ProductType.Tomato, 4);
        player.CloseInteraction();
        // The same second of waiting moves all four products once interactions open, so the zero
        // here comes from the closure and not from too short a wait.
        f.T.Run(1f);
        Assert.Equal(0, shelf.ProductsCount);
        player.OpenInteraction();
        f.T.Run(1f);
        Assert.Equal(4, shelf.ProductsCount);
    }
}
