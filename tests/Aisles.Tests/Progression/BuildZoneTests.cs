/*
 * Checks how a build zone takes money from a player standing in it, what happens when it is paid
 * off, and what keeps it locked. Each test makes a ZoneShop whose callback lays out the zones,
 * then either stands an avatar in a zone and runs time, or calls Debit to pay at once. Results are
 * read from the zone's MoneyLeft, the shop's MoneyCount and the events the shop sends. Locks are
 * tried by level, by paired type and by shelf count. The restart test passes one store through two
 * shops in turn.
 */
namespace Aisles.Tests.Progression;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;
using Aisles.Platform.Storage;

public class BuildZoneTests
{
    /// <summary>
    /// Used both as the zone's place and as the avatar's, so an avatar put here is inside the
    /// trigger from the start.
    /// </summary>
    static readonly Vector3 At = new(0, 0, 4);

    [Fact]
    public void A_player_with_less_than_one_note_pays_nothing()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 100, At));
        var zone = f.Find("Melons");
        f.Shop.MoneyCount = 4;
        f.Avatar(At);
        // Two seconds is long enough to start paying, as the half-paid test below spends 30 in the
        // same time. An unchanged balance therefore means refusal, not a wait still running.
        f.T.Run(2f);
        Assert.Equal((100, 4), (zone.MoneyLeft, f.Shop.MoneyCount));
        Assert.True(zone.IsActive);
    }

    [Fact]
    public void The_last_step_builds_the_shelf_pushes_the_player_off_and_sends_one_star()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 3, At));
        var zone = f.Find("Melons");
        var created = 0;
        f.Shop.EventsManager.OnNewContainerCreated += () => created++;
        f.Shop.MoneyCount = 50;
        // The half unit to the right gives the push a direction, which the check for a positive X
        // velocity relies on.
        var player = f.Avatar(At + new Vector3(0.5f, 0, 0));
        f.T.Run(0.6f);

        // One whole note of 5 is taken even though 3 is owed: 3 - 5 = -2 left and 50 - 5 = 45 in
        // hand. Code that reads MoneyLeft must accept a value below zero as paid.
        Assert.Equal((-2, 45), (zone.MoneyLeft, f.Shop.MoneyCount));
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Null(player.ActiveBuildZone);
        Assert.True(player.rigidbody!.Velocity.X > 0);
        var shelf = Assert.Single(f.Shop.ProductContainers);
        Assert.Equal(ProductType.Watermelon, shelf.Type);
        Assert.Equal(At, shelf.Transform.Position);
        Assert.Equal(1, created);
        f.T.Run(0.5f);
        Assert.Equal(Vector3.One, zone.Built!.Transform.LocalScale); // popped in

        // One star at level 1 is all that level needs: the shop moves on and the bar follows.
        Assert.Equal((2, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        Assert.Equal("Level 2", f.Counter.levelText!.Content);
        // The saved record has to say inactive as well, or a restart would offer the built zone
        // for sale again.
        var record = zone.GetSavableData();
        Assert.False(record.isActive);
    }

    [Fact]
    public void Paying_a_big_price_takes_bigger_steps_first_and_all_of_it_reaches_the_zone()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 1200, At));
        var zone = f.Find("Melons");
        f.Shop.MoneyCount = 2500;
        f.Avatar(At);
        var steps = new List<int>();
        var last = zone.MoneyLeft;
        // The cap of 600 frames, ten seconds at 60 a second, makes a zone that never closes fail
        // the checks below instead of hanging the run.
        for (var i = 0; i < 600 && zone.IsActive; i++)
        {
            f.T.Step();
            // A step is recorded when the debt changes, so frames spent waiting between payments
            // leave no zeros in the list.
            if (zone.MoneyLeft != last) steps.Add(last - zone.MoneyLeft);
            last = zone.MoneyLeft;
        }
        // Starting at 1200, one step of 500 leaves 700, five of 50 leave 450, and from there the
        // steps drop to 10.
        Assert.Equal(new[] { 500, 50, 50, 50, 50, 50, 10 }, steps.Take(7));
        Assert.Equal(5, steps[^1]);
        // 2500 - 1300 is exactly the price of 1200, so larger steps neither lose money nor
        // overshoot.
        Assert.Equal(1300, f.Shop.MoneyCount);
    }

    [Fact]
    public void Walking_off_a_half_paid_zone_keeps_what_was_paid()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Melons", ProductType.Watermelon, 100, At));
        var zone = f.Find("Melons");
        f.Shop.MoneyCount = 30;
        var player = f.Avatar(At);
        f.T.Run(2f);
        // The purse runs dry before the zone is paid: 100 - 30 = 70 still owed.
        Assert.Equal((70, 0), (zone.MoneyLeft, f.Shop.MoneyCount));
        // Walking out with a held key, rather than moving the avatar directly, takes the ordinary
        // way of leaving the trigger.
        f.T.Hold(Key.A);
        f.T.Run(1.5f);
        f.T.Release(Key.A);
        Assert.Null(player.ActiveBuildZone);
        Assert.Equal(70, zone.MoneyLeft);
        Assert.Equal("70", zone.priceText!.Text);
    }

    [Fact]
    public void A_zone_above_the_level_refuses_money_until_the_level_is_reached_and_then_shows_its_price()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Fridge", ProductType.Milk, 100, At, level: 2));
        var zone = f.Find("Fridge");
        f.Shop.MoneyCount = 500;
        f.Avatar(At);
        f.T.Run(2f);
        Assert.Equal((100, 500), (zone.MoneyLeft, f.Shop.MoneyCount));
        Assert.True(zone.IsLocked);
        Assert.False(zone.priceLabel!.ActiveSelf);
        Assert.True(zone.lockByLevelIcon!.ActiveSelf);
        Assert.Equal("LEVEL 2", zone.lockByLevelText!.Text);
        Assert.Equal(BuildZone.LockedColor, zone.lineRenderer!.Color);

        // The level is set directly, so the event has to be sent by hand for the zone to look at
        // its lock again.
        f.Shop.CurrentLevel = 2;
        f.Shop.EventsManager.DispatchLevelChanged();
        Assert.False(zone.IsLocked);
        // The label starts from nothing and grows to full size within the next 0.35 seconds, so
        // its scale is read before any frame runs.
        Assert.Equal(Vector3.Zero, zone.priceLabel.Transform.LocalScale);
        f.T.Run(0.35f);
        Assert.Equal(Vector3.One, zone.priceLabel.Transform.LocalScale);
        Assert.Equal(BuildZone.OpenColor, zone.lineRenderer.Color);
        Assert.True(f.Shop.MoneyCount < 500); // the wait was stood out while locked, so paying starts at once
        // Compares what left the purse with what reached the zone, which holds however many notes
        // were paid in that time.
        Assert.Equal(500 - f.Shop.MoneyCount, 100 - zone.MoneyLeft);
    }

    [Fact]
    public void Standing_in_a_zone_locked_by_level_pulses_the_level_bar_once_per_stay()
    {
        using var f = new ZoneShop(_ => ZoneShop.Zone("Fridge", ProductType.Milk, 100, At, level: 2));
        f.Avatar(At);
        var bar = f.Counter.Transform;
        // Steps frame by frame because a pulse is over quickly and a single reading at the end
        // could miss it. The result stays true once any frame shows the bar more than 1% above its
        // normal scale.
        bool Swells(float seconds)
        {
            var swelled = false;
            for (var i = 0; i < (int)(seconds * 60); i++)
            {
                f.T.Step();
                swelled |= bar.LocalScale.X > 1.01f;
            }
            return swelled;
        }
        Assert.True(Swells(2f));
        // The avatar has not moved since the first call, so these two seconds belong to the same
        // stay and must bring no second pulse.
        Assert.False(Swells(2f));
    }

    [Fact]
    public void A_type_paired_behind_another_opens_when_the_last_zone_of_that_type_is_built()
    {
        using var f = new ZoneShop(locks =>
        {
            // The pair is changed inside the callback, before the zones are created, so they start
            // out with this lock.
            locks.lockPairs.Find(p => p.buildType == ProductType.Milk)!.lockedByType = ProductType.Watermelon;
            ZoneShop.Zone("Melons", ProductType.Watermelon, 100, At);
            ZoneShop.Zone("Fridge", ProductType.Milk, 100, new Vector3(6, 0, 4));
        });
        var fridge = f.Find("Fridge");
        Assert.True(fridge.IsLocked);
        // Debit returns true when the payment completes the zone. The fridge opens within that
        // call, with no frame run in between.
        Assert.True(f.Find("Melons").Debit(100));
        Assert.False(fridge.IsLocked);
    }

    [Fact]
    public void A_zone_counting_shelves_opens_once_enough_of_the_type_stand_and_not_on_another_type()
    {
        using var f = new ZoneShop(_ =>
        {
            var zone = ZoneShop.Zone("Fridge", ProductType.Milk, 100, At);
            zone.lockedByCount = true;
            zone.lockerType = ProductType.Tomato;
            zone.unlockCount = 2;
        });
        var fridge = f.Find("Fridge");
        Shelf(f, ProductType.Tomato, new Vector3(-6, 0, 0));
        // Two shelves now stand, which equals unlockCount, but one of them is a tomato shelf, so a
        // count that ignored the type would open the fridge here.
        Shelf(f, ProductType.Watermelon, new Vector3(6, 0, 0));
        Assert.True(fridge.IsLocked);
        Shelf(f, ProductType.Tomato, new Vector3(-6, 0, -5));
        Assert.False(fridge.IsLocked);
    }

    /// <summary>
    /// Puts up a shelf without paying a zone. The prefab is found by name, such as ContainerTomato,
    /// and the notice is sent by hand so that zones counting shelves count again.
    /// </summary>
    static void Shelf(ZoneShop f, ProductType type, Vector3 at)
    {
        var shelf = f.T.World.Prefabs.Get("Container" + type)!.Instantiate<UpgradableContainer>();
        shelf.Init(new Aisles.Game.Shop.ProductContainerSavableData { productType = type, localPosition = at });
        f.Shop.EventsManager.DispatchNewContainerCreated();
    }

    [Fact]
    public void A_restart_brings_back_the_part_paid_and_the_built_without_a_second_star()
    {
        var store = new MemoryPreferenceStore();
        static void Zones(BuildLockManager _)
        {
            ZoneShop.Zone("Melons", ProductType.Watermelon, 100, At);
            ZoneShop.Zone("Fridge", ProductType.Milk, 100, new Vector3(6, 0, 4));
        }
        int level, stars;
        using (var f = new ZoneShop(Zones, store))
        {
            // 40 of 100 does not complete the zone, so Debit returns false and 60 stays owed.
            Assert.False(f.Find("Melons").Debit(40));
            Assert.True(f.Find("Fridge").Debit(100));
            f.T.Run(0.5f);
            (level, stars) = (f.Shop.CurrentLevel, f.Shop.StarsCount);
            // Pausing makes the game save. It has to come after the star has been counted and
            // before the shop is disposed, as the second shop starts from this store.
            f.T.World.SendPause(true);
        }
        using (var f = new ZoneShop(Zones, store))
        {
            var melons = f.Find("Melons");
            Assert.Equal((60, "60"), (melons.MoneyLeft, melons.priceText!.Text));
            Assert.False(f.Find("Fridge").GameObject.ActiveSelf);
            Assert.Equal(ProductType.Milk, Assert.Single(f.Shop.ProductContainers).Type);
            // Gives a star wrongly sent by the restored zone time to arrive before the level and
            // stars are compared.
            f.T.Run(1f);
            Assert.Equal((level, stars), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        }
    }
}
