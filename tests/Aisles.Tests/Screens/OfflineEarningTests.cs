/*
 * Checks what the offline-earnings dialog pays for each way of answering it, and when the shop
 * offers it. Most tests show the dialog with a chosen amount, answer by tap, key or direct call,
 * and compare the shop's money. The common rule is that one offer is settled once, whether it is
 * tapped twice, put away or interrupted by a pause. The dialog object is reused, so each new offer
 * must begin unanswered.
 */
namespace Aisles.Tests.Screens;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Tests.Support;

public class OfflineEarningTests
{
    /// <summary>
    /// Starts from 10 so that the payment shows as an addition: 10 plus 120 is 130. The button can
    /// still be tapped while the closed dialog shrinks away, and that second tap must not pay.
    /// </summary>
    [Fact]
    public void Without_an_ad_only_the_plain_button_shows_and_it_pays_once_even_when_tapped_again_while_closing()
    {
        using var f = new ScreensFixture();
        f.Shop.MoneyCount = 10;
        f.Open(() => f.Ui.Dialogs().Show<DialogOfflineEarning, int>(120));
        var d = f.Ui.Dialogs().Find<DialogOfflineEarning>()!;
        Assert.Same(d, f.Ui.Dialogs().CurrentDialog);
        Assert.Equal("$120", d.earningText!.Content);
        Assert.True(d.btnGetNoAds!.GameObject.ActiveSelf);
        Assert.False(d.btnGet!.GameObject.ActiveSelf);
        Assert.False(d.btnDouble!.GameObject.ActiveSelf);

        f.Tap(d.btnGetNoAds);
        Assert.Equal(130, f.Shop.MoneyCount);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        Assert.True(d.GameObject.ActiveSelf); // still shrinking out
        f.Tap(d.btnGetNoAds);
        f.T.Run(0.5f);
        Assert.Equal(130, f.Shop.MoneyCount);
    }

    /// <summary>
    /// With a ticket, 50 is doubled to 100 at once and the ticket is gone. The second offer has
    /// neither ticket nor ad, so choosing to double closes the dialog and the money stays at 100,
    /// without even the plain amount.
    /// </summary>
    [Fact]
    public void Double_with_a_ticket_spends_it_and_pays_twice_and_without_one_a_failed_ad_pays_nothing()
    {
        using var f = new ScreensFixture();
        f.Shop.MoneyCount = 0;
        f.Shop.TicketsCount = 1;
        f.Open(() => f.Ui.Dialogs().Show<DialogOfflineEarning, int>(50));
        var d = f.Ui.Dialogs().Find<DialogOfflineEarning>()!;
        d.OnDoubleButtonPressed();
        Assert.Equal(100, f.Shop.MoneyCount);
        Assert.Equal(0, f.Shop.TicketsCount);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        f.T.Run(0.5f);

        f.Open(() => f.Ui.Dialogs().Show<DialogOfflineEarning, int>(50));
        d.OnDoubleButtonPressed(); // no ticket, and the ad does not come
        f.T.Run(0.5f);
        Assert.Equal(100, f.Shop.MoneyCount);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
    }

    /// <summary>
    /// Closing the dialog by any of three routes counts as taking the plain amount. The second
    /// offer of 30 raises the total from 80 to 110, which shows that the answered state does not
    /// carry over.
    /// </summary>
    [Theory]
    [InlineData("cross")]
    [InlineData("escape")]
    [InlineData("backdrop")]
    public void Putting_the_dialog_away_takes_the_plain_amount_once(string how)
    {
        using var f = new ScreensFixture();
        f.Shop.MoneyCount = 0;
        f.Open(() => f.Ui.Dialogs().Show<DialogOfflineEarning, int>(80));
        var d = f.Ui.Dialogs().Find<DialogOfflineEarning>()!;
        if (how == "cross") f.Tap(d.closeButton!);
        else if (how == "escape") f.Key(Key.Escape);
        else Aisles.Tests.Ui.UiRootFixture.Tap(f.T, 5f, 5f);
        f.T.Run(0.5f);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        Assert.Equal(80, f.Shop.MoneyCount);

        // The next offer starts unanswered again.
        f.Open(() => f.Ui.Dialogs().Show<DialogOfflineEarning, int>(30));
        f.Key(Key.Escape);
        f.T.Run(0.5f);
        Assert.Equal(110, f.Shop.MoneyCount);
    }

    /// <summary>
    /// A pause pays the plain 50 and writes it to the store while the dialog stays open, so the
    /// earnings survive if the game never resumes. A later answer adds only the difference: nothing
    /// when put away, another 50 when doubled, for 50 or 100 in total.
    /// </summary>
    [Theory]
    [InlineData("put away", 50)]
    [InlineData("double with a ticket", 100)]
    public void A_game_paused_with_the_offer_open_saves_the_plain_amount_and_an_answer_after_adds_only_the_rest(string answer, int total)
    {
        using var f = new ScreensFixture();
        f.Shop.MoneyCount = 0;
        f.Shop.TicketsCount = 1;
        f.Open(() => f.Ui.Dialogs().Show<DialogOfflineEarning, int>(50));
        var d = f.Ui.Dialogs().Find<DialogOfflineEarning>()!;

        f.T.World.SendPause(true);
        Assert.Equal(50, f.Shop.MoneyCount);
        Assert.Equal(50, f.T.Store.GetInt(Aisles.Game.Persistence.SaveKeys.MoneyCount));
        f.T.World.SendPause(false);
        Assert.Same(d, f.Ui.Dialogs().CurrentDialog);

        if (answer == "put away") f.Key(Key.Escape);
        else d.OnDoubleButtonPressed();
        f.T.Run(0.5f);
        Assert.Equal(total, f.Shop.MoneyCount);
    }

    /// <summary>
    /// A stamp three hours ahead gives no offer, so a clock set back cannot produce negative
    /// earnings. Two hours behind is 7200 seconds, the figure passed to OfflineIncome.
    /// </summary>
    [Fact]
    public void The_shop_offers_what_the_hours_away_earned_and_nothing_for_a_stamp_in_the_future()
    {
        using var f = new ScreensFixture();
        var global = World.Current.Services.Get<GlobalManager>();
        global.TimeStamp = f.T.Clock.UtcNow.AddHours(3);
        f.Shop.CheckOfflineEarning();
        Assert.Null(f.Ui.Dialogs().CurrentDialog);

        global.TimeStamp = f.T.Clock.UtcNow.AddHours(-2);
        f.Shop.CheckOfflineEarning();
        Assert.Same(f.Ui.Dialogs().Find<DialogOfflineEarning>(), f.Ui.Dialogs().CurrentDialog);
        Assert.Equal(OfflineIncome.Compute(f.Shop.CurrentLevel, 7200), f.Ui.Dialogs().Find<DialogOfflineEarning>()!.OfflineEarning);
        // Without this check the comparison above would also hold if both sides were zero.
        Assert.True(f.Ui.Dialogs().Find<DialogOfflineEarning>()!.OfflineEarning > 0);
    }

    /// <summary>
    /// Uses the default autoplay setup, which must carry exactly one OfflineEarningAnswer; Single
    /// fails otherwise.
    /// </summary>
    [Fact]
    public void The_autoplay_player_takes_the_earnings_by_tapping_the_button()
    {
        using var f = new ScreensFixture();
        f.Shop.MoneyCount = 0;
        var autoplay = Aisles.Game.Autoplay.AutoplayPlayer.CreateDefault(f.T.World, 1);
        f.T.Input.Source = autoplay;
        f.Ui.Dialogs().Show<DialogOfflineEarning, int>(70);
        f.T.Run(1.5f);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        var answer = autoplay.Answers.OfType<Aisles.Game.Autoplay.OfflineEarningAnswer>().Single();
        Assert.Equal(1, answer.Taken);
        // A lower bound, because the shop keeps running and may take in other money meanwhile.
        Assert.True(f.Shop.MoneyCount >= 70);
    }
}
