/*
 * Checks the real food shop layout instead of a small made-up one. Each test registers the game in
 * a TestWorld, boots the shop, lets a few frames pass and goes through the zones that Payable
 * picks out. A new shop is checked for which zones are open, which are drawn and whether their
 * floor areas collide. The last test pays everything off, counts what was built and walks the
 * navigation mesh from the door to each target.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The food shop as a new game finds it and as it stands once every zone is paid.</summary>
public class FoodShopBuildZonesTests
{
    /// <summary>The zones a player pays into: sub-zones of a group take no money of their own.</summary>
    static List<BuildZoneBase> Payable(GameManager shop)
    {
        var zones = new List<BuildZoneBase>();
        // A shelf zone is left out when its hitTrigger is present but disabled. One with no
        // hitTrigger at all still counts, because the pattern rejects just the disabled case.
        foreach (var zone in shop.BuildZones)
            if (zone is BuildZoneBase z && (z is not ShelfBuildZone s || s.hitTrigger is not { Enabled: false })) zones.Add(z);
        // Groups are kept in a list of their own, and the price of a group is paid here rather
        // than through its sub-zones.
        zones.AddRange(shop.BuildZonesMulti);
        return zones;
    }

    [Fact]
    public void A_new_game_opens_only_the_melon_crate_and_every_level_up_to_the_portal_opens_something_new()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Step(3);
        var zones = Payable(shop);

        var open = zones.Where(z => !z.IsLocked).Select(z => z.Name).ToList();
        // Comparing the whole list also catches a second zone left open by mistake, which a plain
        // Contains would let through.
        Assert.Equal(["BuildZoneWatermelon0"], open);
        var levels = zones.Select(z => z.LevelToUnlock).ToHashSet();
        // A level with no zone of its own would give the player nothing new on reaching it, so
        // each number from 1 to 10 must occur.
        for (var level = 1; level <= 10; level++) Assert.Contains(level, levels);
        Assert.Contains(zones, z => z is BuildZoneShop);

        // No two pay spots share floor, and none lies on a load zone: standing in one means one thing.
        var loads = shop.LoadZones.Select(l => Footprint(l.Transform.Position, new Vector2(2.4f))).ToList();
        // Sizes come from the trigger boxes, while a load zone is taken as a 2.4 by 2.4 square
        // around its position. In these rectangles Y stands for world Z.
        var spots = zones.Select(z => Footprint(z.Transform.Position, Size(z))).ToList();
        for (var i = 0; i < spots.Count; i++)
        {
            Assert.InRange(spots[i].Min.X, -FoodShopPlan.Width / 2, FoodShopPlan.Width / 2);
            Assert.InRange(spots[i].Max.Y, -FoodShopPlan.HalfDepth, FoodShopPlan.HalfDepth);
            // Starting j at i + 1 compares each pair once and keeps a zone from being tested
            // against itself.
            for (var j = i + 1; j < spots.Count; j++) Assert.False(Overlap(spots[i], spots[j]), $"{zones[i].Name} overlaps {zones[j].Name}");
            foreach (var load in loads) Assert.False(Overlap(spots[i], load), $"{zones[i].Name} lies on a load zone");
        }
    }

    [Fact]
    public void A_new_shop_draws_only_the_zones_of_this_level_and_the_next_and_the_rest_appear_as_levels_come()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Step(3);
        // Reads the shop's level on each call, so the same check serves before and after the level
        // changes.
        void AssertDrawn()
        {
            foreach (var zone in Payable(shop))
            {
                // At level 1 the zones for levels 1 and 2 are drawn and those from 3 up are
                // hidden; at level 5 the limit is 6.
                var near = zone.LevelToUnlock <= shop.CurrentLevel + 1;
                var outline = zone.Transform.Find("Outline")!.GameObject.GetComponent<Aisles.Platform.Rendering.LineRenderer>()!;
                Assert.True(near == outline.Enabled, $"{zone.Name} (level {zone.LevelToUnlock}) at level {shop.CurrentLevel}: drawn {outline.Enabled}");
            }
        }

        Assert.Equal(1, shop.CurrentLevel);
        AssertDrawn();
        // Makes sure some zone lies beyond the limit. Without one, the check above would pass even
        // if nothing were ever hidden.
        Assert.Contains(Payable(shop), z => z.LevelToUnlock > 2);
        shop.CurrentLevel = 5;
        // Zones redo their outlines in answer to this event, so it must follow the new level and
        // come before the frames that are checked.
        shop.EventsManager.DispatchLevelChanged();
        t.Step(2);
        AssertDrawn();
    }

    [Fact]
    public void Every_zones_outline_is_drawn_on_its_triggers_edge_so_standing_anywhere_inside_it_pays()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Step(3);
        foreach (var zone in Payable(shop))
        {
            var trigger = zone.GameObject.GetComponent<BoxCollider>()!;
            var outline = zone.Transform.Find("Outline")!.GameObject.GetComponent<Aisles.Platform.Rendering.LineRenderer>()!;
            // The largest distance from the centre along each axis gives half the outline's size.
            // The line's own Y runs along the floor, which is why it is compared with the
            // trigger's Z.
            var half = new Vector2(outline.Points.Max(p => MathF.Abs(p.X)), outline.Points.Max(p => MathF.Abs(p.Y)));
            Assert.Equal(trigger.Size.X / 2, half.X, 3);
            Assert.Equal(trigger.Size.Z / 2, half.Y, 3);
        }
    }

    [Fact]
    public void Fully_built_the_shop_has_every_aisle_two_desks_room_for_thirty_customers_and_a_way_to_every_shelf()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Step(3);
        // Paying the exact remainder builds each zone at once, whatever its lock, and takes
        // nothing from the player's money. That avoids playing through the levels.
        foreach (var zone in Payable(shop)) zone.Debit(zone.MoneyLeft);
        t.Run(2f);

        var shelves = shop.ProductContainers.OfType<UpgradableContainer>().ToList();
        // Three shelves for each type in the plan's aisles make 15, so the total also rules out
        // shelves of a type outside the plan.
        Assert.Equal(15, shelves.Count);
        foreach (var type in FoodShopPlan.Aisles) Assert.Equal(3, shelves.Count(s => s.Type == type));
        Assert.Equal(2, shop.CashDesks.Count);
        var manager = World.Current.Services.Get<VisitorManager>();
        Assert.True(manager.ActiveVisitors + manager.Visitors.Count >= 30, $"room for {manager.ActiveVisitors + manager.Visitors.Count} customers");

        // Customers come in at the door; each shelf, desk queue and truck must be reachable from there.
        var door = new Vector3(0, 0, -FoodShopPlan.HalfDepth + 1.4f);
        // One path object is reused for all targets, so its status and corners must be read before
        // the next calculation.
        var path = new NavMeshPath();
        // A shelf contributes each of its visitor points, a desk just the first point of its
        // queue, and a load zone its own position. The name goes along for the failure message.
        var targets = shelves.SelectMany(s => s.CurrentContainer!.visitorPoints.Select(p => (s.GameObject.Name, p.Position)))
            .Concat(shop.CashDesks.SelectMany(d => d.visitorPoints.Take(1).Select(p => (d.GameObject.Name, p.Position))))
            .Concat(shop.LoadZones.Select(l => (l.GameObject.Name, l.Transform.Position)));
        foreach (var (name, at) in targets)
        {
            Assert.True(t.World.Navigation.CalculatePath(door, at, path), $"no way to {name}");
            // A path may be found and still end early, so the status and the distance from the
            // last corner to the target are checked as well. Height is left out of that distance.
            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
            var end = path.Corners[^1];
            Assert.True(new Vector2(end.X - at.X, end.Z - at.Z).Length() < 0.5f, $"the way to {name} stops short at {end}");
        }
        // An exception inside a game object may be counted by the world without failing the test,
        // so the count is checked last.
        Assert.Equal(0, t.World.ExceptionCount);
    }

    static Vector2 Size(BuildZoneBase zone)
    {
        var box = zone.GameObject.GetComponent<BoxCollider>()!;
        return new Vector2(box.Size.X, box.Size.Z);
    }

    /// <summary>
    /// Centre and size become two corners. A centre at X 3, Z 5 with size (2, 4) gives (2, 3) to
    /// (4, 7).
    /// </summary>
    static (Vector2 Min, Vector2 Max) Footprint(Vector3 at, Vector2 size) =>
        (new Vector2(at.X, at.Z) - size / 2, new Vector2(at.X, at.Z) + size / 2);

    /// <summary>
    /// Strict comparisons let two areas share an edge: 0 to 2 and 2 to 4 do not overlap, while 0 to
    /// 2 and 1.9 to 4 do.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
