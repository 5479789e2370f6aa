namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Staff;
using Aisles.Platform.Ui;

/// <summary>
/// With money to spare, opens the workers screen, taps the boost button of a worker who has none,
/// and buys the boost in the offer that follows.
/// </summary>
public sealed class BoostWorkerGoal : TapGoal
{
    /// <summary>Money kept back for the shop's own building after paying for a boost.</summary>
    const int Reserve = 400;

    public BoostWorkerGoal() : base("boost a worker")
    {
    }

    public override float TimeLimit => 10f;

    static Worker? Unboosted()
    {
        var manager = World.Current.Services.Find<WorkerManager>();
        if (manager == null) return null;
        for (var i = 0; i < manager.Workers.Count; i++)
            if (!manager.Workers[i].IsBoosted) return manager.Workers[i];
        return null;
    }

    /// <summary>An ad or a ticket pays too, and cost the shop nothing.</summary>
    static bool CanPay(AutoplayContext c) =>
        c.Shop.TicketsCount > 0 || (World.Current.Services.Find<Aisles.Game.Services.AdsManager>()?.IsRewardedAdAvailable() ?? false) || c.Shop.MoneyCount >= Worker.WakeUpPrice + Reserve;

    // Between the workers screen and the offer no dialog is up for a moment; the offer is still ours.
    const float BetweenDialogs = 0.6f;

    bool _tappedIcon;
    float _lastTap;

    // The offer also opens from a tap on a worker; it is dealt with at once.
    public override bool Interrupts => OpenDialog is DialogWakeUp;

    public override bool TryBegin(AutoplayContext c)
    {
        StandHere(c);
        _tappedIcon = false;
        _lastTap = c.Now;
        if (OpenDialog is DialogWakeUp) return true;
        return OpenDialog == null && CanPay(c) && Unboosted() != null && World.Current.Services.Find<WorkerManager>()?.Icon?.button != null;
    }

    public override bool IsDone(AutoplayContext c) =>
        OpenDialog is not (DialogManageWorkers or DialogWakeUp) && c.Now - _lastTap > BetweenDialogs;

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var button = Next(c);
        if (button != null) _lastTap = c.Now;
        return button;
    }

    /// <summary>The offer's ticket button when it shows, else its buy button (money or ad).</summary>
    static Button? Buy(DialogWakeUp offer) =>
        offer.btnTicket is { } t && t.GameObject.ActiveInHierarchy ? t : offer.btnBuy is { } b && b.GameObject.ActiveInHierarchy ? b : null;

    Button? Next(AutoplayContext c)
    {
        var open = OpenDialog;
        if (open == null)
        {
            if (_tappedIcon || !CanPay(c) || Unboosted() == null) return null;
            _tappedIcon = true;
            return World.Current.Services.Find<WorkerManager>()?.Icon?.button;
        }
        if (!IsSettled(open)) return null;
        if (open is DialogWakeUp offer) return Buy(offer) ?? offer.closeButton;
        if (open is not DialogManageWorkers workers) return null;
        for (var i = 0; i < workers.Plates.Count; i++)
        {
            var plate = workers.Plates[i];
            if (plate.Data?.worker is { IsBoosted: false } && plate.wakeUpButton is { } b && b.GameObject.ActiveInHierarchy) return b;
        }
        return workers.closeButton;
    }
}
