/*
 * Checks the rules that move customers through the shop: how much they take, when the manager lets
 * one in, when a walk counts as finished, and what is reset when they go home. Apart from the
 * table of amounts, each test steps a CheckoutFixture whose first customer is already present as
 * Visitors[0]. An empty shelf is used where customers must stay inside, since they cannot finish
 * shopping and give their slot back.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;

public class VisitorFlowTests
{
    /// <summary>
    /// Both arguments count: tomatoes rise from 6 at level 1 to 9 at level 5 and milk from 6 to 7
    /// between levels 6 and 7, while a watermelon is taken singly even at level 12.
    /// </summary>
    [Theory]
    [InlineData(ProductType.Tomato, 1, 6)]
    [InlineData(ProductType.Tomato, 5, 9)]
    [InlineData(ProductType.Milk, 6, 6)]
    [InlineData(ProductType.Milk, 7, 7)]
    [InlineData(ProductType.Fish, 4, 6)]
    [InlineData(ProductType.Can, 10, 8)]
    [InlineData(ProductType.Watermelon, 12, 1)]
    [InlineData(ProductType.Tshirt, 12, 4)]
    [InlineData(ProductType.Sneakers, 3, 1)]
    [InlineData(ProductType.Suit, 3, 3)]
    public void Products_taken_at_a_shelf_follow_its_type_and_the_shop_level(ProductType type, int level, int taken) =>
        Assert.Equal(taken, Visitor.ProductsToTake(type, level));

    [Fact]
    public void One_slot_lets_exactly_one_customer_in_however_often_the_manager_tries()
    {
        using var f = new CheckoutFixture(tomatoes: 0);
        f.F.T.Run(20f);
        for (var i = 0; i < 10; i++) f.Manager.FireVisitor();
        Assert.Single(f.Manager.Visitors);
        // ActiveVisitors counts the free slots, not the customers inside. At zero the ten calls to
        // FireVisitor do nothing; one slot added lets the manager bring in a second customer by
        // itself within 4.1 s.
        Assert.Equal(0, f.Manager.ActiveVisitors);
        f.Manager.AddActiveVisitor();
        f.F.T.Run(4.1f);
        Assert.Equal(2, f.Manager.Visitors.Count);
    }

    [Fact]
    public void Releasing_more_customers_than_the_pool_holds_makes_new_ones()
    {
        using var f = new CheckoutFixture(tomatoes: 0);
        var pooled = f.Manager.PooledCount;
        // Three more than the pool holds, so the last three must be newly made. With the customer
        // already inside, the list grows to pooled + 4, and the Distinct check shows that none was
        // handed out twice.
        for (var i = 0; i < pooled + 3; i++) Assert.NotNull(f.Manager.AddVisitor());
        Assert.Equal(0, f.Manager.PooledCount);
        Assert.Equal(pooled + 4, f.Manager.Visitors.Count);
        Assert.Equal(f.Manager.Visitors.Count, f.Manager.Visitors.Distinct().Count());
    }

    [Theory]
    [InlineData(0.5f, 0.05f, true)] // there
    [InlineData(1.2f, 0.4f, false)] // jostled close by: not yet
    [InlineData(1.2f, 0.6f, true)] // ... but after half a second it counts
    [InlineData(1.5f, 3f, false)] // too far ever to count
    public void A_customer_held_near_its_goal_counts_as_arrived_after_half_a_second(float off, float seconds, bool arrived)
    {
        using var f = new CheckoutFixture(tomatoes: 0);
        var visitor = f.Manager.Visitors[0];
        Assert.Equal(Visitor.DestinationType.DoorEnter, visitor.Destination);
        // With its agent off the customer cannot walk on, so it stays at the chosen offset and
        // only distance and time decide.
        visitor.agent!.Enabled = false;
        visitor.Transform.Position = visitor.DestinationPoint + new Vector3(off, 0, 0);
        f.F.T.Run(seconds);
        Assert.Equal(arrived, visitor.Destination != Visitor.DestinationType.DoorEnter);
    }

    [Fact]
    public void A_returning_customer_starts_afresh_and_hands_what_it_carried_back_to_the_pool()
    {
        using var f = new CheckoutFixture();
        f.Avatar(f.CashOutSpot);
        var visitor = f.Manager.Visitors[0];
        // Read before the customer has taken anything, so the six tomatoes it brings back show up
        // as a rise of exactly six.
        var atRest = f.F.Pools.CountAtRest(ProductType.Tomato);
        Assert.True(f.RunUntil(() => visitor.ProductsCarried == 6, 60f));
        Assert.True(f.RunUntil(() => !visitor.GameObject.ActiveSelf, 90f), "it never went home");
        Assert.Equal(atRest + 6, f.F.Pools.CountAtRest(ProductType.Tomato));
        Assert.Empty(visitor.ShoppingList);
        Assert.Null(visitor.Desk);
        Assert.Contains(f.Manager.Visitors, v => v != visitor);
    }
}
