/*
 * Lets AutoplayPlayer play by acting as the world's input source, then checks what it bought. A
 * test sets the level and money, rebuilds the navigation mesh, hands over goals and steps the
 * world until the purchase shows or time runs out. Drive and RunUntil do this for the
 * UpgradeCorner scenes, while the shelf group test wires up its own ZoneShop. The money left at
 * the end proves which prices were paid.
 */
namespace Aisles.Tests.Progression;

using Aisles.Game.Autoplay;
using Aisles.Game.Dialogs;
using Aisles.Tests.Support;

/// <summary>The built-in player uses the upgrade corner and the job-seeker through taps on what it sees.</summary>
public class AutoplayUpgradeTests
{
    static AutoplayPlayer Drive(UpgradeCorner c, params AutoplayGoal[] goals)
    {
        var player = new AutoplayPlayer(c.F.T.World, 7);
        player.Goals.AddRange(goals);
        player.Goals.Add(new WanderGoal());
        // From here the world takes its input from the player, so the scene should be ready before
        // Drive is called.
        c.F.T.Input.Source = player;
        return player;
    }

    static bool RunUntil(UpgradeCorner c, Func<bool> done, float seconds)
    {
        // Sixty steps make a second, so 40 seconds allows 2400. The condition is asked once more
        // after the loop, so success on the very last step counts.
        for (var i = 0; i < seconds * 60 && !done(); i++) c.F.T.Step();
        return done();
    }

    [Fact]
    public void In_the_upgrade_corner_it_buys_a_cashier_then_more_carrying_room()
    {
        using var c = new UpgradeCorner();
        c.RevealZone();
        // Comes after the zone is revealed, so the mesh is built from the scene the player will
        // walk in.
        c.Shop.RebuildNavMesh();
        c.Shop.CurrentLevel = 3;
        c.Shop.MoneyCount = 460;
        Drive(c, new BuyUpgradesGoal());

        Assert.True(RunUntil(c, () => c.Desk.IsCashierActive, 40f), "no cashier bought");
        Assert.True(RunUntil(c, () => c.Player.Bag!.CurrentBoxesState == 1, 40f), "no carrying room bought");
        // The cashier costs 300 and the carrying room 150, which leaves 10.
        Assert.Equal(460 - 300 - 150, c.Shop.MoneyCount);
        Assert.Equal(0, c.F.T.World.ExceptionCount);
    }

    [Fact]
    public void It_walks_up_to_the_job_seeker_and_hires_him_for_his_desk()
    {
        using var c = new UpgradeCorner();
        c.Shop.RebuildNavMesh();
        c.Shop.CurrentLevel = 3;
        c.Shop.MoneyCount = 300;
        // Sent after the level and money are set, so listeners that react to it read the final
        // values.
        c.Shop.EventsManager.DispatchLevelChanged();
        Drive(c, new HireCashierGoal());

        Assert.True(RunUntil(c, () => c.Desk.IsCashierActive, 40f), "no cashier hired");
        Assert.Equal(0, c.Shop.MoneyCount);
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());
    }

    [Fact]
    public void It_pays_for_a_group_of_shelves_as_it_does_for_a_single_zone()
    {
        // Filled in by the callback while ZoneShop is being constructed, hence the nullable type
        // and the later null-forgiving marks.
        Aisles.Game.Progression.BuildZoneMulti? group = null;
        using var f = new ZoneShop(_ =>
        {
            group = new Aisles.Platform.Scene.GameObject("TomatoAisle").AddComponent<Aisles.Game.Progression.BuildZoneMulti>();
            group.productType = Aisles.Game.Core.ProductType.Tomato;
            group.price = 250;
            var trigger = group.GameObject.AddComponent<Aisles.Platform.Physics.BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new System.Numerics.Vector3(2.5f, 1f, 2f);
            group.GameObject.Tag = "BuildZone";
            group.Transform.Position = new System.Numerics.Vector3(4, 0, 4);
            for (var i = 0; i < 2; i++)
                group.buildZones.Add(ZoneShop.Zone("TomatoAisle" + i, Aisles.Game.Core.ProductType.Tomato, 0, new System.Numerics.Vector3(-4 + i * 4, 0, 8)));
        });
        f.Shop.RebuildNavMesh();
        f.Avatar(new System.Numerics.Vector3(-4, 0, -4));
        f.Shop.MoneyCount = 300;
        var player = new AutoplayPlayer(f.T.World, 3);
        player.Goals.Add(new PayBuildZoneGoal());
        f.T.Input.Source = player;

        // Stops early once the price is met and gives up after 1800 steps, or 30 seconds.
        for (var i = 0; i < 60 * 30 && group!.MoneyLeft > 0; i++) f.T.Step();

        Assert.True(group!.MoneyLeft <= 0, $"the group still needs {group.MoneyLeft}");
        // 300 less the group's price of 250: the shelves in the group add no charge of their own.
        Assert.Equal(50, f.Shop.MoneyCount);
    }
}
