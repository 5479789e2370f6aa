namespace Aisles.Game.Player.Zones;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>On a desk's checkout spot the avatar serves the queue, one visitor per pick-up wait.</summary>
internal sealed class CheckoutWork(PlayerController player) : IZoneWork
{
    CashDesk? _desk;

    public string Tag => "CashOut";

    public CashDesk? Active => _desk;

    public void Enter(Collider other) => _desk = other.Transform.Parent?.GetComponent<CashDesk>() ?? _desk;

    public void Exit(Collider other)
    {
        if (_desk == null || other.Transform.Parent?.GetComponent<CashDesk>() != _desk) return;
        _desk = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        // Paying lasts one frame: the animator sees it, the next frame starts from idle.
        if (player.CurrentState == PlayerController.State.Paying) player.CurrentState = PlayerController.State.Idle;
        var desk = _desk;
        if (desk == null) return;
        if (player.StartTakeTimer > 0)
        {
            if (player.StartTakeWaitOver()) World.Current.Services.Get<GameManager>().EventsManager.DispatchCashOutEntered();
            return;
        }
        if (player.BetweenTakeWaiting() || !desk.IsCanCashOut()) return;
        desk.CashOutVisitor();
        player.TurnTowards(desk.CashOutLookPositionGlobal);
        player.CurrentState = PlayerController.State.Paying;
        player.BetweenTakeTimer = PlayerController.Tuning.ProductPickUpDelay;
    }
}
