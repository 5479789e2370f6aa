/*
 * Boots a shop through AdsFixture with a FakeAds, then drives the upgrades dialog as a player
 * would: show it, let time pass, tap its plate. State is put in place before the dialog is shown:
 * shop level, the bag's saved value, tickets and the saved reward history. Results are read back
 * from the plate, the shop's AdMoneyContainer and SaveDataManager. The fake never finishes an ad
 * by itself, so a test raises the outcome after the tap.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Game.Progression;
using Aisles.Game.Ui;
using Aisles.Tests.Support;

/// <summary>The upgrades dialog's money row: when it is offered, and what taking it does.</summary>
public class AdPlateTests
{
    /// <summary>
    /// The first row fails on level 1, the second on a boxesState of 0, the fourth on a missing ad.
    /// Row five was already rewarded at the current level 2. The last two rows fix the count limit:
    /// with 3 rewards taken the plate still shows, with 4 it does not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 0, 0, false)]
    [InlineData(2, 0, true, 0, 0, false)]
    [InlineData(2, 1, true, 0, 0, true)]
    [InlineData(2, 1, false, 0, 0, false)]
    [InlineData(2, 1, true, 2, 0, false)]
    [InlineData(3, 1, true, 2, 3, true)]
    [InlineData(3, 1, true, 0, 4, false)]
    public void The_money_row_is_offered_past_level_1_once_a_level_a_few_times_a_shop_and_only_with_an_ad_and_something_to_speed_up(
        int level, int boxesState, bool adReady, int lastRewardedLevel, int rewardsTaken, bool offered)
    {
        var fake = new FakeAds { Ready = adReady };
        using var f = new AdsFixture(fake);
        f.Shop.CurrentLevel = level;
        World.Current.Services.Get<PlayerController>().Bag!.SetSavedData(boxesState);
        var saves = World.Current.Services.Get<SaveDataManager>();
        saves.RewardedAdsForDialogUpgradeLastShownLevel = lastRewardedLevel;
        saves.RewardedAdsForDialogUpgradeShowedCount = rewardsTaken;

        World.Current.Services.Get<UiManager>().Dialogs().Show<DialogUpgrades>();
        f.T.Step();

        var plate = World.Current.Services.Get<UiManager>().Dialogs().Find<DialogUpgrades>()!.adPlate!;
        Assert.Equal(offered, plate.GameObject.ActiveInHierarchy);
        // The amount is 50 per level, so level 2 reads "+100" and level 3 "+150".
        if (offered) Assert.Equal("+" + level * 50, plate.MoneyText);
    }

    [Fact]
    public void With_a_ticket_the_row_pays_at_once_lays_out_the_money_and_is_not_offered_again_at_that_level()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        f.Shop.CurrentLevel = 2;
        f.Shop.TicketsCount = 2;
        World.Current.Services.Get<PlayerController>().Bag!.SetSavedData(1);
        var ui = World.Current.Services.Get<UiManager>();
        ui.Dialogs().Show<DialogUpgrades>();
        f.T.Run(0.5f);
        var plate = ui.Dialogs().Find<DialogUpgrades>()!.adPlate!;
        Assert.True(plate.IsTicketFace);

        f.Tap(plate.buyButton!);
        f.T.Run(1f);

        Assert.Null(ui.Dialogs().CurrentDialog);
        Assert.Equal(0, fake.Shows);
        Assert.Equal(1, f.Shop.TicketsCount);
        // Level 2 pays 100, laid out in bills of 5, which makes 20.
        Assert.Equal(100 / 5, f.Shop.AdMoneyContainer!.CashCount);
        // One ticket is still left here, so the refusal comes from the level having been rewarded
        // and not from a lack of means to pay.
        ui.Dialogs().Show<DialogUpgrades>();
        f.T.Step();
        Assert.False(plate.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_tickets_the_row_asks_for_an_ad_and_a_failed_ad_grants_nothing()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        f.Shop.CurrentLevel = 2;
        World.Current.Services.Get<PlayerController>().Bag!.SetSavedData(1);
        var ui = World.Current.Services.Get<UiManager>();
        ui.Dialogs().Show<DialogUpgrades>();
        f.T.Run(0.5f);

        f.Tap(ui.Dialogs().Find<DialogUpgrades>()!.adPlate!.buyButton!);
        Assert.Equal("CashByUpgradeDialog", f.Ads.RewardedPlacement);
        // The failure arrives after the ad was requested, so the request counts as a show, yet the
        // saved reward count stays at 0 and the player keeps the chance.
        fake.DisplayFailed();
        f.T.Run(1f);

        Assert.Equal(1, fake.Shows);
        Assert.Equal(0, f.Shop.AdMoneyContainer!.CashCount);
        Assert.Equal(0, World.Current.Services.Get<SaveDataManager>().RewardedAdsForDialogUpgradeShowedCount);
    }
}
