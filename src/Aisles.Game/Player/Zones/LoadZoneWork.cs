/*
 * Moves boxes from the load zone the avatar stands in to its bag. Enter and Exit keep the current
 * zone and tell it about the avatar, while Tick runs two countdowns and then loads. Whichever
 * countdown ends first calls Open, which zeroes both, so the zone is opened and the event sent
 * once per wait. After that no standing still is asked for, and loading goes on while the avatar
 * moves inside the zone.
 */
namespace Aisles.Game.Player.Zones;

using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Timing;

/// <summary>
/// A load zone fills the bag, one box a frame. It opens after the interaction wait even on the
/// move, or sooner after the shorter wait while standing still; its ring shows whichever is nearer.
/// </summary>
internal sealed class LoadZoneWork(PlayerController player) : IZoneWork
{
    LoadZone? _zone;

    public string Tag => "LoadZone";

    public LoadZone? Active => _zone;

    public void Enter(Collider other)
    {
        var zone = other.GetComponent<LoadZone>();
        if (zone == null || zone == _zone) return;
        _zone = zone;
        zone.OnPlayerEnter();
    }

    public void Exit(Collider other)
    {
        var zone = other.GetComponent<LoadZone>();
        if (zone == null || zone != _zone) return;
        zone.OnPlayerExit();
        _zone = null;
        player.ResetInteractionTimer();
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var zone = _zone;
        var bag = player.Bag;
        if (zone == null || zone.IsLocked || bag == null) return;
        var dt = Time.DeltaTime;
        if (player.InteractionTimer > 0)
        {
            player.InteractionTimer -= dt;
            zone.UpdateInteractionPercent(player.InteractionFraction);
            if (player.InteractionTimer <= 0) Open(zone);
        }
        // Skipped when the interaction wait has just opened the zone, because Open has already
        // zeroed this timer.
        if (player.StartTakeTimer > 0 && player.IsStandingStill)
        {
            player.StartTakeTimer -= dt;
            var take = MathX.Clamp01(player.StartTakeTimer / PlayerController.Tuning.ProductPickUpStartDelay);
            // Overrides the ring only when this wait is nearer its end: 0.3 left here against 0.6
            // sends 0.3, while 0.7 leaves the 0.6 showing.
            if (take < player.InteractionFraction) zone.UpdateInteractionPercent(take);
            if (player.StartTakeTimer <= 0) Open(zone);
        }
        // There is no return after Open, so the first box can move in the very frame the zone
        // opens.
        if (player.StartTakeTimer > 0 || player.BetweenTakeWaiting()) return;
        if (bag.IsFreeSpace(zone.Type))
        {
            // Set before the zone is asked for a box, so the avatar stays in Loading while the bag
            // has room but the zone has nothing to give.
            player.CurrentState = PlayerController.State.Loading;
            var p = zone.GetProduct();
            if (p == null) return;
            bag.AddProduct(p);
            World.Current.Services.Find<VibrationManager>()?.VibrateLight();
        }
        else if (player.CurrentState == PlayerController.State.Loading)
        {
            player.CurrentState = PlayerController.State.Idle;
        }
    }

    void Open(LoadZone zone)
    {
        player.InteractionTimer = 0;
        player.StartTakeTimer = 0;
        zone.OnPlayerTimerEnded(true);
        World.Current.Services.Get<GameManager>().EventsManager.DispatchStartedLoading(zone.Type);
    }
}
