/*
 * Exercises a shelf as the shop uses it: stocking, taking, upgrading, saving and restoring, and
 * the label that offers the upgrade. The shelf outlives its model: an upgrade swaps the current
 * container for the next state's and carries the products over, while the shelf itself stays
 * registered with the shop. Payment is taken at once but the new state arrives a fraction of a
 * second later, so the tests run the world on before they check it. The fixture makes shelves of a
 * given type, count, place and state.
 */
namespace Aisles.Tests.Shop;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;

public class ContainerTests
{
    [Fact]
    public void An_upgrade_keeps_the_count_in_a_bigger_model_and_a_restore_fills_only_to_capacity()
    {
        using var f = new ShopFixture();
        var upgraded = new List<ProductType>();
        f.Shop.EventsManager.OnContainerUpgraded += upgraded.Add;
        var shelf = f.Shelf(ProductType.Tomato, 15, new Vector3(3, 0, 0));
        var small = shelf.CurrentContainer!;
        shelf.Upgrade();
        // The swap takes time; after this run the old model must be gone and the new one must have
        // reached its full scale.
        f.T.Run(0.4f);
        Assert.True(small.IsDestroyed);
        Assert.Equal((1, 15), (shelf.UpgradeState, shelf.ProductsCount));
        Assert.True(shelf.CurrentContainer!.MaxProductsCount > small.MaxProductsCount);
        Assert.Equal(Vector3.One, shelf.CurrentContainer.Transform.LocalScale);
        Assert.Equal(new[] { ProductType.Tomato }, upgraded);
        Assert.Equal(1, World.Current.Services.Get<SaveDataManager>().UpgradesCount);
        // Checked before the second shelf is made, because that one joins the same list.
        Assert.Same(shelf, Assert.Single(f.Shop.ProductContainers));

        // Asks for far more than the model holds, so the count must stop at the capacity.
        var restored = f.Shelf(ProductType.Tomato, 500, new Vector3(-3, 0, 0));
        Assert.Equal(restored.CurrentContainer!.MaxProductsCount, restored.ProductsCount);
    }

    [Fact]
    public void The_last_state_is_not_upgraded_and_a_single_state_shelf_never_offers_one()
    {
        using var f = new ShopFixture();
        // State 2 is the last of this shelf's three, counted from 0.
        var shelf = f.Shelf(ProductType.Can, 0, Vector3.Zero, state: 2);
        Assert.False(shelf.Upgradable);
        var model = shelf.CurrentContainer;
        shelf.Upgrade();
        Assert.Same(model, shelf.CurrentContainer);
        // Leaves only the first state, so there is no next one to offer.
        shelf.states.RemoveRange(1, 2);
        Assert.False(shelf.Upgradable);
    }

    [Fact]
    public void Destroying_a_model_gives_all_its_products_back_to_the_pool()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Fish, 7, Vector3.Zero);
        // Counted after the shelf has taken its seven, so the destroyed model must raise it by
        // exactly seven.
        var atRest = f.Pools.CountAtRest(ProductType.Fish);
        shelf.CurrentContainer!.DestroyContainer();
        Assert.Equal(atRest + 7, f.Pools.CountAtRest(ProductType.Fish));
    }

    [Fact]
    public void Visitor_points_are_handed_out_in_turn()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Tomato, 0, Vector3.Zero);
        var points = shelf.CurrentContainer!.visitorPoints.Select(p => p.Position).ToList();
        Assert.Equal(3, points.Count);
        // Four requests for three points show the turn wrapping round to the first. The position
        // passed in is the same each time and does not decide which point is given.
        var given = Enumerable.Range(0, 4).Select(_ => shelf.GetVisitorPoint(new Vector3(9, 0, 9))).ToList();
        Assert.Equal(new[] { points[0], points[1], points[2], points[0] }, given);
    }

    [Fact]
    public void Taking_is_last_in_first_out_and_an_empty_shelf_gives_nothing()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Tomato, 0, Vector3.Zero);
        var a = f.Pools.GetProduct(ProductType.Tomato)!;
        var b = f.Pools.GetProduct(ProductType.Tomato)!;
        // The two calls differ in their second argument, and the order in which products come out
        // must not depend on it.
        shelf.AddProduct(a, false);
        shelf.AddProduct(b, true);
        Assert.Same(b, shelf.GetProduct());
        Assert.Same(a, shelf.GetProduct());
        Assert.Null(shelf.GetProduct());
        Assert.True(shelf.IsEmpty);
    }

    [Fact]
    public void A_saved_shelf_gives_back_where_it_stands_its_state_and_its_count()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Watermelon, 5, new Vector3(2, 0, -1), state: 1);
        // Turned after the shelf was made, so the record must read the live transform and not the
        // data the shelf was set up with.
        shelf.Transform.LocalRotation = Aisles.Platform.MathX.Euler(0, 90, 0);
        var record = shelf.GetSavableData()!;
        Assert.Equal((ProductType.Watermelon, 5, 1), (record.productType, record.productsCount, record.upgradeState));
        Assert.Equal(new Vector3(2, 0, -1), record.localPosition);
        Assert.Equal(shelf.Transform.LocalRotation, record.localRotation);
        Assert.Equal("ContainerWatermelon", record.name);
    }

    [Fact]
    public void A_shelf_placed_in_the_scene_starts_empty_at_its_parent_origin()
    {
        using var f = new ShopFixture();
        // Made straight from the prefab with no data, as a shelf already in a scene would be; on
        // the first step it moves from (5, 0, 5) to its parent's origin.
        var shelf = f.T.World.Prefabs.Get("ContainerMilk")!.Instantiate<UpgradableContainer>(new Vector3(5, 0, 5), Quaternion.Identity);
        f.T.Step();
        Assert.Equal(Vector3.Zero, shelf.Transform.LocalPosition);
        Assert.True(shelf.IsEmpty);
        Assert.Contains(shelf, f.Shop.ProductContainers);
        // Data that comes after the shelf has started is ignored, so the three products never
        // appear.
        shelf.Init(new ProductContainerSavableData { productsCount = 3 });
        Assert.True(shelf.IsEmpty);
    }

    /// <summary>
    /// The first two rows rely on the tomato shelf's next price lying above 100 and no higher than
    /// 500; a price change outside that range breaks them.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false)] // never upgraded and too poor for the next state
    [InlineData(0, 500, true)]
    [InlineData(1, 0, true)] // once any shelf has been upgraded the label always shows
    public void The_upgrade_label_after_unloading_depends_on_past_upgrades_and_money(int upgrades, int money, bool shown)
    {
        using var f = new ShopFixture();
        World.Current.Services.Get<SaveDataManager>().UpgradesCount = upgrades;
        f.Shop.MoneyCount = money;
        var shelf = f.Shelf(ProductType.Tomato, 0, Vector3.Zero);
        shelf.OnPlayerEndedUnloading();
        Assert.Equal(shown, shelf.IsUpgradeLabelVisible);
        shelf.OnPlayerExit();
        Assert.False(shelf.IsUpgradeLabelVisible);
    }

    [Fact]
    public void At_its_last_state_a_shelf_shows_stars_only()
    {
        using var f = new ShopFixture();
        // Past upgrades make the label show whatever the money, so the test sees what the label
        // holds at the last state: no way to buy, only the state index.
        World.Current.Services.Get<SaveDataManager>().UpgradesCount = 2;
        var shelf = f.Shelf(ProductType.Tomato, 0, Vector3.Zero, state: 2);
        shelf.OnPlayerTimerEnded(false);
        Assert.True(shelf.IsUpgradeLabelVisible);
        Assert.Null(shelf.LabelData.buyCallback);
        Assert.Equal(2, shelf.LabelData.stateIndex);
    }

    [Fact]
    public void Buying_with_too_little_money_changes_nothing_and_enough_money_pays_for_the_next_state()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Milk, 4, Vector3.Zero);
        // A new shelf is at state 0, so the price to pay is the one stored with state 1.
        var price = shelf.states[1].statePrice;
        // One short of the price, the nearest amount that must still be refused.
        f.Shop.MoneyCount = price - 1;
        shelf.OnUpgradeBought();
        f.T.Run(0.5f);
        Assert.Equal((0, price - 1), (shelf.UpgradeState, f.Shop.MoneyCount));

        f.Shop.MoneyCount = price + 10;
        shelf.OnUpgradeBought();
        Assert.Equal(10, f.Shop.MoneyCount);
        // The money is gone but the state has not changed yet; the upgrade lands during the run
        // that follows.
        Assert.Equal(0, shelf.UpgradeState);
        f.T.Run(0.35f);
        Assert.Equal((1, 4), (shelf.UpgradeState, shelf.ProductsCount));
    }

    [Fact]
    public void The_label_buy_button_charges_the_next_price_before_upgrading()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Milk, 0, Vector3.Zero);
        var price = shelf.states[1].statePrice;
        f.Shop.MoneyCount = price + 3;
        // With no upgrades behind it the label shows only because the money suffices, and showing
        // it is what fills in the buy callback used next.
        shelf.OnPlayerEndedUnloading();
        shelf.LabelData.buyCallback!();
        f.T.Run(0.35f);
        Assert.Equal((1, 3), (shelf.UpgradeState, f.Shop.MoneyCount));
    }

    [Fact]
    public void A_ticket_pays_for_an_upgrade_when_the_player_has_one()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Milk, 0, Vector3.Zero);
        // With no ticket the shelf must not change while no ad is rewarded. This open attempt must
        // not stop the later one, which has a ticket, from going through.
        shelf.OnUpgradeWithAdsBought();
        f.T.Run(0.5f);
        Assert.Equal(0, shelf.UpgradeState);
        f.Shop.TicketsCount = 1;
        shelf.OnUpgradeWithAdsBought();
        f.T.Run(0.5f);
        Assert.Equal((1, 0), (shelf.UpgradeState, f.Shop.TicketsCount));
    }

    [Fact]
    public void A_nearer_glass_pane_slides_open_while_the_player_is_at_the_fridge()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Milk, 0, new Vector3(0, 0, 2), state: 1);
        var fridge = (FridgeContainer)shelf.CurrentContainer!;
        // The resting places are noted before the player comes near, since the panes move once the
        // player is there.
        var rest = fridge.doors.ToDictionary(d => d, d => d.LocalPosition.X);
        var player = f.Avatar(new Vector3(0.9f, 0, 0.9f));
        f.T.Step(2);
        var pane = fridge.CurrentDoor!;
        // Two steps have already passed, so the distance is measured from the noted resting place
        // and not from where the pane is now.
        var nearest = fridge.doors.OrderBy(d => Vector3.Distance(new Vector3(rest[d], 0, 0) + d.Parent!.Position, player.Position)).First();
        Assert.Same(nearest, pane);
        var x = rest[pane];
        f.T.Run(0.25f);
        // An open pane sits at the mirror of its resting X: one that rests at 0.4 slides to -0.4.
        Assert.Equal(-x, pane.LocalPosition.X, 3);
        // Six units from the fridge, so no pane is in use and the open one must slide back.
        player.Transform.Position = new Vector3(0, 0, -4);
        f.T.Run(0.3f);
        Assert.Null(fridge.CurrentDoor);
        Assert.Equal(x, pane.LocalPosition.X, 3);
    }
}
