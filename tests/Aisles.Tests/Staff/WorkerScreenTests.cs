/*
 * Runs the worker icon, plates, product selector and wake-up offers inside the real food shop. The
 * nested Shop starts the game and turns a button into a pointer press at its place on the screen,
 * so a hidden button fails the test. Tests hire through UpgradeState, open a screen, tap, and
 * compare the screen with the worker, the money or the tickets. Short runs between taps give
 * dialogs time to open or close.
 */
namespace Aisles.Tests.Staff;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The worker screens of the real food shop, pressed the way a player presses them.</summary>
public class WorkerScreenTests
{
    sealed class Shop : IDisposable
    {
        public Shop()
        {
            // The order is fixed: the world must exist before the game registers itself in it, and
            // the registration must be done before the shop starts.
            T = new TestWorld(5);
            GameSetup.Register(T.World);
            Game = GameBoot.Start(T);
        }

        public TestWorld T { get; }
        public GameManager Game { get; }
        public UiManager Ui => World.Current.Services.Get<UiManager>();
        public WorkerManager Workers => World.Current.Services.Get<WorkerManager>();

        /// <summary>
        /// Presses the centre of the button, converted from canvas to screen coordinates. Down and
        /// up each get their own step, because a press and release inside one frame would not be
        /// seen as two states.
        /// </summary>
        public void Tap(Button? button)
        {
            Assert.NotNull(button);
            Assert.True(button.GameObject.ActiveInHierarchy, button.GameObject.Name + " is hidden");
            var at = button.GetComponentInParent<Canvas>()!.CanvasToScreen(button.GameObject.GetComponent<RectTransform>()!.Rect.Center);
            T.Pointer(at.X, at.Y, true);
            T.Step();
            T.Pointer(at.X, at.Y, false);
            T.Step();
        }

        public DialogManageWorkers OpenWorkers()
        {
            // Goes through the icon as a player would, then waits for the dialog to open. Plates
            // are tapped by position, so they should have settled first.
            Tap(Workers.Icon!.button);
            T.Run(0.3f);
            return Assert.IsType<DialogManageWorkers>(Ui.Dialogs().CurrentDialog);
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_workers_icon_counts_workers_and_boosted_ones_and_blinks_four_times_for_a_new_boost()
    {
        using var s = new Shop();
        // Each UpgradeState call adds one worker and returns it, so three calls give the count of
        // 3 below.
        var a = s.Workers.UpgradeState()!;
        var b = s.Workers.UpgradeState()!;
        s.Workers.UpgradeState();
        var icon = s.Workers.Icon!;
        Assert.True(icon.smallCounter!.ActiveSelf);
        Assert.Equal("3", icon.smallCounterText!.Content);
        a.Boost();
        // One boosted worker swaps the small counter for the big one, which splits the numbers
        // into boosted and total: "1" and "/3".
        Assert.True(icon.bigCounter!.ActiveSelf);
        Assert.False(icon.smallCounter.ActiveSelf);
        Assert.Equal("1", icon.bigCounterTextRed!.Content);
        Assert.Equal("/3", icon.bigCounterText!.Content);
        b.Boost();
        Assert.Equal(4, icon.LastBlinks);
        a.Unboost();
        // A boost that ends blinks only twice, so the number of blinks tells a gain from a loss.
        Assert.Equal(2, icon.LastBlinks);
    }

    [Theory]
    [InlineData(1, 1, 200)]
    [InlineData(2, 2, 500)]
    [InlineData(3, 3, -1)]
    public void A_plate_shows_the_stacks_of_its_level_and_the_price_of_the_next_one(int level, int coloured, int price)
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        // Runs level minus one times, since a new worker starts at level 1: the case for level 3
        // upgrades twice.
        for (var i = 1; i < level; i++) worker.UpgradeLevel();
        var dialog = s.OpenWorkers();
        var plate = Assert.Single(dialog.Plates);
        Assert.Equal("Worker John", plate.textName!.Content);
        Assert.Equal("Level " + level, plate.textLevel!.Content);
        // Full opacity marks a stack the worker can use and 0.75 one it cannot yet. The two counts
        // add up to three at every level.
        Assert.Equal(coloured, plate.boxImages.Count(b => b.Color.A == 1f));
        Assert.Equal(3 - coloured, plate.boxImages.Count(b => Math.Abs(b.Color.A - 0.75f) < 0.01f));
        // A price of -1 means that there is no next level; the plate then shows the maximum label
        // in place of the upgrade button.
        Assert.Equal(price, plate.UpgradePrice);
        Assert.Equal(price < 0, plate.upgradeMaxLabel!.ActiveSelf);
        Assert.Equal(price >= 0, plate.upgradeButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_boosted_workers_plate_wears_its_whole_second_look_and_its_shine_stays_on_the_plate()
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        worker.Boost();
        var plate = s.OpenWorkers().Plates[0];
        // The two groups are opposites: a boost hides the whole first group and shows the whole
        // second one, and its end must reverse both without leaving a part behind.
        GameObject?[] normal = [plate.backNormal, plate.namePlateNormal, plate.linkPlateNormal, plate.wakeUpButton!.GameObject];
        GameObject?[] boosted = [plate.backSleep, plate.namePlateSleep, plate.linkPlateSleep, plate.timerTextNormal!.GameObject, plate.iconBatteryDoubled];
        Assert.All(normal, g => Assert.False(g!.ActiveSelf, g.Name));
        Assert.All(boosted, g => Assert.True(g!.ActiveSelf, g.Name));
        Assert.False(plate.shine!.GameObject.ActiveSelf);

        worker.Unboost();
        var card = RectTransform.Of(plate.GameObject).Rect;
        var swept = 0;
        // Takes five samples, 0.08 seconds apart, during the sweep. Samples without a visible
        // shine are skipped, so the count afterwards is needed to prove that at least one was
        // checked.
        for (var i = 0; i < 5; i++)
        {
            s.T.Run(0.08f);
            if (!plate.shine.GameObject.ActiveSelf) continue;
            swept++;
            // Both edges of the shine must lie inside the card, with 0.01 allowed for rounding.
            Assert.InRange(plate.shine.Rect.X, card.X - 0.01f, card.XMax);
            Assert.InRange(plate.shine.Rect.XMax, card.X, card.XMax + 0.01f);
        }
        Assert.True(swept > 0, "the boost's end played no shine");
        Assert.All(normal, g => Assert.True(g!.ActiveSelf, g.Name));
        Assert.All(boosted, g => Assert.False(g!.ActiveSelf, g.Name));
        s.T.Run(0.3f);
        Assert.False(plate.shine.GameObject.ActiveSelf);
    }

    [Fact]
    public void Levelling_up_on_the_plate_takes_the_price_and_refuses_without_the_money()
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        // The first upgrade costs 200, so 150 is refused with nothing taken, while 250 goes
        // through and leaves 50.
        s.Game.MoneyCount = 150;
        var plate = s.OpenWorkers().Plates[0];
        s.Tap(plate.upgradeButton);
        Assert.Equal(1, worker.Level);
        Assert.Equal(150, s.Game.MoneyCount);
        s.Game.MoneyCount = 250;
        s.Tap(plate.upgradeButton);
        Assert.Equal(2, worker.Level);
        Assert.Equal(50, s.Game.MoneyCount);
        Assert.Equal(2, worker.bag!.UsableBoxes);
    }

    [Fact]
    public void The_selector_locks_products_without_a_shelf_and_links_an_open_one()
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        var dialog = s.OpenWorkers();
        s.Tap(dialog.Plates[0].linkButton);
        s.T.Run(0.3f);
        var selector = dialog.selector!;
        Assert.True(selector.GameObject.ActiveInHierarchy);
        // The selector may hold more elements than this shop needs; only the active ones stand for
        // products, in the shop's own order.
        var elements = selector.elements.Where(e => e.GameObject.ActiveSelf).ToList();
        Assert.Equal(s.Game.CurrentShopProductTypes, elements.Select(e => e.Type));
        foreach (var e in elements) Assert.Equal(!s.Game.AvailableProductTypes.Contains(e.Type), e.IsLocked);

        var locked = elements.First(e => e.IsLocked);
        s.Tap(locked.button);
        // Tapping a locked product neither closes the selector nor links the type. The open
        // product below does both.
        Assert.True(selector.GameObject.ActiveInHierarchy);
        Assert.NotEqual(locked.Type, worker.ProductTypeLinked);

        var open = elements.First(e => !e.IsLocked);
        s.Tap(open.button);
        Assert.False(selector.GameObject.ActiveInHierarchy);
        Assert.Equal(open.Type, worker.ProductTypeLinked);
    }

    [Fact]
    public void The_money_boost_counts_down_from_the_boost_length_and_buys_the_boost()
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        s.T.Run(2.5f);
        s.Game.MoneyCount = 300;
        // With an ad ready the worker offers the ad variant.
        worker.ShowWakeUpDialog();
        Assert.Same(s.Ui.Dialogs().Find<DialogWakeUpAd>(), s.Ui.Dialogs().CurrentDialog);
        s.Ui.Dialogs().CloseCurrentDialog();
        s.T.Run(0.4f);
        // Offers the money variant directly, because the worker's own method picks the ad variant
        // while an ad is ready.
        DialogWakeUp.Offer(s.Ui.Dialogs(), new WakeUpDialogData { CurrentDialogType = WakeUpDialogType.WakeUpMoney, WakeUpPrice = 200, Callback = worker.Boost, Worker = worker, Name = worker.Name });
        s.T.Run(0.4f);
        var dialog = Assert.IsAssignableFrom<DialogWakeUp>(s.Ui.Dialogs().CurrentDialog);
        Assert.Same(s.Ui.Dialogs().Find<DialogWakeUpMoney>(), dialog);
        // The full boost length, 180 seconds, shown as minutes and seconds. The shadow is a
        // separate text and has to match.
        Assert.Equal("3:00", dialog.timerText!.Content);
        Assert.Equal("3:00", dialog.timerTextShadow!.Content);
        s.Tap(dialog.btnBuy);
        Assert.True(worker.IsBoosted);
        // The price of 200 is taken from 300 exactly once, along with the boost.
        Assert.Equal(100, s.Game.MoneyCount);
        s.T.Run(0.5f);
        Assert.Null(s.Ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void A_ticket_boosts_without_an_ad_on_the_ad_offer()
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        s.T.Run(2.5f);
        s.Game.TicketsCount = 1;
        DialogWakeUp.Offer(s.Ui.Dialogs(), new WakeUpDialogData { CurrentDialogType = WakeUpDialogType.WakeUpAd, WakeUpPrice = 200, Callback = worker.Boost, Worker = worker, Name = worker.Name });
        s.T.Run(0.4f);
        var dialog = Assert.IsAssignableFrom<DialogWakeUp>(s.Ui.Dialogs().CurrentDialog);
        // With a ticket in hand the offer hides its buy button, so the ticket button is the way to
        // pay.
        Assert.False(dialog.btnBuy!.GameObject.ActiveSelf);
        s.Tap(dialog.btnTicket);
        Assert.True(worker.IsBoosted);
        Assert.Equal(0, s.Game.TicketsCount);
    }

    [Theory]
    [InlineData(WakeUpDialogType.WakeUpMoney)]
    [InlineData(WakeUpDialogType.WakeUpAd)]
    public void Either_wake_up_offer_counts_as_the_wake_up_dialog_and_its_data_goes_to_the_log(WakeUpDialogType type)
    {
        using var s = new Shop();
        var worker = s.Workers.UpgradeState()!;
        s.T.Run(2.5f);
        // A different dialog is opened first to show that the type check does not accept just any
        // open dialog.
        s.Ui.Dialogs().Show<DialogManageWorkers>();
        Assert.False((s.Ui.Dialogs().CurrentDialog is DialogWakeUp));
        s.Ui.Dialogs().CloseCurrentDialog();

        DialogWakeUp.Offer(s.Ui.Dialogs(), new WakeUpDialogData { CurrentDialogType = type, WakeUpPrice = 240, Callback = worker.Boost, Worker = worker, Name = worker.Name });

        Assert.True((s.Ui.Dialogs().CurrentDialog is DialogWakeUp));
        // One single message has to carry the offer type, the price and the worker's name
        // together; spread over several messages they would not pass.
        Assert.Contains(s.T.Logs.Messages, m => m.Contains("ShowDialogWakeUp: " + type, StringComparison.Ordinal) && m.Contains("240", StringComparison.Ordinal) && m.Contains(worker.Name, StringComparison.Ordinal));
        s.Ui.Dialogs().CloseCurrentDialog();
        Assert.False((s.Ui.Dialogs().CurrentDialog is DialogWakeUp));
    }
}
