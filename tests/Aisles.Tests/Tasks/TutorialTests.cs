/*
 * Checks the opening guide: which step it asks for, where its arrow and hint point, when its
 * stripe, arrow and edge marker show, and what it saves. GuideState.Next picks the step from plain
 * facts about the shop and is tested by itself with a table. The shop tests then change those
 * facts through shelves, the player's bag and events, let the guide catch up, and compare the
 * pointer with the tutorial's own points. The hands for tapping and managing workers are tested in
 * a separately booted game.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Game.Dialogs;
using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Tasks;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Tests.Game;
using Aisles.Tests.Shop;
using Aisles.Tests.Support;

/// <summary>
/// After each change the tests run 0.6 seconds before looking, because the guide needs a moment to
/// pick up the new state of the shop.
/// </summary>
public class TutorialTests
{
    /// <summary>
    /// Builds a food shop with the guide in it. A given index is stored before the guide is built,
    /// so the guide finds it as a restarted game would; null stores nothing, as in a new game.
    /// </summary>
    static (ShopFixture f, TutorialManager tutorial) Shop(int? savedIndex = null)
    {
        var f = new ShopFixture(() =>
        {
            if (savedIndex != null) Aisles.Platform.World.Current.Store.SetInt(SaveKeys.TutorialTargetIndex, savedIndex.Value);
            FoodShopGuide.Build(CameraShowRig.Build());
        });
        return (f, World.Current.Services.Get<TutorialManager>());
    }

    /// <summary>
    /// The points are laid out in the order of the steps, so a step's number is its index.
    /// </summary>
    static Vector3 PointAt(TutorialManager t, GuideStep step) => t.arrowPoints[(int)step].Position;

    /// <summary>A tomato crate filled to the top, as the player leaves it after stocking.</summary>
    static void FullCrate(ShopFixture f)
    {
        // Adds products until the crate reports no free space, so the helper does not depend on
        // its capacity.
        var crate = f.Shelf(ProductType.Tomato, 0, new Vector3(4f, 0, 4f));
        while (crate.IsFreeSpace) crate.AddProduct(f.Pools.GetProduct(ProductType.Tomato)!, false);
        f.T.Step();
    }

    // carries, crates full, queue, on the desk, melon built, served, collected -> next
    [Theory]
    [InlineData(false, false, 0, 0, false, false, false, GuideStep.FetchTomatoes)] // a new game: the crate has room
    [InlineData(true, false, 0, 0, false, false, false, GuideStep.StockTomatoes)]
    [InlineData(false, true, 0, 0, false, false, false, GuideStep.ServeCustomer)] // stocked full
    [InlineData(true, true, 0, 0, false, false, false, GuideStep.ServeCustomer)]
    [InlineData(true, false, 1, 0, false, false, false, GuideStep.ServeCustomer)] // a customer waits to pay
    [InlineData(false, false, 0, 0, true, false, false, GuideStep.FetchTomatoes)] // the melon crate built first
    [InlineData(false, true, 0, 0, true, false, false, GuideStep.ServeCustomer)]
    [InlineData(false, false, 0, 5, false, true, false, GuideStep.CollectMoney)]
    [InlineData(true, true, 1, 5, true, true, false, GuideStep.CollectMoney)]
    [InlineData(false, false, 0, 0, false, true, false, GuideStep.BuildMelonCrate)] // a cashier took the money
    [InlineData(false, false, 0, 5, false, true, true, GuideStep.BuildMelonCrate)]
    [InlineData(false, false, 0, 5, true, true, true, GuideStep.Done)]
    public void The_guide_asks_for_what_the_shop_still_lacks_whatever_the_order(
        bool carries, bool full, int queue, int onDesk, bool melon, bool served, bool collected, GuideStep next) =>
        Assert.Equal(next, new GuideState(carries, full, queue, onDesk, melon, served, collected).Next());

    [Fact]
    public void The_arrow_and_hint_follow_the_player_through_the_opening_and_the_last_step_ends_it()
    {
        var (f, tutorial) = Shop();
        // The tuple itself is not disposable, so this local is what disposes the shop when the
        // test ends.
        using var _ = f;
        var completed = 0;
        f.Shop.EventsManager.OnTutorialCompleted += () => completed++;
        var pointer = World.Current.Services.Get<TargetPointer>();
        var player = f.Avatar(new Vector3(-8f, 0, -8f));
        f.T.Run(0.6f);
        Assert.Equal(GuideStep.FetchTomatoes, tutorial.Step);
        Assert.Equal("Fetch tomatoes from the truck", Strings.Get(tutorial.CurrentHint!));

        f.Load(player, ProductType.Tomato, 3);
        f.T.Run(0.6f);
        Assert.Equal(PointAt(tutorial, GuideStep.StockTomatoes), pointer.Transform.Position);
        Assert.Equal("Stock the tomato crate", Strings.Get(tutorial.CurrentHint!));
        Assert.True(f.Shop.IsControlBlocked);

        while (player.Bag!.GetProduct() is { } p) p.GameObject.SetActive(false);
        // The bag was emptied first and the crate is now full, which leaves serving a customer as
        // the next thing to ask for.
        FullCrate(f);
        f.T.Run(0.6f);
        Assert.Equal(GuideStep.ServeCustomer, tutorial.Step);
        Assert.Equal(PointAt(tutorial, GuideStep.ServeCustomer), pointer.Transform.Position);

        // The event reports a served customer but puts no money on the desk, so the guide skips
        // CollectMoney and goes straight to the melon crate.
        f.Shop.EventsManager.DispatchCashOutVisitor();
        f.T.Run(0.6f);
        Assert.Equal(GuideStep.BuildMelonCrate, tutorial.Step);
        Assert.Equal(0, completed);

        // The customer is already served, so this crate is the last thing missing and the guide
        // ends.
        f.Shelf(ProductType.Watermelon, 0, new Vector3(-4f, 0, 4f));
        f.T.Run(0.6f);
        Assert.Equal(1, completed);
        Assert.True(tutorial.IsBaseTutorialComplete);
        Assert.False(pointer.GameObject.ActiveSelf);
        // Control is not handed back at once when the guide completes, so the clock runs two more
        // seconds before the check.
        f.T.Run(2f);
        Assert.False(f.Shop.IsControlBlocked);
    }

    // What was saved, whether the crate was left full -> where the guide resumes.
    [Theory]
    [InlineData(-1, false, GuideStep.FetchTomatoes)] // restarted before the first fetch
    [InlineData(0, true, GuideStep.ServeCustomer)] // restarted after stocking
    [InlineData(1, false, GuideStep.FetchTomatoes)] // the crate sold before the restart
    [InlineData(2, false, GuideStep.BuildMelonCrate)] // the first customer was served
    [InlineData(3, true, GuideStep.BuildMelonCrate)]
    [InlineData(9, false, GuideStep.BuildMelonCrate)]
    public void A_restart_resumes_the_step_the_shop_is_at(int saved, bool full, GuideStep step)
    {
        // A saved index of 2 or more counts the first customer as served, so the melon crate comes
        // next even when the tomato crate is full; 9 is treated the same way. Below 2 the crate
        // decides: full means serve, room means fetch again.
        var (f, tutorial) = Shop(saved);
        using var _ = f;
        if (full) FullCrate(f);
        f.T.Run(0.6f);
        Assert.Equal(step, tutorial.Step);
        Assert.Equal(PointAt(tutorial, step), World.Current.Services.Get<TargetPointer>().Transform.Position);
        Assert.Equal(tutorial.arrowHints[(int)step], tutorial.CurrentHint);
        Assert.True(World.Current.Services.Get<TargetPointer>().IsArrowActive);
    }

    /// <summary>
    /// The values fit a straight ramp that starts at 2 units and is full at 5: at 3.5 units it
    /// gives (3.5 - 2) / 3 = 0.5. Outside that span the result stays at 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(5f, 1f)]
    [InlineData(12f, 1f)]
    public void The_floor_stripe_fades_out_within_two_units_of_the_point(float distance, float shown) =>
        Assert.Equal(shown, TargetPointer.StripeFactor(distance), 4);

    [Fact]
    public void Stripe_and_arrow_get_out_of_the_way_while_the_player_stands_at_the_place_and_show_from_afar()
    {
        var (f, _) = Shop();
        using var __ = f;
        var pointer = World.Current.Services.Get<TargetPointer>();
        // 1.5 units is inside the 2 at which the stripe is fully faded.
        var player = f.Avatar(pointer.Transform.Position + new Vector3(1.5f, 0, 0));
        f.T.Run(1f);
        Assert.Equal(0f, pointer.StripeOpacity);
        // Active and shown are separate states: the arrow still has a target while its mesh is
        // shrunk to nothing.
        Assert.True(pointer.IsArrowActive);
        Assert.False(pointer.IsMeshShown);
        Assert.Equal(0f, pointer.arrowMesh!.LocalScale.X, 3);
        // 8 units is past the 5 at which the stripe is at full strength.
        player.Transform.Position = pointer.Transform.Position + new Vector3(0, 0, -8f);
        f.T.Run(0.3f);
        Assert.Equal(1f, pointer.StripeOpacity, 3);
        Assert.True(pointer.IsMeshShown);
        Assert.True(pointer.arrowMesh.LocalScale.X > 0.5f);
        // The stripe is stretched along its Z axis to the distance between player and point, here
        // 8.
        Assert.Equal(8f, pointer.floorArrow!.LocalScale.Z, 2);
    }

    [Fact]
    public void The_furthest_step_goes_into_the_save()
    {
        var (f, tutorial) = Shop();
        using var _ = f;
        FullCrate(f);
        f.T.Run(0.6f);
        f.Shop.EventsManager.DispatchCashOutVisitor();
        f.T.Run(0.6f);
        // The index holds the step's Rank and not its enum value, so both comparisons go through
        // Rank.
        Assert.Equal(TutorialManager.Rank(GuideStep.BuildMelonCrate), tutorial.TargetIndex);

        f.T.World.SendPause(true);

        Assert.Equal(TutorialManager.Rank(GuideStep.BuildMelonCrate), f.T.Store.GetInt(SaveKeys.TutorialTargetIndex));
        // The melon crate is still unbuilt, so the save must hold the progress without marking the
        // guide complete.
        Assert.False(f.T.Store.GetBool(SaveKeys.IsBaseTutorialCompleted));
    }

    [Fact]
    public void What_the_player_does_retires_the_guides_hands_and_the_save_keeps_it()
    {
        using var t = new TestWorld();
        // A bare TutorialManager is enough here, since the hands need none of the guide's points
        // or hints.
        GameBoot.Boot(t, static () => new GameObject("TutorialManager").AddComponent<TutorialManager>());
        var tutorial = World.Current.Services.Get<TutorialManager>();
        var workers = World.Current.Services.Get<WorkerManager>();
        Assert.True(tutorial.IsNeedTutorialTapHand && tutorial.IsNeedTutorialManageWorkers);

        var shelf = t.World.Prefabs.Get("ContainerMilk")!.Instantiate<UpgradableContainer>();
        shelf.Init(new ProductContainerSavableData { productType = ProductType.Milk, localPosition = new Vector3(4, 0, -4) });
        t.Step();
        shelf.ProcessUpgrade();
        Assert.False(tutorial.IsNeedTutorialTapHand);

        // One worker is nothing to manage yet; the hand stays until there are two.
        workers.UpgradeState();
        t.Step();
        workers.Icon!.button!.Press();
        Assert.True(tutorial.IsNeedTutorialManageWorkers);
        // The first press opened a dialog, which is closed so that the second press starts from
        // the same state.
        World.Current.Services.Get<DialogHost>().CloseCurrentDialog();
        workers.UpgradeState();
        t.Step();
        workers.Icon.button.Press();
        Assert.False(tutorial.IsNeedTutorialManageWorkers);
        Assert.False(t.Store.GetBool(SaveKeys.IsNeedTutorialManageWorkers));
    }

    /// <summary>
    /// Positions are measured from the centre of a 1536 by 2048 screen, so the edges lie at 768 and
    /// 1024. A point at -760 is still on the screen but inside the side margin, so the marker
    /// shows. The top margin is much deeper: 750 already counts as off, while 700 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 750f, true)] // under the counters at the top
    [InlineData(0f, 700f, false)]
    [InlineData(-760f, 0f, true)]
    [InlineData(0f, -1100f, true)]
    public void The_edge_marker_shows_when_the_point_leaves_the_screens_margins(float x, float y, bool off) =>
        Assert.Equal(off, TargetPointer.IsOffScreen(new Vector2(x, y), new Vector2(1536f, 2048f)));
}
