/*
 * Checks the dialogs, the sign and the boards through which the player deals with the trader.
 * Shop() starts the full game with a second product on sale and hands back the world, the shop and
 * the trader. The tests then put him into a state, press buttons as the player would, and read
 * texts, layout and visibility. Countdown texts are reached by moving the clock to a chosen
 * remaining time and then letting the world step or run, so that the screens are refreshed.
 */
namespace Aisles.Tests.Trader;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Trader;
using Aisles.Game.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class TraderScreensTests
{
    /// <summary>The real food shop with a second product, so the trader has something to ask for.</summary>
    static (TestWorld t, GameManager shop, TraderManager trader) Shop()
    {
        // The world is handed over undisposed because the shop and trader live in it. The caller
        // takes it over with its own using.
        var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        var melons = t.World.Prefabs.Get("ContainerWatermelon")!.Instantiate<UpgradableContainer>();
        melons.Init(new ProductContainerSavableData { productType = ProductType.Watermelon, localPosition = new Vector3(0, 0, 3) });
        t.Step();
        return (t, shop, World.Current.Services.Get<TraderManager>());
    }

    [Fact]
    public void The_trade_dialog_of_an_upgraded_offer_shows_100_and_no_upgrade()
    {
        var (t, shop, trader) = Shop();
        using var _ = t;
        trader.SetAvailableState(false);
        var ui = World.Current.Services.Get<UiManager>();
        // Found before it is shown; the same instance serves each later Show, so this reference
        // stays valid throughout the test.
        var dialog = (DialogTraderTrade)ui.Dialogs().Find<DialogTraderTrade>()!;
        ui.Dialogs().Show<DialogTraderTrade>();
        // The text gives a round number and not the pile's own count, which is 53, or 98 after an
        // upgrade.
        Assert.Equal("50", dialog.traderCountText!.Content);
        Assert.True(dialog.IsLongLayout);
        t.Run(0.3f);
        var longCard = dialog.dialogBack!.Rect;
        Assert.True(longCard.Contains(dialog.buyButton!.GetComponent<Aisles.Platform.Ui.RectTransform>()!.Rect.Center), "the long card holds the doubling button");
        // The offer has two entries, and the second line of the dialog shows what is still owed on
        // the second one.
        Assert.Equal(trader.CurrentRequest!.request[1].leftCount.ToString(), dialog.productText2!.Content);
        ui.Dialogs().CloseCurrentDialog();
        t.Run(0.5f);

        shop.TicketsCount = 1;
        ui.Dialogs().Show<DialogTraderTrade>();
        // The single ticket pays for the upgrade, which takes upgradeState from 1 to 2. An
        // upgraded offer has nothing more to sell, hence the short layout and hidden button below.
        dialog.buyButton!.OnClick.Invoke();
        Assert.Equal(0, shop.TicketsCount);
        Assert.Equal(2, trader.CurrentRequest.upgradeState);
        t.Run(0.5f);
        ui.Dialogs().Show<DialogTraderTrade>();
        Assert.Equal("100", dialog.traderCountText.Content);
        Assert.False(dialog.IsLongLayout);
        t.Run(0.3f);
        // The short card is smaller and still holds what he gives.
        var shortCard = dialog.dialogBack.Rect;
        Assert.True(shortCard.Size.Y < longCard.Size.Y - 200f, $"short {shortCard.Size.Y}, long {longCard.Size.Y}");
        var gives = dialog.traderCountText.GetComponent<Aisles.Platform.Ui.RectTransform>()!.Rect;
        Assert.True(gives.Min.Y > shortCard.Min.Y && gives.Max.Y < shortCard.Max.Y, "what he gives is off the short card");
        Assert.False(dialog.buyButton.GameObject.ActiveSelf);

        trader.SetAwayState(false);
        // Leaving ends the trade dialog. The check is NotSame and not Null because his departure
        // may open the dialog that asks about notices.
        t.Step(2);
        Assert.NotSame(dialog, ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void The_speed_up_dialog_counts_down_and_a_ticket_brings_him_back()
    {
        var (t, shop, trader) = Shop();
        using var _ = t;
        trader.SetAwayState(false);
        var ui = World.Current.Services.Get<UiManager>();
        // Going away opens the dialog about notices, which has to be closed before the speed-up
        // dialog is shown.
        ui.Dialogs().CloseCurrentDialog();
        t.Run(0.5f);
        // Moves the clock, together with the half second just run, until about 1:05:07 of his 90
        // minutes is left.
        t.Clock.Advance(TimeSpan.FromMinutes(90) - new TimeSpan(1, 5, 7) - TimeSpan.FromSeconds(0.5));
        ui.Dialogs().Show<DialogTraderSpeedUp>();
        t.Step();
        var dialog = (DialogTraderSpeedUp)ui.Dialogs().Find<DialogTraderSpeedUp>()!;
        Assert.Equal("01:05:07", dialog.timerText!.Content);
        shop.TicketsCount = 1;
        dialog.ShowDialog();
        dialog.buyButton!.OnClick.Invoke();
        Assert.Equal(TraderManager.State.Available, trader.CurrentState);
        t.Step(2);
        Assert.Null(ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void When_he_leaves_the_game_asks_to_allow_the_notice_until_it_is_allowed()
    {
        var (t, _, trader) = Shop();
        using var __ = t;
        var ui = World.Current.Services.Get<UiManager>();
        trader.SetAvailableState(false);
        trader.SetAwayState(false);
        var ask = Assert.IsType<DialogTraderNotifications>(ui.Dialogs().CurrentDialog);
        ask._okButton!.OnClick.Invoke();
        Assert.True(World.Current.Services.Get<LocalNotificationManager>().IsNotificationsAllowed);
        t.Run(0.5f);
        // He has to come back first, so that the next SetAwayState is a real second departure.
        // With notices allowed, that one opens no dialog.
        trader.OnSpeedUpUsed();
        trader.SetAwayState(false);
        Assert.Null(ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void In_his_last_two_minutes_the_sign_shows_a_clock_that_wiggles_every_quarter_minute()
    {
        var (t, _, trader) = Shop();
        using var _ = t;
        trader.SetAvailableState(false);
        var icon = (TraderEventIcon)trader.Icon!;
        t.Run(1f);
        Assert.False(icon.IsClockShown);
        Assert.Equal("09:59", icon.timerText!.Content);
        // One of the ten minutes' seconds has been run already, so this leaves 106 seconds, or
        // 1:46. That is inside the last two minutes and just ahead of the 1:45 mark.
        t.Clock.Advance(TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1) - TimeSpan.FromSeconds(106));
        t.Run(1f);
        Assert.True(icon.IsClockShown);
        // Wiggles is a running total, so the test compares differences.
        var before = icon.Wiggles;
        t.Run(46f);
        // Checks five times a second: each of 1:45, 1:30 and 1:15 is seen by several checks.
        Assert.InRange(icon.Wiggles - before, 3, 20);
        // From 1:45, another 46 seconds leave 0:59. Just the minutes and seconds are compared,
        // whatever may follow them in the text.
        Assert.Equal("00:59", icon.timerText.Content[..5]);
    }

    [Fact]
    public void The_boards_at_the_stall_follow_him_and_the_trade_boards_price_follows_the_tickets()
    {
        var (t, shop, trader) = Shop();
        using var _ = t;
        // Single also requires that the stall has exactly one board of each kind.
        var away = trader.views.OfType<TraderAwayUi>().Single();
        var board = trader.views.OfType<TraderTradeUi>().Single();
        shop.TicketsCount = 1;
        trader.SetAvailableState(false);
        Assert.True(board.GameObject.ActiveSelf);
        Assert.False(away.GameObject.ActiveSelf);
        Assert.True(board.IsTicketFace);

        shop.TicketsCount = 0;
        // No step runs after the ticket count changes, so the board has to show the right face at
        // once.
        Assert.False(board.IsTicketFace);
        shop.TicketsCount = 1;
        board.buyButton!.Press();
        Assert.Equal(2, trader.CurrentRequest!.upgradeState);
        Assert.False(board.GameObject.ActiveSelf);

        trader.SetAwayState(false);
        World.Current.Services.Get<UiManager>().Dialogs().CloseCurrentDialog();
        // Leaves 1:05:07.5; the spare half second keeps the step below from taking the text down
        // to 06.
        t.Clock.Advance(TimeSpan.FromMinutes(90) - new TimeSpan(1, 5, 7) - TimeSpan.FromSeconds(0.5));
        t.Step();
        Assert.True(away.GameObject.ActiveSelf);
        Assert.Equal("01:05:07", away.timerText!.Text);
    }
}
