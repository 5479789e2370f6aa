/*
 * Turns the bills of the desk remembered by Enter into money through Bills.Collect, until Exit
 * forgets that desk.
 */
namespace Aisles.Game.Player.Zones;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>At a desk's cash pile the avatar collects one bill a frame.</summary>
internal sealed class CashDeskWork(PlayerController player) : IZoneWork
{
    CashDesk? _desk;

    public string Tag => "CashDesk";

    public CashDesk? Active => _desk;

    public void Enter(Collider other) => _desk = other.GetComponent<CashDesk>() ?? _desk;

    public void Exit(Collider other)
    {
        if (_desk == null || other.GetComponent<CashDesk>() != _desk) return;
        _desk = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        // The wait is checked but not started again here, so once it is over a bill can go every
        // frame; MoneyPileWork restarts it for each bill.
        if (_desk == null || player.BetweenTakeWaiting()) return;
        if (!Bills.Collect(player, _desk.GetProduct())) return;
        World.Current.Services.Get<GameManager>().EventsManager.DispatchGetMoneyFromCashRegister(Bills.MoneyPerBill);
    }
}
