namespace Aisles.Game.Autoplay;

using Aisles.Game.Trader;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>
/// Deals with the trader's screens: allows the "he is back" notice when asked, and while he is
/// away and a ticket or an ad can pay for it, taps his sign and brings him back at once.
/// </summary>
public sealed class TraderDialogGoal : TapGoal
{
    public TraderDialogGoal() : base("answer the trader")
    {
    }

    public override bool TryBegin(AutoplayContext c)
    {
        if (Pick() == null) return false;
        StandHere(c);
        return true;
    }

    public override bool IsDone(AutoplayContext c) => Pick() == null;

    public override Button? ButtonToTap(AutoplayContext c) => Pick();

    static Button? Pick()
    {
        var ui = UiManager.Instance;
        if (ui == null || ui.IsDestroyed) return null;
        var open = ui.CurrentDialog;
        if (open is DialogTraderNotifications notice) return notice._okButton;
        if (open is DialogTraderSpeedUp speedUp) return speedUp.buyButton;
        if (open != null) return null;
        var trader = TraderManager.Instance;
        if (trader is not { CurrentState: TraderManager.State.Away } || !(TraderOffer.HasTicket || TraderOffer.IsAdReady)) return null;
        return trader.Icon is TraderEventIcon { button: { } sign } icon && icon.GameObject.ActiveInHierarchy ? sign : null;
    }
}
