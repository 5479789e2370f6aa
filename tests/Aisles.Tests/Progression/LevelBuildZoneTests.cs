/*
 * Tests the zones that build a template object, in a shop kind and a custom kind, from payment
 * through unlocking to restart. Kiosk assembles such a zone by hand while ZoneShop builds its
 * scene, and Find picks it out of the shop's registered zones. The restart test runs two shops on
 * one store, so the first has to save before it is disposed.
 */
namespace Aisles.Tests.Progression;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;

public class LevelBuildZoneTests
{
    static readonly Vector3 At = new(4, 0, 0);

    /// <summary>A zone of the given kind named "Kiosk" that builds an empty object called "KioskBuilt".</summary>
    static void Kiosk(string kind, bool addStar, int level = 1)
    {
        var prefabs = World.Current.Prefabs;
        // Keeps the name from being registered twice if the method runs again in the same world.
        if (prefabs.Get("KioskBuilt") == null) prefabs.Register(new Prefab("KioskBuilt", static () => new GameObject("KioskBuilt")));
        var go = new GameObject("Kiosk");
        go.Transform.Position = At;
        go.Tag = "BuildZone";
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2, 1, 2);
        LevelBuildZone zone = kind == "shop" ? go.AddComponent<BuildZoneShop>() : go.AddComponent<BuildZoneCustom>();
        // The custom kind has its own star flag and a build point away from the zone, at x = -4.
        // The shop kind takes neither, so addStar has no effect on it and it builds at the zone's
        // own x = 4.
        if (zone is BuildZoneCustom custom)
        {
            custom.addStar = addStar;
            custom.buildPoint = new GameObject("KioskPoint").Transform;
            custom.buildPoint.Position = new Vector3(-4, 0, 2);
        }
        zone.price = 60;
        zone.levelToUnlock = level;
        zone.buildTemplate = prefabs.Get("KioskBuilt");
        zone.priceLabel = new GameObject("KioskPrice", go.Transform);
        zone.lockByLevelIcon = new GameObject("KioskLock", go.Transform);
    }

    /// <summary>
    /// Throws unless exactly one zone is named Kiosk. A built zone stays registered, so it is still
    /// found after a restart.
    /// </summary>
    static LevelBuildZone Find(ZoneShop f) => (LevelBuildZone)f.Shop.BuildZones.Single(z => z.Name == "Kiosk");

    [Theory]
    [InlineData("custom", true, 1, -4f)]
    [InlineData("custom", false, 0, -4f)]
    [InlineData("shop", true, 0, 4f)]
    public void Paying_builds_the_template_where_the_kind_puts_it_and_a_star_only_when_the_kind_gives_one(string kind, bool addStar, int stars, float x)
    {
        using var f = new ZoneShop(_ => Kiosk(kind, addStar));
        var zone = Find(f);
        Assert.True(zone.Debit(60));
        f.T.Run(1f);
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Equal(x, zone.Built!.Transform.Position.X);
        Assert.Equal(Vector3.One, zone.Built.Transform.LocalScale);
        // Level 1 takes one star, so an earned star shows as level 2 with 0 stars: 2 - 1 + 0 = 1.
        // Without a star the sum is 1 - 1 + 0 = 0.
        Assert.Equal(stars, f.Shop.CurrentLevel - 1 + f.Shop.StarsCount);
    }

    [Fact]
    public void A_zone_above_the_level_opens_with_its_price_when_the_level_is_reached()
    {
        using var f = new ZoneShop(_ => Kiosk("custom", true, level: 2));
        var zone = Find(f);
        Assert.True(zone.IsLocked);
        Assert.Equal((false, true), (zone.priceLabel!.ActiveSelf, zone.lockByLevelIcon!.ActiveSelf));
        f.Shop.MoneyCount = 500;
        f.T.World.Prefabs.Get("Avatar")!.Instantiate(At, Quaternion.Identity);
        f.T.Run(1f);
        // A second of standing there with 500 in hand pays nothing while the zone is locked.
        Assert.Equal(60, zone.MoneyLeft);

        f.Shop.CurrentLevel = 2;
        f.Shop.EventsManager.DispatchLevelChanged();
        Assert.False(zone.IsLocked);
        Assert.Equal((true, false), (zone.priceLabel.ActiveSelf, zone.lockByLevelIcon.ActiveSelf));
        Assert.Equal(Vector3.Zero, zone.priceLabel.Transform.LocalScale);
        f.T.Run(0.35f);
        Assert.Equal(Vector3.One, zone.priceLabel.Transform.LocalScale);
        Assert.True(zone.MoneyLeft < 60); // the same stay now pays
    }

    [Fact]
    public void After_a_restart_a_built_zone_stands_again_without_a_second_star()
    {
        var store = new MemoryPreferenceStore();
        using (var f = new ZoneShop(_ => Kiosk("custom", true), store))
        {
            Find(f).Debit(60);
            f.T.Run(0.5f);
            Assert.Equal(2, f.Shop.CurrentLevel);
            f.T.World.SendPause(true);
        }
        using (var f = new ZoneShop(_ => Kiosk("custom", true), store))
        {
            var zone = Find(f);
            Assert.False(zone.GameObject.ActiveSelf);
            // The test lets no time pass first, so the restored object must already stand at full
            // size.
            Assert.Equal(Vector3.One, zone.Built!.Transform.LocalScale);
            Assert.Equal(new Vector3(-4, 0, 2), zone.Built.Transform.Position);
            f.T.Run(1f);
            Assert.Equal((2, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        }
    }
}
