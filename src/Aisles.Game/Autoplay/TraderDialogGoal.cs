namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Trader;
using Aisles.Platform.Ui;

/// <summary>
/// Deals with the trader's screens: allows the "he is back" notice when asked; while he is away
/// and a ticket or an ad can pay for it, taps his sign and brings him back at once; while he
/// waits with an offer not yet doubled, taps his sign and doubles it the same way.
/// </summary>
public sealed class TraderDialogGoal : TapGoal
{
    // A refused or failed doubling is not asked for again at once: the trade goes on without it.
    const float TradeRetrySeconds = 60f;

    float _lastTradeAsk = float.MinValue;

    public TraderDialogGoal() : base("answer the trader")
    {
    }

    public override bool TryBegin(AutoplayContext c)
    {
        if (Pick(c) == null) return false;
        StandHere(c);
        return true;
    }

    public override bool IsDone(AutoplayContext c) => Pick(c) == null;

    // The goal stays with the trade dialog while it pops in, and taps once it has settled.
    public override Button? ButtonToTap(AutoplayContext c)
    {
        var button = Pick(c);
        if (button == null || OpenDialog is not DialogTraderTrade trade) return button;
        if (!IsSettled(trade)) return null;
        _lastTradeAsk = c.Now;
        return button;
    }

    Button? Pick(AutoplayContext c)
    {
        var host = Dialogs;
        if (host == null || host.IsDestroyed) return null;
        var open = host.CurrentDialog;
        var canPay = TraderOffer.HasTicket || TraderOffer.IsAdReady;
        if (open is DialogTraderNotifications notice) return notice._okButton;
        if (open is DialogTraderSpeedUp speedUp) return speedUp.buyButton;
        if (open is DialogTraderTrade trade)
            return canPay && trade.buyButton is { GameObject.ActiveInHierarchy: true } buy ? buy : null;
        if (open != null || !canPay) return null;
        var trader = World.Current.Services.Find<TraderManager>();
        if (trader == null) return null;
        var wanted = trader.CurrentState == TraderManager.State.Away
            || trader.CurrentState == TraderManager.State.Available && trader.CurrentRequest is { upgradeState: 1 } && c.Now - _lastTradeAsk > TradeRetrySeconds;
        if (!wanted) return null;
        return trader.Icon is TraderEventIcon { button: { } sign } icon && icon.GameObject.ActiveInHierarchy ? sign : null;
    }
}
