/*
 * Hands the products a trader wants from the bag to the trade zone the avatar stands in. Enter and
 * Exit keep the zone, and Tick waits out the take timer before it moves anything. An inactive zone
 * or a missing bag stops Tick before the timer is touched.
 */
namespace Aisles.Game.Player.Zones;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Trader;
using Aisles.Platform.Physics;

/// <summary>One wanted product a frame goes from the bag to the trader, once the avatar has stood still a moment.</summary>
internal sealed class TradeZoneWork(PlayerController player) : IZoneWork
{
    TraderTradeZone? _zone;

    public string Tag => "TradeZone";

    public TraderTradeZone? Active => _zone;

    public void Enter(Collider other) => _zone = other.GetComponent<TraderTradeZone>() ?? _zone;

    public void Exit(Collider other)
    {
        if (_zone == null || other.GetComponent<TraderTradeZone>() != _zone) return;
        _zone = null;
    }

    public void Tick()
    {
        var zone = _zone;
        var bag = player.Bag;
        if (zone == null || !zone.IsActive || bag == null) return;
        if (player.StartTakeTimer > 0)
        {
            // Called only to advance the wait; its result is not needed, as the first product goes
            // in a later frame at the earliest.
            player.StartTakeWaitOver();
            return;
        }
        var first = zone.FirstProductType;
        var second = zone.SecondProductType;
        Product? p = null;
        if (first != ProductType.None) p = bag.GetProduct(first);
        // The second type is tried only when the first gave nothing, so a bag holding both hands
        // over the first type until it runs out. When both are None, p stays null.
        if (p == null && second != ProductType.None) p = bag.GetProduct(second);
        if (p == null)
        {
            if (player.CurrentState == PlayerController.State.Loading) player.CurrentState = PlayerController.State.Idle;
            return;
        }
        player.CurrentState = PlayerController.State.Loading;
        zone.AddProduct(p);
        World.Current.Services.Find<VibrationManager>()?.VibrateLight();
    }
}
