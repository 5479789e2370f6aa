namespace Aisles.Game.Trader;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Services;

/// <summary>The trader's paid actions: one ticket if the player has one, else a rewarded ad.</summary>
public static class TraderOffer
{
    static readonly Action SpeedUp = static () => World.Current.Services.Find<TraderManager>()?.OnSpeedUpUsed();
    static readonly Action Upgrade = static () => World.Current.Services.Find<TraderManager>()?.UpgradeRequest();

    public static bool HasTicket => World.Current.Services.Find<GameManager>() is { TicketsCount: > 0 };

    public static bool IsAdReady => World.Current.Services.Find<AdsManager>()?.IsRewardedAdAvailable() ?? false;

    /// <summary>Brings the trader back now; false when there was neither a ticket nor an ad.</summary>
    public static bool BuySpeedUp(bool ticketFirst) => Buy(SpeedUp, AdsManager.Placement.TraderSpeedUp, ticketFirst);

    /// <summary>Doubles the offer; false when there was neither a ticket nor an ad.</summary>
    public static bool BuyUpgrade() => Buy(Upgrade, AdsManager.Placement.TraderTrade, true);

    static bool Buy(Action reward, AdsManager.Placement placement, bool ticketFirst)
    {
        if (ticketFirst && World.Current.Services.Find<GameManager>() is { } shop && shop.TrySpendTicket(reward)) return true;
        var ads = World.Current.Services.Find<AdsManager>();
        if (ads == null || !ads.IsRewardedAdAvailable()) return false;
        ads.ShowRewardedAd(placement, reward, null);
        return true;
    }
}
