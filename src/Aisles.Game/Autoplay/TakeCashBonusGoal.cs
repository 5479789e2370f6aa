namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Ui;

/// <summary>
/// Walks into the floating cash bonus, takes its offer by tapping the popup (a ticket or an ad
/// pays for it), and then stands in the money it leaves until all of it is collected.
/// </summary>
public sealed class TakeCashBonusGoal : AutoplayGoal
{
    CashByAds? _bonus;

    public TakeCashBonusGoal() : base("take the cash bonus")
    {
    }

    public override float TimeLimit => 40f;

    public override Vector3 Destination => _bonus == null ? Vector3.Zero : _bonus.Transform.Position with { Y = 0f };

    public override bool TryBegin(AutoplayContext c)
    {
        var bonus = c.Shop.CashBonus.cashByAds;
        if (bonus == null || bonus.IsDestroyed || !bonus.IsVisible || bonus.IsWaitingForAdsCallback) return false;
        if (!bonus.IsHasMoney && !CanPay(c)) return false;
        _bonus = bonus;
        return true;
    }

    public override bool IsInPlace(AutoplayContext c)
    {
        if (_bonus == null) return false;
        return _bonus.IsHasMoney ? c.Player.ActiveMoneyContainer == _bonus.adsMoneyContainer : c.Player.ActiveCashByAds == _bonus;
    }

    public override bool IsDone(AutoplayContext c) =>
        _bonus == null || _bonus.IsDestroyed || !_bonus.IsVisible || _bonus.IsWaitingForAdsCallback;

    public override Button? ButtonToTap(AutoplayContext c)
    {
        if (_bonus == null || _bonus.IsHasMoney || c.Player.ActiveCashByAds != _bonus) return null;
        var popup = _bonus.popup;
        return popup is { IsVisible: true } ? popup.watchButton : null;
    }

    static bool CanPay(AutoplayContext c) => c.Shop.TicketsCount > 0 || World.Current.Services.Find<AdsManager>() is { } ads && ads.IsRewardedAdAvailable();
}
