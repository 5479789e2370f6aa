/*
 * Exercises the shelf-upgrade label and the offline-earnings dialog while FakeAds has an ad to
 * give. Each test builds an AdsFixture around its own FakeAds, sets tickets and saved counters,
 * then looks at which buttons or icons are shown. Where an ad is watched, the test plays the ad
 * service itself by calling Displayed, Reward and Hidden in that order, and then runs the world so
 * that the outcome can land. Time limits are crossed by advancing the test clock rather than by
 * waiting.
 */
namespace Aisles.Tests.Screens;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Tests.Services;
using Aisles.Tests.Support;

/// <summary>The ticket-or-ad offers with an ad service that has an ad ready.</summary>
public class AdOfferTests
{
    /// <summary>
    /// Makes a milk shelf with three products whose first two upgrade states may be bought with an
    /// ad. The step after Init lets the new object take its first update before a test uses it.
    /// </summary>
    static UpgradableContainer Shelf(AdsFixture f)
    {
        var shelf = f.T.World.Prefabs.Get("ContainerMilk")!.Instantiate<UpgradableContainer>();
        shelf.Init(new ProductContainerSavableData
        {
            productType = ProductType.Milk, productsCount = 3, localPosition = new Vector3(4, 0, -4),
            upgradeByAdsStates = new UpgradesByAdsStates { state1 = true, state2 = true },
        });
        f.T.Step();
        return shelf;
    }

    /// <summary>
    /// Builds the offer by hand, with the callbacks wired to the real shelf, so a tap on the label
    /// really upgrades it. The price of 100 is only what the label is told; no test here pays it.
    /// </summary>
    static ContainerUpgradeDialogData Offer(UpgradableContainer shelf) => new()
    {
        upgradableContainer = shelf,
        statePrice = 100,
        stateIndex = 0,
        buyCallback = shelf.OnUpgradeBought,
        adsCallback = shelf.OnUpgradeWithAdsBought,
        upgradeByAdsStates = new UpgradesByAdsStates { state1 = true, state2 = true },
    };

    /// <summary>
    /// Checks both sides of the five-hour limit. At 4.9 hours the button is still shown but
    /// inactive; a further 0.1 makes exactly 5, which already counts as due. SetUpgradeData has to
    /// be called again after each clock change, since that call re-evaluates the button and clears
    /// the count.
    /// </summary>
    [Fact]
    public void Four_ads_in_five_hours_grey_the_ad_button_and_five_hours_after_the_last_it_is_active_again()
    {
        var ads = new FakeAds();
        using var f = new AdsFixture(ads);
        var saves = World.Current.Services.Get<SaveDataManager>();
        // Two upgrades bought takes the player past the stage where the label asks for money, and
        // zero tickets leaves the ad as the way to pay.
        saves.UpgradesCount = 2;
        f.Shop.TicketsCount = 0;
        var shelf = Shelf(f);
        var label = World.Current.Services.Get<UiManager>().GameObject.World.Services.Get<ContainerUpgradeLabel>()!;

        label.SetUpgradeData(Offer(shelf));
        Assert.True(label.buttonBuyAdsNew!.GameObject.ActiveSelf);
        Assert.True(label.buttonBuyAdsNew.IsActive);
        Assert.False(label.buttonBuyMoneyNew!.GameObject.ActiveSelf);

        saves.RewardedAdsForContainerUpgradeShowedCount = 4;
        saves.RewardedAdsForContainerUpgradeFirstShownTime = f.T.Clock.UtcNow;
        f.T.Clock.Advance(TimeSpan.FromHours(4.9));
        label.SetUpgradeData(Offer(shelf));
        Assert.True(label.buttonBuyAdsNew.GameObject.ActiveSelf);
        Assert.False(label.buttonBuyAdsNew.IsActive);

        f.T.Clock.Advance(TimeSpan.FromHours(0.1));
        label.SetUpgradeData(Offer(shelf));
        Assert.True(label.buttonBuyAdsNew.IsActive);
        Assert.Equal(0, saves.RewardedAdsForContainerUpgradeShowedCount);
    }

    /// <summary>
    /// Runs the ticket path to its end: one of two tickets is spent, the shelf goes from state 0 to
    /// 1, and FakeAds records no show although an ad was ready.
    /// </summary>
    [Fact]
    public void With_tickets_the_ticket_face_replaces_the_ad_and_upgrades_without_an_ad()
    {
        var ads = new FakeAds();
        using var f = new AdsFixture(ads);
        World.Current.Services.Get<SaveDataManager>().UpgradesCount = 2;
        f.Shop.TicketsCount = 2;
        var shelf = Shelf(f);
        var label = World.Current.Services.Get<UiManager>().GameObject.World.Services.Get<ContainerUpgradeLabel>()!;
        label.SetUpgradeData(Offer(shelf));
        label.Show();
        f.T.Run(0.3f);
        Assert.True(label.buttonBuyTickets!.GameObject.ActiveSelf);
        Assert.False(label.buttonBuyAdsNew!.GameObject.ActiveSelf);
        f.Tap(label.buttonBuyTickets);
        f.T.Run(1f);
        Assert.Equal(1, shelf.UpgradeState);
        Assert.Equal(1, f.Shop.TicketsCount);
        Assert.Equal(0, ads.Shows);
    }

    /// <summary>
    /// Calls the shelf's ad callback directly, without the label, so neither the upgrade count nor
    /// a button matters here. Only an ad that sends Reward may change the shelf, the count or the
    /// time.
    /// </summary>
    [Fact]
    public void A_watched_ad_upgrades_and_counts_and_each_success_moves_the_stored_time_on()
    {
        var ads = new FakeAds();
        using var f = new AdsFixture(ads);
        var saves = World.Current.Services.Get<SaveDataManager>();
        f.Shop.TicketsCount = 0;
        var shelf = Shelf(f);

        shelf.OnUpgradeWithAdsBought();
        ads.Displayed();
        ads.Reward();
        ads.Hidden();
        f.T.Run(1f);
        Assert.Equal(1, shelf.UpgradeState);
        Assert.Equal(1, saves.RewardedAdsForContainerUpgradeShowedCount);
        var first = saves.RewardedAdsForContainerUpgradeFirstShownTime;

        // Despite its name, the stored time follows the latest rewarded ad: an hour later it has
        // moved on by an hour. The five-second tolerance leaves room for the time simulated around
        // the ad calls. This is why the five-hour wait is measured from the last ad.
        f.T.Clock.Advance(TimeSpan.FromHours(1));
        shelf.OnUpgradeWithAdsBought();
        ads.Displayed();
        ads.Reward();
        ads.Hidden();
        f.T.Run(1f);
        Assert.Equal(2, saves.RewardedAdsForContainerUpgradeShowedCount);
        Assert.Equal(first.AddHours(1), saves.RewardedAdsForContainerUpgradeFirstShownTime, TimeSpan.FromSeconds(5));

        // A skipped ad changes nothing.
        var state = shelf.UpgradeState;
        // Displayed followed by Hidden without Reward is how a skipped ad looks to the game.
        shelf.OnUpgradeWithAdsBought();
        ads.Displayed();
        ads.Hidden();
        f.T.Run(1f);
        Assert.Equal(state, shelf.UpgradeState);
        Assert.Equal(2, saves.RewardedAdsForContainerUpgradeShowedCount);
    }

    /// <summary>
    /// Doubling an offer of 40 must pay 80 in one go, and only after the reward. The tap closes the
    /// dialog first, so the pending amount has to outlive it.
    /// </summary>
    [Fact]
    public void With_an_ad_ready_the_offline_dialog_offers_the_double_and_a_watched_ad_pays_twice()
    {
        var ads = new FakeAds();
        using var f = new AdsFixture(ads);
        var ui = World.Current.Services.Get<UiManager>();
        f.Shop.MoneyCount = 0;
        f.Shop.TicketsCount = 0;
        ui.Dialogs().Show<DialogOfflineEarning, int>(40);
        f.T.Run(0.3f);
        var d = ui.Dialogs().Find<DialogOfflineEarning>()!;
        Assert.True(d.btnGet!.GameObject.ActiveSelf);
        Assert.True(d.btnDouble!.GameObject.ActiveSelf);
        Assert.False(d.btnGetNoAds!.GameObject.ActiveSelf);
        Assert.True(d.adIcon!.ActiveSelf);
        Assert.False(d.ticketIcon!.ActiveSelf);

        f.Tap(d.btnDouble);
        Assert.Null(ui.Dialogs().CurrentDialog);
        Assert.Equal(0, f.Shop.MoneyCount); // nothing until the ad pays
        ads.Displayed();
        ads.Reward();
        ads.Hidden();
        f.T.Run(0.5f);
        Assert.Equal(80, f.Shop.MoneyCount);

        // With a ticket in hand the same offer shows the ticket icon instead of the ad icon, even
        // though an ad can still be had.
        f.Shop.TicketsCount = 1;
        ui.Dialogs().Show<DialogOfflineEarning, int>(40);
        f.T.Run(0.3f);
        Assert.True(d.ticketIcon.ActiveSelf);
        Assert.False(d.adIcon.ActiveSelf);
    }
}
