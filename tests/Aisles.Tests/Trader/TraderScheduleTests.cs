/*
 * Checks the trader's cycle of states and the requests he makes. He starts as None, comes as
 * Available with a request, becomes Opened once both entries are delivered, and goes Away when his
 * request runs out or his last product is sold. Each test builds its own TraderFixture, whose
 * shelves decide what he can ask for. Timed changes need two things: the clock must pass the end
 * time, and the world must then run so that the trader notices.
 */
namespace Aisles.Tests.Trader;

using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Game.Trader;

public class TraderScheduleTests
{
    [Fact]
    public void He_first_comes_on_the_level_change_that_finds_level_3_and_two_products()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        // Two product types are on sale already, so the level alone holds him back here.
        f.ReachLevel(2);
        f.F.T.Run(2f);
        Assert.Equal(TraderManager.State.None, f.Trader.CurrentState);
        // While he is None there is nothing to save, so the record is null and not an empty one.
        Assert.Null(f.Trader.GetSavableData());

        f.ReachLevel(3);
        // The level change only starts a short wait: he is not there after half a second but is
        // after a full one.
        f.F.T.Run(0.5f);
        Assert.Equal(TraderManager.State.None, f.Trader.CurrentState);
        f.F.T.Run(0.5f);
        Assert.Equal(TraderManager.State.Available, f.Trader.CurrentState);
        Assert.Contains(f.Trader.container!, f.Shop.ProductContainers);
        Assert.InRange(f.Trader.TimeToStateChange.TotalMinutes, 9.9, 10);
    }

    [Fact]
    public void With_one_product_type_no_request_is_made_and_he_stays_away()
    {
        using var f = new TraderFixture(ProductType.Tomato);
        f.Trader.SetAvailableState(false);
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);
        Assert.Null(f.Trader.CurrentRequest);
        // Failing to make a request costs a full away period of 90 minutes; he does not try again
        // at once.
        Assert.InRange(f.Trader.TimeToStateChange.TotalMinutes, 89.9, 90);
    }

    [Fact]
    public void Two_types_ask_three_runs_of_the_first_and_two_of_the_second_in_list_order()
    {
        using var f = new TraderFixture(ProductType.Watermelon, ProductType.Tomato);
        f.Trader.SetAvailableState(false);
        // Entries follow the order in which the shelves were placed: 3 runs of 4 melons make 12,
        // then 2 runs of 8 tomatoes make 16.
        var r = f.Request.request;
        // One box in a new bag: 4 melons and 8 tomatoes a box.
        Assert.Equal((ProductType.Watermelon, 12), (r[0].productType, r[0].requestCount));
        Assert.Equal((ProductType.Tomato, 16), (r[1].productType, r[1].requestCount));
        Assert.Equal(r[1].requestCount, r[1].leftCount);
    }

    /// <summary>
    /// Tomatoes: 3 runs * 2 boxes * 8 = 48, and melons: 2 * 2 * 4 = 16. Fish: 3 * 3 * 6 = 54, and
    /// cans: 2 * 3 * 8 = 48.
    /// </summary>
    [Theory]
    [InlineData(2, ProductType.Tomato, ProductType.Watermelon, 48, 16)]
    [InlineData(3, ProductType.Fish, ProductType.Can, 54, 48)]
    public void Counts_are_runs_times_boxes_in_the_bag_times_products_per_box(int boxes, ProductType a, ProductType b, int first, int second)
    {
        using var f = new TraderFixture();
        var r = TradeProductsRequest.Create(new TraderRequestProduct { productType = ProductType.Banana }, a, b, boxes);
        Assert.Equal(first, r.request[0].requestCount);
        Assert.Equal(second, r.request[1].requestCount);
        Assert.Equal(1, r.upgradeState);
    }

    [Fact]
    public void The_entries_close_one_at_a_time_and_both_open_the_stall()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        f.Trader.SetAvailableState(false);
        var zone = f.Trader.zone!;
        var first = f.Request.request[0];
        while (first.leftCount > 0) f.Trader.OnProductAdded(ProductType.Tomato);
        // A closed entry leaves its place empty and the second does not move up, so each place in
        // the zone stays tied to its entry.
        Assert.Equal(ProductType.None, zone.FirstProductType);
        Assert.Equal(ProductType.Watermelon, zone.SecondProductType);
        Assert.Equal(TraderManager.State.Available, f.Trader.CurrentState);

        // Deliver passes over the tomatoes, which have nothing left to hand in, and completes the
        // melons.
        f.Deliver();
        Assert.Equal(TraderManager.State.Opened, f.Trader.CurrentState);
        Assert.False(zone.IsActive);
        Assert.False(f.Trader.traderLock!.IsOn);
        Assert.Equal(53, f.Trader.container!.ProductsCount);
        Assert.Equal(ProductType.Pineapple, f.Trader.container.Type);
    }

    [Fact]
    public void Entering_a_state_is_guarded_where_it_would_make_no_sense()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        f.Trader.SetAvailableState(false);
        var request = f.Trader.CurrentRequest;
        // A second call while he is Available must keep the same request object, or progress
        // already made on it would be lost.
        f.Trader.SetAvailableState(true);
        Assert.Same(request, f.Trader.CurrentRequest);

        f.Deliver();
        // A speed-up has no effect while he is Opened, so the stall keeps its pile.
        f.Trader.OnSpeedUpUsed();
        Assert.Equal(TraderManager.State.Opened, f.Trader.CurrentState);

        f.Trader.SetAwayState(false);
        // Opened cannot be entered from Away. Leaving has also emptied his container and taken it
        // out of the shop's list.
        f.Trader.SetOpenedState(false);
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);
        Assert.DoesNotContain(f.Trader.container!, f.Shop.ProductContainers);
        Assert.Equal(0, f.Trader.container!.ProductsCount);
    }

    [Fact]
    public void The_exclusive_products_come_in_turn_and_wrap_around()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        var seen = new List<ProductType>();
        for (var i = 0; i < 4; i++)
        {
            // The first call finds him as None and the later ones as Away; a speed-up brings him
            // from either.
            f.Trader.OnSpeedUpUsed();
            seen.Add(f.Trader.CurrentProduct);
            f.Trader.SetAwayState(false);
        }
        Assert.Equal([ProductType.Pineapple, ProductType.Banana, ProductType.Coconut, ProductType.Pineapple], seen);
    }

    [Fact]
    public void An_unmet_request_runs_out_after_ten_minutes_and_the_away_time_after_ninety()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        f.Trader.SetAvailableState(false);
        f.F.T.Clock.Advance(TimeSpan.FromMinutes(10));
        f.F.T.Run(1f);
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);

        // 89 minutes and the seconds run so far fall short of 90, and one more minute passes it.
        f.F.T.Clock.Advance(TimeSpan.FromMinutes(89));
        f.F.T.Run(1f);
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);
        f.F.T.Clock.Advance(TimeSpan.FromMinutes(1));
        f.F.T.Run(1f);
        Assert.Equal(TraderManager.State.Available, f.Trader.CurrentState);
        // The list moves on even though the Pineapple request was never met.
        Assert.Equal(ProductType.Banana, f.Trader.CurrentProduct);
    }

    [Fact]
    public void Selling_the_last_product_sends_him_away_and_an_upgrade_makes_the_pile_bigger()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        f.Trader.SetAvailableState(false);
        f.Trader.UpgradeRequest();
        Assert.Equal(2, f.Request.upgradeState);
        f.F.T.Run(2f);
        // The upgrade adds a ring to the pile: 51 + 31 + 16 = 98 products in place of 53.
        Assert.Equal(98, f.Trader.container!.ProductsCount);

        f.Deliver();
        var pile = f.Trader.container;
        while (pile.ProductsCount > 1) Assert.NotNull(pile.GetProduct());
        Assert.Equal(TraderManager.State.Opened, f.Trader.CurrentState);
        Assert.NotNull(pile.GetProduct());
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);
        Assert.Null(pile.GetProduct());
    }
}
