/*
 * Tests the bin that empties a carried bag, both by moving the player in and out of its square and
 * by letting the autoplay player decide to use it. Positions are set directly, so a few steps must
 * pass before the bin notices an entry or an exit. The timings all follow from one rule: the first
 * product drops after half a second plus one interval, and the others follow one interval apart.
 */
namespace Aisles.Tests.Screens;

using System.Numerics;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Products;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;

public class BinTests
{
    /// <summary>
    /// With this interval the first drop comes 0.7 seconds after entry and the next ones at 0.9 and
    /// 1.1.
    /// </summary>
    const float Interval = 0.2f;
    static readonly Vector3 BinAt = new(6, 0, 6);
    // The bin's standing square lies in front of its basket.
    static readonly Vector3 Inside = BinAt + new Vector3(0, 0, -1.4f);
    static readonly Vector3 Away = new(-6, 0, -6);

    /// <summary>
    /// Sets the interval before the first step, so the bin never runs a step of the test with
    /// another value.
    /// </summary>
    static Bin MakeBin(ShopFixture f)
    {
        var bin = f.T.World.Prefabs.Get("Bin")!.Instantiate<Bin>(BinAt, Quaternion.Identity);
        bin._interval = Interval;
        f.T.Step();
        return bin;
    }

    /// <summary>
    /// Adds up the counts of the boxes under the bag, inactive ones included, so the result does
    /// not depend on what the bag keeps visible.
    /// </summary>
    static int InBag(PlayerController player)
    {
        var boxes = new List<ProductBox>();
        player.Bag!.GameObject.GetComponentsInChildren(boxes, true);
        var n = 0;
        foreach (var b in boxes) n += b.ProductsCount;
        return n;
    }

    /// <summary>
    /// Follows the drops through time. At 0.65 seconds nothing has gone, at 0.75 one product has,
    /// and at 1.15 the drops at 0.9 and 1.1 bring the bag from five to two.
    /// </summary>
    [Fact]
    public void Standing_in_the_bin_drops_one_product_per_interval_after_half_a_second_and_one_interval()
    {
        using var f = new ShopFixture();
        var bin = MakeBin(f);
        var player = f.Avatar(Away);
        f.Load(player, ProductType.Tomato, 5);
        Assert.Equal(5, InBag(player));

        player.Transform.Position = Inside;
        f.T.Step(2); // the fixed step notices the entry
        Assert.True(bin.IsEmptying);
        f.T.Run(0.5f + Interval - 0.05f);
        Assert.Equal(5, InBag(player));
        f.T.Run(0.1f);
        Assert.Equal(4, InBag(player));
        f.T.Run(Interval * 2);
        Assert.Equal(2, InBag(player));
        Assert.Equal(3, bin.DiscardedCount);

        // The discarded products are collected while they still hang under the bin, because
        // leaving destroys them and resets the count, after which they could not be found there.
        var discarded = new List<Product>();
        bin.GameObject.GetComponentsInChildren(discarded, true);
        Assert.Equal(3, discarded.Count);
        player.Transform.Position = Away;
        f.T.Step(3);
        Assert.False(bin.IsEmptying);
        Assert.Equal(0, bin.DiscardedCount);
        Assert.All(discarded, p => Assert.True(p.IsDestroyed));
        f.T.Run(1f);
        Assert.Equal(2, InBag(player)); // what was not thrown in stays
    }

    /// <summary>
    /// A visit broken off must not leave its routine running beside the new one, or products would
    /// drop at double rate.
    /// </summary>
    [Fact]
    public void Coming_back_at_once_starts_one_new_routine_not_two()
    {
        using var f = new ShopFixture();
        var bin = MakeBin(f);
        var player = f.Avatar(Away);
        f.Load(player, ProductType.Tomato, 8);
        player.Transform.Position = Inside;
        // These 0.8 seconds cover the drop at 0.7 and stop just short of the one due at 0.9, so
        // the first routine is left in the middle of a wait.
        f.T.Run(0.5f + Interval * 1.5f);
        Assert.Equal(7, InBag(player));

        player.Transform.Position = Away;
        f.T.Step(2);
        player.Transform.Position = Inside;
        f.T.Step(2);
        // The first visit's routine is still waiting; only the new one may drop, and only after its own start.
        f.T.Run(0.5f + Interval - 0.1f);
        Assert.Equal(7, InBag(player));
        // About one second into the second visit, the drops at 0.7 and 0.9 have taken two of the
        // seven products. A surviving first routine would have taken more.
        f.T.Run(Interval * 2);
        Assert.Equal(5, InBag(player));
    }

    /// <summary>
    /// The worker gets a body, a collider and a bag where the prefab lacks them, so it is not
    /// passed over merely for want of one. One second would be enough for a first drop.
    /// </summary>
    [Fact]
    public void A_worker_walking_through_is_ignored()
    {
        using var f = new ShopFixture();
        var bin = MakeBin(f);
        var worker = f.T.World.Prefabs.Get("Worker")!.Instantiate(Away, Quaternion.Identity);
        if (worker.GetComponent<Rigidbody>() == null) worker.AddComponent<Rigidbody>();
        if (worker.GetComponent<Collider>() == null) worker.AddComponent<CapsuleCollider>();
        if (worker.GetComponent<Bag>() == null) worker.AddComponent<Bag>(); // a carrier, but not the player
        f.T.Step();
        worker.Transform.Position = Inside;
        f.T.Run(1f);
        Assert.False(bin.IsEmptying);
    }

    /// <summary>
    /// A bag counts as jammed when no shelf can take its product. The goal must hold back for the
    /// first five seconds and then empty the bag in a single trip within the next twenty.
    /// </summary>
    [Fact]
    public void The_autoplay_player_empties_a_jammed_bag_into_the_bin_and_not_a_bag_a_shelf_can_take()
    {
        using var f = new ShopFixture();
        var bin = MakeBin(f);
        var player = f.Avatar(Away);
        var tomatoes = f.Shelf(ProductType.Tomato, 1000, new Vector3(-6, 0, 4));
        f.Shelf(ProductType.Watermelon, 0, new Vector3(0, 0, 4));
        while (player.Bag!.IsFreeSpace(ProductType.Tomato)) player.Bag.AddProduct(f.Pools.GetProduct(ProductType.Tomato)!);
        f.T.Run(0.3f);
        // The shelves and the bin were placed after the shop started, so the navigation is rebuilt
        // before the autoplay player has to find a way around them.
        f.T.World.Navigation.Rebuild();
        var goal = new EmptyBagGoal();
        var autoplay = new AutoplayPlayer(f.T.World, 1);
        autoplay.Goals.Add(goal);
        f.T.Input.Source = autoplay;

        // Full shelf, full bag of its product, an empty shelf of another: jammed.
        f.T.Run(5f);
        Assert.Null(autoplay.CurrentGoal); // customers may yet make room
        Assert.False(tomatoes.IsFreeSpace);

        f.T.Run(20f);
        Assert.Equal(0, player.Bag.ProductsCount);
        Assert.Equal(1, goal.Emptied);
        Assert.Equal(0, f.T.World.ExceptionCount);
        // The bin may still be emptying, or the goal may still be current, but not both: once the
        // bag is empty the goal must not hold the player at the bin.
        Assert.False(bin.IsEmptying && autoplay.CurrentGoal == goal);
    }

    /// <summary>
    /// The counterpart to the jammed case: the tomato shelf starts empty, so the same full bag must
    /// never make the goal current by the end, and products must remain in it.
    /// </summary>
    [Fact]
    public void A_bag_a_shelf_has_room_for_is_not_jammed()
    {
        using var f = new ShopFixture();
        MakeBin(f);
        var player = f.Avatar(Away);
        f.Shelf(ProductType.Tomato, 0, new Vector3(-6, 0, 4));
        f.Shelf(ProductType.Watermelon, 0, new Vector3(0, 0, 4));
        while (player.Bag!.IsFreeSpace(ProductType.Tomato)) player.Bag.AddProduct(f.Pools.GetProduct(ProductType.Tomato)!);
        f.T.Run(0.3f);
        var goal = new EmptyBagGoal();
        var autoplay = new AutoplayPlayer(f.T.World, 1);
        autoplay.Goals.Add(goal);
        f.T.Input.Source = autoplay;
        f.T.Run(15f);
        Assert.Null(autoplay.CurrentGoal);
        Assert.True(player.Bag.ProductsCount > 0);
    }
}
