/*
 * Interrupts flights and repeats returns to check that a product ends up in one place. Each test
 * takes products from the fixture's pools, disturbs them through a shelf upgrade or ReturnProduct,
 * then runs the world well past the landing time. Positions are recorded right after the
 * disturbance and compared later, so a flight still running in the background would show up as
 * movement.
 */
namespace Aisles.Tests.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Tests.Shop;

/// <summary>A product's flight ends when it is put somewhere else, and the pool hands each product to one holder.</summary>
public class ProductFlightTests
{
    [Fact]
    public void An_upgrade_while_a_product_flies_onto_the_shelf_leaves_every_product_still_on_its_slot()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Tomato, 3, new Vector3(2, 0, 0));
        var flying = f.Pools.GetProduct(ProductType.Tomato)!;
        // Starting far from the shelf keeps the product in the air after 0.05 seconds.
        flying.Transform.Position = new Vector3(-6, 1, -6);
        shelf.AddProduct(flying, true);
        f.T.Run(0.05f);
        Assert.True(flying.IsFlying);

        shelf.Upgrade();
        // Read after the upgrade, so these are the slots of the container now in use. The flying
        // product must already be among the four.
        var slots = shelf.CurrentContainer!.container!;
        var placed = Enumerable.Range(0, slots.ChildCount).Select(i => slots.GetChild(i)).ToList();
        Assert.Equal(4, placed.Count);
        Assert.Contains(placed, t => t == flying.Transform);
        var at = placed.Select(t => t.LocalPosition).ToList();

        f.T.Run(1f);
        Assert.False(flying.IsFlying);
        Assert.Equal(at, placed.Select(t => t.LocalPosition));
        Assert.All(placed, t => Assert.Same(slots, t.Parent));
    }

    [Fact]
    public void A_product_returned_twice_is_pooled_once_and_handed_to_one_holder()
    {
        using var f = new ShopFixture();
        var pools = f.Pools;
        // Counted before the take, so one take and two returns must come back to the same number.
        // If the second return were stored too, the two takes below could get the same object.
        var atRest = pools.CountAtRest(ProductType.Milk);
        var p = pools.GetProduct(ProductType.Milk)!;
        pools.ReturnProduct(p);
        pools.ReturnProduct(p);
        Assert.Equal(atRest, pools.CountAtRest(ProductType.Milk));

        var a = pools.GetProduct(ProductType.Milk);
        var b = pools.GetProduct(ProductType.Milk);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void A_product_returned_mid_flight_rests_in_the_pool_and_its_landing_never_comes()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Fish, 0, new Vector3(2, 0, 0));
        var p = f.Pools.GetProduct(ProductType.Fish)!;
        var landed = 0;
        // Gives the return something to undo: the last check expects pick-up to be allowed again.
        p.ForbidPickUp(); // as a bill flying onto a pile
        p.FlyTo(shelf.Transform, Vector3.Zero, Quaternion.Identity, false, _ => landed++);
        f.T.Run(0.05f);

        f.Pools.ReturnProduct(p);
        // Local to the pool, the product's parent after the return, so a landing on the shelf
        // would change both this and the parent.
        var rest = p.Transform.LocalPosition;
        f.T.Run(1f);

        Assert.Equal((0, false), (landed, p.GameObject.ActiveSelf));
        Assert.Equal(rest, p.Transform.LocalPosition);
        Assert.Same(f.Pools.Transform, p.Transform.Parent);
        Assert.True(p.CanBePickedUp);
    }
}
