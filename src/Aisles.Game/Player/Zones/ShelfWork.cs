/*
 * Unloads the bag into the shelf the avatar stands at. Enter and Exit keep the current container
 * and tell it about the avatar. Tick first waits out the take timer, reports to the container
 * whether unloading can begin, and from a later frame on moves one product at a time.
 */
namespace Aisles.Game.Player.Zones;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>At a shelf the bag unloads the shelf's product, one a frame, once the avatar has stood still a moment.</summary>
internal sealed class ShelfWork(PlayerController player) : IZoneWork
{
    IContainer? _container;

    public string Tag => "ProductContainer";

    public IContainer? Active => _container;

    public void Enter(Collider other)
    {
        var container = other.GetComponent<ContainerCollider>()?.Container;
        if (container == null || container == _container) return;
        // When two shelves' triggers overlap, the old shelf's own Exit comes after the switch and
        // is ignored as not current, so it has to be told here.
        _container?.OnPlayerExit();
        _container = container;
        container.OnPlayerEnter();
    }

    public void Exit(Collider other)
    {
        var container = other.GetComponent<ContainerCollider>()?.Container;
        if (container == null || container != _container) return;
        container.OnPlayerExit();
        _container = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var c = _container;
        var bag = player.Bag;
        if (c == null || bag == null) return;
        if (player.StartTakeTimer > 0)
        {
            if (!player.StartTakeWaitOver()) return;
            var hasProducts = bag.CanGetProduct(c.Type);
            if (hasProducts) World.Current.Services.Get<GameManager>().EventsManager.DispatchStartedUnloading(c.Type);
            c.OnPlayerTimerEnded(hasProducts && c.IsFreeSpace);
            return;
        }
        if (player.BetweenTakeWaiting()) return;
        // A full shelf does not ask the bag for anything, so no product is taken out without a
        // place to go.
        var p = c.IsFreeSpace ? bag.GetProduct(c.Type) : null;
        if (p == null)
        {
            if (player.CurrentState == PlayerController.State.Loading) player.CurrentState = PlayerController.State.Idle;
            return;
        }
        player.CurrentState = PlayerController.State.Loading;
        c.AddProduct(p, true);
        World.Current.Services.Find<VibrationManager>()?.VibrateLight();
        // Checked after the move, so the end is reported in the same frame as the last product:
        // with one free place left, that product fills the shelf and ends the unloading.
        if (!bag.CanGetProduct(c.Type) || !c.IsFreeSpace) c.OnPlayerEndedUnloading();
    }
}
