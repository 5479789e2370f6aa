namespace Aisles.Tests.Screens;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;

public class BinTests
{
    const float Interval = 0.2f;
    static readonly Vector3 BinAt = new(6, 0, 6);
    // The bin's standing square lies in front of its basket.
    static readonly Vector3 Inside = BinAt + new Vector3(0, 0, -1.4f);
    static readonly Vector3 Away = new(-6, 0, -6);

    static Bin MakeBin(ShopFixture f)
    {
        var bin = f.T.World.Prefabs.Get("Bin")!.Instantiate<Bin>(BinAt, Quaternion.Identity);
        bin._interval = Interval;
        f.T.Step();
        return bin;
    }

    static int InBag(PlayerController player)
    {
        var boxes = new List<ProductBox>();
        player.Bag!.GameObject.GetComponentsInChildren(boxes, true);
        var n = 0;
        foreach (var b in boxes) n += b.ProductsCount;
        return n;
    }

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

    [Fact]
    public void Coming_back_at_once_starts_one_new_routine_not_two()
    {
        using var f = new ShopFixture();
        var bin = MakeBin(f);
        var player = f.Avatar(Away);
        f.Load(player, ProductType.Tomato, 8);
        player.Transform.Position = Inside;
        f.T.Run(0.5f + Interval * 1.5f);
        Assert.Equal(7, InBag(player));

        player.Transform.Position = Away;
        f.T.Step(2);
        player.Transform.Position = Inside;
        f.T.Step(2);
        // The first visit's routine is still waiting; only the new one may drop, and only after its own start.
        f.T.Run(0.5f + Interval - 0.1f);
        Assert.Equal(7, InBag(player));
        f.T.Run(Interval * 2);
        Assert.Equal(5, InBag(player));
    }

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
}
