/*
 * Follows the cash bonus from its offer through payment to its end. OfferBonus puts it in the shop
 * and opens its popup, a tap on the watch button spends a ticket or asks for an ad, and the money
 * then lies in the bonus's own pile until it is collected. Most tests use FakeAds and raise the
 * ad's outcome themselves; the last two run the local ad service in a chosen mode, where loading
 * and the break take game time. Steps and runs between actions are therefore part of each
 * scenario.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Services;

/// <summary>The floating cash bonus: its offer, how it is paid for, and how long it stays.</summary>
public class CashByAdsTests
{
    [Fact]
    public void At_level_7_the_offer_reads_plus_350_dollars_and_the_upgrades_dialog_reward_lays_out_350()
    {
        using var f = new AdsFixture(new FakeAds());
        f.Shop.CurrentLevel = 7;

        f.OfferBonus();
        // Pays the dialog's reward directly, without opening the dialog or showing an ad, and the
        // saved count still rises by one. The amount is 7 times 50, or 70 bills of 5.
        Aisles.Game.Progression.UpgradesDialogReward.Pay(f.T.World);
        f.T.Run(2f);

        Assert.Equal("+350$", f.Popup.PriceText);
        Assert.True(f.Popup.IsVisible);
        Assert.Equal(350 / 5, f.Shop.AdMoneyContainer!.CashCount);
        Assert.Equal(1, World.Current.Services.Get<Aisles.Game.Persistence.SaveDataManager>().RewardedAdsForDialogUpgradeShowedCount);
    }

    [Fact]
    public void With_two_tickets_the_offer_spends_one_shows_no_ad_and_lays_the_money_out_at_once()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        f.Shop.TicketsCount = 2;
        f.OfferBonus();

        Assert.True(f.Popup.IsTicketFace);
        f.Tap(f.Popup.watchButton!);
        f.T.Run(1f);

        Assert.Equal(1, f.Shop.TicketsCount);
        Assert.Equal(0, fake.Shows);
        Assert.True(f.Bonus.IsHasMoney);
        Assert.Equal(10, AdsFixture.Bills(f));
        Assert.Equal(1, World.Current.Services.Get<GlobalManager>().TicketsSpent);
    }

    [Fact]
    public void A_failed_ad_changes_nothing_and_its_late_reward_is_ignored()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        var money = f.Shop.MoneyCount;
        f.OfferBonus();

        Assert.False(f.Popup.IsTicketFace);
        f.Tap(f.Popup.watchButton!);
        fake.DisplayFailed();
        f.T.Run(1f);
        // The failure has already settled the request, so this reward finds nothing left to pay.
        // The run after it gives wrongly granted money time to appear before the checks.
        fake.Reward();
        f.T.Run(1f);

        Assert.False(f.Bonus.IsVisible);
        Assert.False(f.Bonus.IsHasMoney);
        Assert.Equal(0, AdsFixture.Bills(f));
        Assert.Equal((money, 0), (f.Shop.MoneyCount, f.Shop.TicketsCount));
    }

    /// <summary>
    /// All three cases run one second past the active time. In "ad playing" no callback is raised
    /// after the tap, so the request stays open; in "money lying" the reward has come but nobody
    /// collects it.
    /// </summary>
    [Theory]
    [InlineData("untouched", false)]
    [InlineData("ad playing", true)]
    [InlineData("money lying", true)]
    public void A_bonus_left_alone_goes_after_its_active_time_but_not_while_its_ad_plays_or_its_money_lies(string state, bool stays)
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        f.OfferBonus();
        if (state == "ad playing") f.Tap(f.Popup.watchButton!);
        if (state == "money lying")
        {
            f.Tap(f.Popup.watchButton!);
            fake.Reward();
        }

        f.T.Run(Settings.Instance.CashByAdsActiveSeconds + 1f);

        Assert.Equal(stays, f.Bonus.IsVisible);
    }

    [Fact]
    public void Collecting_all_its_money_hides_the_bonus_and_restarts_the_wait_for_the_next()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        f.OfferBonus();
        f.Tap(f.Popup.watchButton!);
        fake.Reward();
        f.T.Run(1f);
        var pile = f.Bonus.adsMoneyContainer!;
        // The pile must be completely laid out before it is drained, so that a count of zero means
        // everything was collected and not that more bills are on their way.
        Assert.True(pile.IsFillEnded);

        while (pile.CashCount > 0) pile.GetProduct();

        Assert.False(f.Bonus.IsVisible || f.Bonus.IsHasMoney);
        // No step has passed since the last bill was taken, so the timer still holds the full
        // interval, compared to one decimal.
        Assert.Equal(Settings.Instance.CashByAdsAppearIntervalSeconds, f.Shop.CashBonus.CashByAdsTimer, 1);
    }

    /// <summary>
    /// The rows are a break watched to its end, a break skipped early, and an ad that fails to
    /// display. Only the first earns the money.
    /// </summary>
    [Theory]
    [InlineData("ok", true, true)]
    [InlineData("ok", false, false)]
    [InlineData("fail", true, false)]
    public void The_local_ad_break_counts_down_and_only_a_break_sat_through_earns_the_bonus(string mode, bool waitForClose, bool earns)
    {
        using var f = new AdsFixture(mode: mode);
        // The local service needs time to load its ad. The wait ends after 600 steps at the
        // latest, and the next assertion reports an ad that never arrived.
        for (var i = 0; i < 600 && !f.Ads.IsRewardedAdAvailable(); i++) f.T.Step();
        Assert.True(f.Ads.IsRewardedAdAvailable());
        f.OfferBonus();

        f.Tap(f.Popup.watchButton!);
        f.T.Step(2);
        var screen = World.Current.Services.Get<AdBreakScreen>();
        if (mode == "ok")
        {
            Assert.True(screen.IsOpen);
            Assert.Equal(0f, f.T.World.Time.TimeScale);
            Assert.Same(screen.skipButton, screen.ActiveButton);
            // The time scale is 0 while the break is open, so its countdown has to run on time
            // that the pause does not stop. The extra tenth of a second carries it past the moment
            // when the close button replaces the skip button.
            if (waitForClose) f.T.Run(Settings.Instance.AdBreakSeconds + 0.1f);
            Assert.Same(waitForClose ? screen.closeButton : screen.skipButton, screen.ActiveButton);
            f.Tap(screen.ActiveButton!);
        }
        f.T.Run(1f);

        Assert.False(screen.IsOpen);
        Assert.Equal(1f, f.T.World.Time.TimeScale);
        Assert.Equal(earns, f.Bonus.IsHasMoney);
        Assert.Equal(earns ? 10 : 0, AdsFixture.Bills(f));
        // A skipped break counts as shown as well, whereas an ad that failed to display does not.
        Assert.Equal(mode == "ok" ? 1 : 0, f.Ads.AdsShown);
        Assert.False(f.Ads.IsRewardedAdAvailable());
        f.T.Run(2f);
        Assert.True(f.Ads.IsRewardedAdAvailable(), "no new ad was loaded after the last one was used");
    }

    [Fact]
    public void With_ads_off_no_ad_ever_loads_and_the_bonus_never_appears()
    {
        using var f = new AdsFixture(mode: "none");

        // With waits of 2, 4 and 8 seconds the third failed load falls about 6 seconds in, plus
        // loading time, so 40 seconds leave ample room for the three attempts checked below.
        f.T.Run(40f);

        Assert.False(f.Ads.IsRewardedAdAvailable());
        Assert.True(World.Current.Services.Get<Aisles.Game.Services.TovimarSDK.Tovimar>().RewardRetryAttempt >= 3);
        f.Shop.EventsManager.DispatchStartedLoading(ProductType.Tomato);
        Assert.False(f.Bonus.IsVisible);
        // The "none" mode still runs through the local service, whose loads fail; it does not swap
        // in another service.
        Assert.IsType<LocalRewardedAds>(AdMediation.Service);
    }
}
