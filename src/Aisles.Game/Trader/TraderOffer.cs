namespace Aisles.Game.Trader;

using Aisles.Game.Core;
using Aisles.Game.Services;

/// <summary>The trader's paid actions: one ticket if the player has one, else a rewarded ad.</summary>
public static class TraderOffer
{
    static readonly Action SpeedUp = static () => TraderManager.Instance?.OnSpeedUpUsed();
    static readonly Action Upgrade = static () => TraderManager.Instance?.UpgradeRequest();

    public static bool HasTicket => GameManager.Instance is { TicketsCount: > 0 };

    public static bool IsAdReady => AdsManager.Instance?.IsRewardedAdAvailable() ?? false;

    /// <summary>Brings the trader back now; false when there was neither a ticket nor an ad.</summary>
    public static bool BuySpeedUp(bool ticketFirst) => Buy(SpeedUp, AdsManager.Placement.TraderSpeedUp, ticketFirst);

    /// <summary>Doubles the offer; false when there was neither a ticket nor an ad.</summary>
    public static bool BuyUpgrade() => Buy(Upgrade, AdsManager.Placement.TraderTrade, true);

    static bool Buy(Action reward, AdsManager.Placement placement, bool ticketFirst)
    {
        if (ticketFirst && GameManager.Instance is { } shop && shop.TrySpendTicket(reward)) return true;
        var ads = AdsManager.Instance;
        if (ads == null || !ads.IsRewardedAdAvailable()) return false;
        ads.ShowRewardedAd(placement, reward, null);
        return true;
    }
}
