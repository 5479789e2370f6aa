/*
 * Follows a star from the place that earned it to the level counter, and checks that it is counted
 * once whatever interrupts the flight. WithUi adds a camera, the UI and the camera rig to a
 * ZoneShop, and each test then pays a zone, upgrades a shelf or fires particles directly. The
 * shop's level and stars change on arrival, or earlier when a pause, a change of shop or a reused
 * particle settles the star. Some checks read the store itself, others the shop, the counter or
 * the particles.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Ui;

/// <summary>Stars fly from what was built to the level counter and count only when they get there.</summary>
public class StarFlightTests
{
    static readonly Vector3 At = new(0, 0, 4);

    /// <summary>
    /// The extras run last, so zones made there find the camera and the UI already in place.
    /// </summary>
    static ZoneShop WithUi(Action? extras = null) => new(_ =>
    {
        SceneParts.MainCamera(new Vector3(0, 0, 2));
        UiRoot.Build();
        CameraShowRig.Build();
        extras?.Invoke();
    });

    [Fact]
    public void A_built_zone_sends_a_star_that_curves_to_the_counter_and_counts_on_arrival()
    {
        using var f = WithUi(() => ZoneShop.Zone("Melons", ProductType.Watermelon, 100, At));
        var zone = f.Find("Melons");
        Assert.True(zone.Debit(100));
        f.T.Run(0.35f);
        var star = Assert.Single(World.Current.Services.Get<UiManager>().starParticles, s => s.IsFlying);
        var start = star.star!.AnchoredPosition;
        // The star is marked as flying but has not set off yet, so it still sits where the zone
        // appears on screen.
        UiFixture.Near(World.Current.Services.Get<UiManager>().WorldToScreenPosition(At), start, 1f);

        f.T.Run(0.9f); // popped in, waited, now on its way
        Assert.Equal((1, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        Assert.NotEqual(start, star.star.AnchoredPosition);

        var last = star.star.AnchoredPosition;
        while (star.IsFlying)
        {
            // Noted before each step, so after the loop it holds the last place seen in flight and
            // not one set once the star has landed.
            last = star.star.AnchoredPosition;
            f.T.Step();
        }
        Assert.True(Vector2.Distance(last, f.Counter.CanvasPosition) < 60f, $"ended at {last}, counter at {f.Counter.CanvasPosition}");
        // Level 1 needs one star, so this arrival moves the shop to level 2 with none left over.
        Assert.Equal((2, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));

        f.T.Run(0.5f); // the bar fills, then the counter moves to the new level
        Assert.Equal("Level 2", f.Counter.levelText!.Content);
    }

    [Fact]
    public void Rapid_stars_use_the_particles_in_turn_and_the_fifth_restarts_the_oldest()
    {
        using var f = WithUi();
        var ui = World.Current.Services.Get<UiManager>();
        // A copy taken before firing, so order[0] is known to be the particle used first.
        var order = new List<StarParticle>(ui.starParticles);
        Assert.Equal(4, order.Count);

        for (var i = 0; i < 4; i++) ui.FireStarParticle(new Vector2(i * 100f, 0f));
        f.T.Step();
        Assert.All(order, s => Assert.True(s.IsFlying));

        // All four are still on their way at this point, so the fifth star finds no free particle
        // and has to take over the oldest.
        f.T.Run(0.6f);
        ui.FireStarParticle(new Vector2(-400f, 0f));
        f.T.Step();
        UiFixture.Near(new Vector2(-400f, 0f), order[0].star!.AnchoredPosition, 1f);
        // Compared to zero decimals, so a star that has barely begun to grow still passes.
        Assert.Equal(0f, order[0].star!.Transform.LocalScale.X, 0);

        f.T.Run(2.5f);
        // The restarted star was counted when it was taken over, so none is lost.
        Assert.Equal(5, TotalStars(f.Shop));
    }

    [Theory]
    [InlineData("pause", 0.1f)] // still waiting to set off
    [InlineData("pause", 0.9f)] // on its way
    [InlineData("shop change", 0.1f)]
    [InlineData("shop change", 0.9f)]
    public void A_star_not_yet_arrived_when_the_game_pauses_or_changes_shop_is_saved_and_counted_once(string moment, float after)
    {
        using var f = WithUi(() =>
        {
            ZoneShop.Zone("Melons", ProductType.Watermelon, 100, At);
            ZoneShop.Zone("Tomatoes", ProductType.Tomato, 100, new Vector3(-6, 0, 4));
        });
        Assert.True(f.Find("Melons").Debit(100));
        // A ticket is sent along with the star, so both kinds of flight are interrupted at the
        // same moment.
        World.Current.Services.Get<UiManager>().TicketParticle!.Play(1);
        f.T.Run(after);
        Assert.Equal((1, 0, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount, f.Shop.TicketsCount));

        if (moment == "pause") f.T.World.SendPause(true);
        else
        {
            World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ProductsShop);
            // Waits until a manager other than the old one has finished loading. The pattern also
            // holds while there is no manager at all during the change, and the cap of 120 frames
            // prevents an endless wait.
            for (var i = 0; i < 120 && (World.Current.Services.Find<GameManager>() == f.Shop || World.Current.Services.Find<GameManager>() is not { IsLoadingFinished: true }); i++) f.T.Step();
            Assert.NotSame(f.Shop, World.Current.Services.Find<GameManager>());
        }
        // Read from the store before more time passes, so the values come from the save made at
        // the interruption and not from a later landing.
        Assert.Equal((2, 0, 1), (f.T.Store.GetInt(SaveKeys.CurrentLevel), f.T.Store.GetInt(SaveKeys.StarsCount), f.T.Store.GetInt(SaveKeys.TicketsCount)));

        f.T.Run(2.5f); // a flight that goes on lands on the bar without counting again
        // Fetched again because after a change of shop f.Shop is the one that was left.
        var shop = World.Current.Services.Get<GameManager>();
        Assert.Equal((2, 0, 1), (shop.CurrentLevel, shop.StarsCount, shop.TicketsCount));
        Assert.Equal(0, shop.StarsInFlight);

        // The next star is counted as usual.
        Assert.True(shop.BuildZones.Single(z => z.Name == "Tomatoes").Debit(100));
        f.T.Run(2.5f);
        // The second star at level 2 adds one to the count without completing the level, which
        // needs two.
        Assert.Equal((2, 1), (shop.CurrentLevel, shop.StarsCount));
    }

    [Fact]
    public void A_ticket_flying_at_a_change_of_shop_is_paid_and_saved_before_the_shop_goes()
    {
        using var f = WithUi();
        World.Current.Services.Get<UiManager>().TicketParticle!.Play(2);
        f.T.Run(0.5f);

        World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ProductsShop);
        // No frame has run since LoadShop, so both tickets must be paid and saved within the call
        // itself.
        Assert.Equal(2, f.T.Store.GetInt(SaveKeys.TicketsCount));
    }

    /// <summary>
    /// Adds the stars used up by completed levels to those in the current one. Level 3 with 0 stars
    /// gives 1 + 2 + 0 = 3.
    /// </summary>
    static int TotalStars(GameManager shop)
    {
        var stars = shop.StarsCount;
        for (var level = 1; level < shop.CurrentLevel; level++) stars += Settings.Instance.GetLevelStars(level);
        return stars;
    }

    [Fact]
    public void Three_sub_zones_give_three_stars_one_new_container_notice_and_their_customers()
    {
        // Filled in by the callback, since game objects can be made once the shop's world exists.
        BuildZoneMulti? group = null;
        using var f = WithUi(() =>
        {
            new GameObject("VisitorManager").AddComponent<VisitorManager>();
            group = new GameObject("MelonCorner").AddComponent<BuildZoneMulti>();
            group.productType = ProductType.Watermelon;
            group.price = 300;
            group.visitorsToAdd = 2;
            // The sub-zones have a price of 0 because the group takes the 300. They stand at X -4,
            // 0 and 4.
            for (var i = 0; i < 3; i++)
                group.buildZones.Add(ZoneShop.Zone("MelonCorner" + i, ProductType.Watermelon, 0, new Vector3(-4 + i * 4, 0, 6)));
        });
        f.T.Step(3);
        var created = 0;
        f.Shop.EventsManager.OnNewContainerCreated += () => created++;
        // Taken before the payment, so the check measures what the group adds and not how many
        // customers the shop begins with.
        var visitors = World.Current.Services.Get<VisitorManager>().ActiveVisitors;

        Assert.True(group!.Debit(300));
        Assert.Equal(visitors + 2, World.Current.Services.Get<VisitorManager>().ActiveVisitors);
        f.T.Run(0.35f);
        Assert.Equal(3, World.Current.Services.Get<UiManager>().starParticles.FindAll(s => s.IsFlying).Count);

        f.T.Run(3f);
        // Three shelves are built, but listeners hear of them once for the whole group.
        Assert.Equal(1, created);
        // Three stars are just enough for two levels, 1 for the first and 2 for the second.
        Assert.Equal((3, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        Assert.Equal((3, 0), (f.Counter.CurrentLevel, f.Counter.CurrentStars));
    }

    [Fact]
    public void A_level_that_opens_a_zone_swings_the_camera_to_it_for_a_moment()
    {
        using var f = WithUi(() => ZoneShop.Zone("Milk", ProductType.Milk, 100, new Vector3(6, 0, 4), level: 2));
        var zone = f.Find("Milk");
        Assert.True(zone.IsLocked);
        // The shop's count and the bar are raised separately here, without a flight. The zone
        // opens after the bar has filled and told of the new level.
        f.Shop.AddLevelStar();
        f.Counter.AddStar();
        f.T.Run(0.5f);

        Assert.False(zone.IsLocked);
        Assert.True(World.Current.Services.Get<CameraShow>().IsShowing);
        Assert.Same(zone.Transform, World.Current.Services.Get<CameraShow>().Camera!.LookAt);
        // The player cannot steer while the camera looks elsewhere, and the block must end
        // together with the showing.
        Assert.True(f.Shop.IsControlBlocked);
        f.T.Run(1.2f);
        Assert.False(World.Current.Services.Get<CameraShow>().IsShowing);
        Assert.False(f.Shop.IsControlBlocked);
    }

    [Fact]
    public void A_shelf_upgraded_to_its_next_step_sends_a_star_from_above_it()
    {
        using var f = WithUi();
        var shelf = f.T.World.Prefabs.Get("ContainerTomato")!.Instantiate<UpgradableContainer>();
        shelf.Init(new Aisles.Game.Shop.ProductContainerSavableData { productType = ProductType.Tomato, localPosition = At });
        f.T.Step();

        shelf.Upgrade();
        f.T.Run(0.2f);
        // The star waits for the upgrade to play out: none after 0.2 seconds, one after 0.35.
        Assert.DoesNotContain(World.Current.Services.Get<UiManager>().starParticles, s => s.IsFlying);
        f.T.Run(0.15f);
        var star = Assert.Single(World.Current.Services.Get<UiManager>().starParticles, s => s.IsFlying);
        // The start lies 2 units above the shelf's position, unlike the star of a built zone,
        // which starts at the position itself.
        UiFixture.Near(World.Current.Services.Get<UiManager>().WorldToScreenPosition(At + new Vector3(0, 2f, 0)), star.star!.AnchoredPosition, 1f);

        f.T.Run(2f);
        Assert.Equal(2, f.Shop.CurrentLevel);
    }
}
