/*
 * Checks that one payment into a BuildZoneMulti builds the shelves of its listed zones. The group
 * and its three zones are created in the ZoneShop callback, and a few steps let them set
 * themselves up before Debit pays the full price. The world then runs for two seconds before
 * shelves, stars and saved states are read.
 */
namespace Aisles.Tests.Progression;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;

public class BuildZoneMultiTests
{
    [Fact]
    public void One_payment_builds_every_listed_shelf_with_a_star_each_and_one_new_container_notice()
    {
        BuildZoneMulti? group = null;
        using var f = new ZoneShop(_ =>
        {
            group = new GameObject("MelonCorner").AddComponent<BuildZoneMulti>();
            group.productType = ProductType.Watermelon;
            group.price = 300;
            group.levelToUnlock = 1;
            for (var i = 0; i < 3; i++)
                group.buildZones.Add(ZoneShop.Zone("MelonCorner" + i, ProductType.Watermelon, 0, new Vector3(-6 + i * 4, 0, 6)));
        });
        f.T.Step(3);
        var parts = group!.buildZones;
        Assert.All(parts, z => Assert.False(z.hitTrigger!.Enabled)); // nothing is paid into a part of the group
        Assert.False(group.IsLocked);
        var created = 0;
        // Subscribed after the setup steps, so the count covers what the payment causes.
        f.Shop.EventsManager.OnNewContainerCreated += () => created++;

        Assert.True(group.Debit(300));
        f.T.Run(2f);

        Assert.Equal(3, f.Shop.ProductContainers.Count);
        Assert.All(f.Shop.ProductContainers, c => Assert.Equal(ProductType.Watermelon, c.Type));
        Assert.Equal(1, created);
        // Level 1 takes one star and level 2 two: three stars end at level 3, on the bar as in the shop.
        Assert.Equal((3, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        // The counter on screen is checked apart from the shop's own numbers, and both must agree
        // once the run is over.
        Assert.Equal((3, 0), (f.Counter.CurrentLevel, f.Counter.CurrentStars));
        Assert.All(parts, z => Assert.False(z.GameObject.ActiveSelf));
        // The saved state must say inactive as well as the objects, for the group and its zones
        // alike.
        Assert.False(group.GetSavableData().isActive);
        Assert.All(parts, z => Assert.False(z.GetSavableData().isActive));
    }
}
