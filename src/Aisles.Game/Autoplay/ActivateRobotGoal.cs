namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Services;
using Aisles.Game.Staff;
using Aisles.Platform.Ui;

/// <summary>
/// With litter lying about and a ticket or an ad to pay with, taps the robot's button to switch it
/// on. The offer that opens beside the resting robot is taken the same way, or closed.
/// </summary>
public sealed class ActivateRobotGoal : TapGoal
{
    public ActivateRobotGoal() : base("switch the robot on")
    {
    }

    public override bool Interrupts => OfferUp() != null;

    static BotCleaner? Bot(AutoplayContext c) => c.Shop.BotCleaner;

    static bool CanPay(AutoplayContext c) => c.Shop.TicketsCount > 0 || World.Current.Services.Find<AdsManager>() is { } ads && ads.IsRewardedAdAvailable();

    static bool Worthwhile(AutoplayContext c) => CanPay(c) && (World.Current.Services.Find<GarbageManager>()?.Garbages.Count ?? 0) > 0;

    static DialogActivateBot? OfferUp()
    {
        var host = Dialogs;
        return host?.Find<DialogActivateBot>() is { } offer && host.CurrentDialog == offer ? offer : null;
    }

    public override bool TryBegin(AutoplayContext c)
    {
        StandHere(c);
        if (OfferUp() != null) return true;
        var bot = Bot(c);
        return bot is { IsAvailable: true, IsActive: false, ActivateBotButton: not null } && Worthwhile(c) && OpenDialog == null;
    }

    public override bool IsDone(AutoplayContext c) => OfferUp() == null && (Bot(c) is not { IsActive: false } || !Worthwhile(c));

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var offer = OfferUp();
        if (offer != null)
        {
            if (!IsSettled(offer)) return null;
            if (!Worthwhile(c)) return offer.closeButton;
            if (offer.ticketButton is { GameObject.ActiveInHierarchy: true } ticket) return ticket;
            return offer.watchAdButton is { GameObject.ActiveInHierarchy: true } watch ? watch : offer.closeButton;
        }
        if (OpenDialog != null) return null;
        return Bot(c)?.ActivateBotButton?.button;
    }
}
