/*
 * Buys a shelf upgrade through the ticket-or-ad button and then plays the ad service's part by
 * hand. A ticket settles the purchase with no ad shown; without one, the upgrade waits for the
 * reward event. An ad that is hidden or fails to display leaves the shelf at state 0, and only a
 * rewarded one is counted in the save data.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;

/// <summary>A shelf upgrade paid with a ticket or, without one, with a rewarded ad.</summary>
public class ShelfAdOfferTests
{
    [Theory]
    [InlineData(2, "none", 1, 0, 1)]
    [InlineData(0, "reward", 0, 1, 1)]
    [InlineData(0, "hidden", 0, 1, 0)]
    [InlineData(0, "failed", 0, 1, 0)]
    public void A_ticket_upgrades_at_once_else_only_an_ad_watched_to_its_reward_does(int tickets, string adEnd, int ticketsLeft, int adsShown, int upgrades)
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        f.Shop.TicketsCount = tickets;
        var shelf = f.T.World.Prefabs.Get("ContainerTomato")!.Instantiate<UpgradableContainer>();
        shelf.Init(new ProductContainerSavableData { productType = ProductType.Tomato, localPosition = new Vector3(-5, 0, 3) });
        f.T.Step();
        var saves = World.Current.Services.Get<SaveDataManager>();

        shelf.OnUpgradeWithAdsBought();
        // The "none" row raises nothing, since its ticket has already paid: of two tickets one is
        // left and no ad is shown.
        if (adEnd == "reward") fake.Reward();
        else if (adEnd == "hidden") fake.Hidden();
        else if (adEnd == "failed") fake.DisplayFailed();
        f.T.Run(1f);

        Assert.Equal((ticketsLeft, adsShown, upgrades), (f.Shop.TicketsCount, fake.Shows, shelf.UpgradeState));
        Assert.Equal(adEnd == "reward" ? 1 : 0, saves.RewardedAdsForContainerUpgradeShowedCount);
        // The time was stored at the reward and the clock has since run on for a second, so the
        // tolerance is slightly more than that second.
        if (adEnd == "reward") Assert.Equal(f.T.Clock.UtcNow, saves.RewardedAdsForContainerUpgradeFirstShownTime, TimeSpan.FromSeconds(1.1));
    }
}
