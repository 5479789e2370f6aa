/*
 * Pays the reward into the pile after a short delay, then records it in the saves. It does not
 * check the limits itself: UpgradePlateAd.IsOffered does, from the two values written here.
 */
namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Tweening;

/// <summary>The upgrades dialog's reward for an ad or a ticket: money laid out in the shop's ad pile, once per level.</summary>
public static class UpgradesDialogReward
{
    const float MoneyFillDelay = 0.2f;

    public static void Pay(World world)
    {
        var shop = world.Services.Find<GameManager>();
        var ads = world.Services.Find<AdsManager>();
        if (shop == null || ads == null) return;
        var pile = shop.AdMoneyContainer;
        // Read before the delay, so a level gained meanwhile can't change the sum.
        var money = ads.GetMoneyCountForRewardedAd();
        if (pile != null) Tweens.DelayedCall(MoneyFillDelay, () => pile.FillMoney(money));
        else Log.Warning("AdsManager: no ad money pile in this shop; the reward is lost");
        var saves = world.Services.Find<SaveDataManager>();
        if (saves == null) return;
        saves.RewardedAdsForDialogUpgradeShowedCount++;
        saves.RewardedAdsForDialogUpgradeLastShownLevel = shop.CurrentLevel;
        saves.SaveData();
        // Comes after the counters, so the review already finds this level's money offer used up.
        world.Services.Find<UpgradeZoneIcon>()?.UpdateState();
    }
}
