/*
 * Checks when a load zone unlocks, what its icons and truck then show, and what locking it again
 * leaves alone. Shop builds two locked zones inside the fixture's scene callback, along with a
 * helper that starts a tomato shelf on its first update. That shelf is what unlocks the tomato
 * zone, so tests run the world for a while before they look at it. No milk shelf is started, which
 * makes the milk zone the locked counterpart.
 */
namespace Aisles.Tests.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Scene;

public class LoadZoneTests
{
    /// <summary>A shop whose scene holds a locked tomato zone and a locked milk zone, each with its truck, and a saved tomato shelf.</summary>
    static ShopFixture Shop(out LoadZone tomato, out LoadZone milk)
    {
        // A lambda cannot capture out parameters, so the zones pass through locals. They are
        // filled by the time the fixture's constructor returns, because starting the shop builds
        // the scene.
        LoadZone? t = null, m = null;
        var f = new ShopFixture(() =>
        {
            t = Zone(ProductType.Tomato, new Vector3(-4, 0, 8));
            m = Zone(ProductType.Milk, new Vector3(4, 0, 8));
            var shelf = World.Current.Prefabs.Get("ContainerTomato")!.Instantiate<UpgradableContainer>();
            new GameObject("Restore").AddComponent<RestoreOnLoad>().shelf = shelf;
        });
        (tomato, milk) = (t!, m!);
        return f;
    }

    /// <summary>
    /// Puts the truck two units behind the zone on z and links it through loadTruck, where the
    /// tests find its doors and boxes.
    /// </summary>
    static LoadZone Zone(ProductType type, Vector3 at)
    {
        var prefabs = World.Current.Prefabs;
        var zone = prefabs.Get("LoadZone")!.Instantiate<LoadZone>(at, Quaternion.Identity);
        zone.type = type;
        zone.isLocked = true;
        zone.loadTruck = prefabs.Get("Truck")!.Instantiate<LoadTruck>(at + new Vector3(0, 0, 2), Quaternion.Identity);
        return zone;
    }

    /// <summary>Starts a shelf a frame after the scene, as the shop's restore does.</summary>
    sealed class RestoreOnLoad : Behaviour
    {
        public UpgradableContainer? shelf;

        protected internal override void Update()
        {
            shelf!.Init(new ProductContainerSavableData { productType = ProductType.Tomato });
            // Switching itself off makes this run once; otherwise Init would run on the shelf
            // again at every update.
            Enabled = false;
        }
    }

    [Fact]
    public void A_zone_whose_product_has_a_shelf_at_start_unlocks_and_joins_the_shop_the_other_stays_shut()
    {
        using var f = Shop(out var tomato, out var milk);
        // Leaves time for the shelf to start, the zone to unlock, and the doors and boxes to
        // finish moving.
        f.T.Run(0.7f);
        Assert.False(tomato.IsLocked);
        Assert.True(milk.IsLocked);
        Assert.Equal(new[] { tomato }, f.Shop.LoadZones);

        Assert.True(tomato.icon!.ActiveSelf);
        Assert.False(tomato.iconLock!.ActiveSelf);
        Assert.Equal(new Vector3(0.9f, 1, 0.9f), tomato.icon.Transform.LocalScale);
        var truck = tomato.loadTruck!;
        // Compares by angle with half a degree to spare, since the door is turned there over time.
        Assert.True(MathX.Angle(MathX.Euler(LoadTruck.OpenedLeftDoorRotation), truck.doorLeft!.LocalRotation) < 0.5f);
        Assert.True(MathX.Angle(MathX.Euler(LoadTruck.OpenedRightDoorRotation), truck.doorRight!.LocalRotation) < 0.5f);
        Assert.All(truck.boxContainers, g => Assert.Equal(Vector3.One, g.Transform.LocalScale));

        Assert.False(milk.icon!.ActiveSelf);
        Assert.False(milk.iconBack!.ActiveSelf);
        Assert.True(milk.iconLock!.ActiveSelf);
        // The milk truck's doors have not moved, so an exact comparison works here.
        Assert.Equal(System.Numerics.Quaternion.Identity, milk.loadTruck!.doorLeft!.LocalRotation);
        Assert.All(milk.loadTruck.boxContainers, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void Standing_on_a_locked_zone_does_nothing_and_a_repeated_or_foreign_unlock_changes_nothing()
    {
        using var f = Shop(out var tomato, out var milk);
        var player = f.Avatar(milk.Transform.Position);
        // Counted before the wait, so an unchanged number afterwards shows that no milk left the
        // pool for the player.
        var atRest = f.Pools.CountAtRest(ProductType.Milk);
        f.T.Run(1.5f);
        // The player does register the locked zone as active; it is the lock that keeps the
        // interaction object hidden and the milk in the pool.
        Assert.Same(milk, player.ActiveLoadZone);
        Assert.False(milk.interactionObject!.ActiveSelf);
        Assert.Equal(atRest, f.Pools.CountAtRest(ProductType.Milk));

        // Tomato has already been unlocked by its shelf, and no zone here sells fish. Neither
        // event may open the milk zone or list the tomato zone twice.
        f.Shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Tomato);
        f.Shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Fish);
        Assert.True(milk.IsLocked);
        Assert.Single(f.Shop.LoadZones);
    }

    [Fact]
    public void Locking_again_shows_the_lock_but_keeps_the_zone_and_its_open_truck()
    {
        using var f = Shop(out var tomato, out _);
        f.T.Run(0.7f);
        tomato.SetLocked();
        f.T.Run(0.4f);
        Assert.False(tomato.icon!.ActiveSelf);
        Assert.True(tomato.iconLock!.ActiveSelf);
        Assert.Contains(tomato, f.Shop.LoadZones);
        Assert.True(MathX.Angle(MathX.Euler(LoadTruck.OpenedLeftDoorRotation), tomato.loadTruck!.doorLeft!.LocalRotation) < 0.5f);
        // While locked, the zone reports neither free space nor emptiness, so the two are not
        // opposites here, and it gives no data to save.
        Assert.False(tomato.IsFreeSpace);
        Assert.False(tomato.IsEmpty);
        Assert.Null(tomato.GetSavableData());
    }

    [Fact]
    public void A_truck_shows_boxes_of_its_zone_product_full()
    {
        using var f = Shop(out var tomato, out _);
        f.T.Run(0.7f);
        var boxes = new List<Aisles.Game.Products.ProductBox>();
        tomato.loadTruck!.GetComponentsInChildren(boxes);
        Assert.NotEmpty(boxes);
        var perBox = ProductsList.Instance.GetDataByType(ProductType.Tomato)!.countInBox;
        foreach (var box in boxes)
        {
            Assert.Equal(ProductType.Tomato, box.Type);
            // Single also fails if a box has no tomato group or more than one.
            var group = box.typeObjectPairs.Single(p => p.type == ProductType.Tomato).child!;
            Assert.True(group.ActiveSelf);
            // The group may hold more children than a box's count, and the loop below wants them
            // all visible.
            Assert.True(group.Transform.ChildCount >= perBox);
            for (var i = 0; i < group.Transform.ChildCount; i++) Assert.True(group.Transform.GetChild(i).GameObject.ActiveSelf);
        }
    }
}
