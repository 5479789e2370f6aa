/*
 * Boots the food shop and checks the build zones of a new game: the melon shelf open for payment,
 * the milk fridge locked until level 2, and the zones placed within the floor and away from the
 * loading zones.
 */
namespace Aisles.Tests.Progression;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class FoodShopBuildZonesTests
{
    [Fact]
    public void A_new_game_offers_the_melon_shelf_and_shows_the_fridge_waiting_for_level_two_clear_of_the_load_zones()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        var zones = shop.BuildZones.Cast<BuildZone>().ToDictionary(z => z.Name);
        var melons = zones["BuildZoneWatermelonShelf"];
        var fridge = zones["BuildZoneMilkFridge"];
        Assert.False(melons.IsLocked);
        Assert.True(melons.priceLabel!.ActiveSelf);
        Assert.True(fridge.IsLocked);
        Assert.Equal("LEVEL 2", fridge.lockByLevelText!.Text);

        var loadZones = new List<LoadZone>();
        t.World.Objects.FindComponents(loadZones);
        // The count also guards the distance check below, which would pass without testing
        // anything if the list were empty.
        Assert.Equal(5, loadZones.Count);
        foreach (var zone in zones.Values)
        {
            var p = zone.Transform.Position;
            Assert.InRange(p.X, -10f, 10f);
            Assert.InRange(p.Z, -13f, 13f);
            foreach (var load in loadZones) Assert.True(Vector3.Distance(p, load.Transform.Position) > 4f);
        }
        Assert.True(Vector3.Distance(melons.Transform.Position, fridge.Transform.Position) > melons.hitTrigger!.Size.X);
    }
}
