/*
 * Checks the pools that hand out products and take them back. PoolManager fills its pools when it
 * starts, makes another product when a pool is empty, and on return switches the product off and
 * parents it to itself. Most tests use a manager spawned alone in a test world with two prefabs;
 * the last boots the clothes shop, where the choice of pools depends on the shop. Prefabs must be
 * registered before the manager starts.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Tests.Support;

public class PoolTests
{
    /// <summary>
    /// Registers the tomato and cash prefabs, then spawns the manager. The step comes last because
    /// it runs the manager's start, which needs the prefabs and the cash template in place.
    /// </summary>
    static PoolManager FoodPools(TestWorld t)
    {
        GameBoot.ProductPrefab(t, ProductType.Tomato);
        GameBoot.ProductPrefab(t, ProductType.Cash);
        var pools = t.Spawn<PoolManager>("PoolManager");
        pools.cashTemplate = t.World.Prefabs.Get("ProductCash");
        t.Step();
        return pools;
    }

    [Fact]
    public void Pools_fill_at_start_and_grow_by_one_when_more_is_asked_for()
    {
        using var t = new TestWorld();
        var pools = FoodPools(t);
        Assert.Same(pools, World.Current.Services.Find<PoolManager>());
        Assert.Equal(20, pools.CountAtRest(ProductType.Cash));
        Assert.Equal(30, pools.CountAtRest(ProductType.Tomato));

        var taken = new List<Product>();
        // One more than the 30 at rest, so the last product has to be made on demand.
        for (var i = 0; i < 31; i++) taken.Add(pools.GetProduct(ProductType.Tomato)!);

        // Shows that no product was handed out twice.
        Assert.Equal(31, taken.Distinct().Count());
        Assert.All(taken, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.Equal(0, pools.CountAtRest(ProductType.Tomato));
        foreach (var p in taken) pools.ReturnProduct(p);
        // The extra product stays in the pool, which now rests 31 instead of 30.
        Assert.Equal(31, pools.CountAtRest(ProductType.Tomato));
        Assert.All(taken, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.All(taken, p => Assert.Same(pools.Transform, p.Transform.Parent));
    }

    [Fact]
    public void Handing_back_more_products_than_ever_rested_grows_no_list()
    {
        using var t = new TestWorld();
        var pools = FoodPools(t);
        // More than the room a pool starts with, all out at once, as in a built-out shop at its busiest.
        var taken = new List<Product>(600);
        for (var i = 0; i < 600; i++) taken.Add(pools.GetProduct(ProductType.Tomato)!);
        // A trial return, so that first-call costs fall outside the measurement. The pool hands
        // out the last product returned, so the next line takes the same one out again and all 600
        // are out.
        pools.ReturnProduct(taken[0]);
        pools.GetProduct(ProductType.Tomato);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var p in taken) pools.ReturnProduct(p);
        // Returning must not allocate, even far beyond the initial 30, so the room has to be made
        // ready before the products come back.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(600, pools.CountAtRest(ProductType.Tomato));
    }

    [Fact]
    public void The_last_product_given_back_is_the_next_handed_out()
    {
        using var t = new TestWorld();
        var pools = FoodPools(t);
        var first = pools.GetProduct(ProductType.Tomato)!;
        var second = pools.GetProduct(ProductType.Tomato)!;
        // Shrunk on purpose, to show that a product from the pool comes back at full scale.
        first.Transform.LocalScale = new System.Numerics.Vector3(0.2f);
        pools.ReturnProduct(second);
        // Returned last, so first must come out before second.
        pools.ReturnProduct(first);

        Assert.Same(first, pools.GetProduct(ProductType.Tomato));
        Assert.Equal(System.Numerics.Vector3.One, first.Transform.LocalScale);
        Assert.Same(second, pools.GetProduct(ProductType.Tomato));
        Assert.NotNull(pools.GetCash());
    }

    [Fact]
    public void A_type_without_a_prefab_is_skipped_with_one_warning()
    {
        using var t = new TestWorld();
        var pools = FoodPools(t);
        Assert.Equal(0, pools.CountAtRest(ProductType.Milk));
        Assert.Null(pools.GetProduct(ProductType.Milk));
        Assert.Null(pools.GetProduct(ProductType.Milk));
        // Asked for twice and looked for at start, yet the missing template is reported a single
        // time.
        Assert.Single(t.Logs.Messages, m => m == "PoolManager: Milk skipped, no template");
        Assert.Null(pools.GetProduct(ProductType.None));
    }

    [Fact]
    public void A_product_of_a_type_without_a_pool_is_only_switched_off_and_parented()
    {
        using var t = new TestWorld();
        var pools = FoodPools(t);
        var stray = t.Spawn<Product>("stray");
        stray.type = ProductType.Default;
        // An unusual scale that must survive: the reset to full size belongs to types that have a
        // pool.
        stray.Transform.LocalScale = new System.Numerics.Vector3(0.5f);

        pools.ReturnProduct(stray);

        Assert.False(stray.GameObject.ActiveSelf);
        Assert.Same(pools.Transform, stray.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(0.5f), stray.Transform.LocalScale);
        Assert.Equal(0, pools.CountAtRest(ProductType.Default));
    }

    [Fact]
    public void The_clothes_shop_fills_only_garments_and_makes_an_exclusive_on_demand()
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        // The saved scene is the clothes shop, and the portal leading to it is saved as built, so
        // the game opens there.
        t.Store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
        GameBoot.SeedPortal(t.Store);
        GameBoot.Register(t);
        // Registered between Register and Start, because the pools fill while the shop starts.
        GameBoot.ProductPrefab(t, ProductType.Tshirt);
        GameBoot.ProductPrefab(t, ProductType.Tomato);
        GameBoot.ProductPrefab(t, ProductType.Pineapple);
        GameBoot.Start(t);
        var pools = World.Current.Services.Get<PoolManager>();

        Assert.Equal(30, pools.CountAtRest(ProductType.Tshirt));
        // Tomato has a prefab too, so the empty pool comes from the kind of shop and not from a
        // missing template.
        Assert.Equal(0, pools.CountAtRest(ProductType.Tomato));
        var pineapple = pools.GetProduct(ProductType.Pineapple);
        Assert.Equal(ProductType.Pineapple, pineapple!.Type);
        pools.ReturnProduct(pineapple);
        // The pineapple was made when asked for, and once returned it rests in a pool of its own
        // type.
        Assert.Equal(1, pools.CountAtRest(ProductType.Pineapple));
    }
}
