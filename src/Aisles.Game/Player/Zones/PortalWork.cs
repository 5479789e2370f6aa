/*
 * Offers the move to a portal's target shop after the avatar has stood still in it for the pick-up
 * start delay. Enter remembers the portal and starts the wait, Tick counts it down and shows the
 * dialog, and Exit abandons it.
 */
namespace Aisles.Game.Player.Zones;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Platform.Physics;
using Aisles.Platform.Timing;

/// <summary>Standing still in the portal offers the move once; walking out and in again offers it again.</summary>
internal sealed class PortalWork(PlayerController player) : IZoneWork
{
    NextShopPortal? _portal;

    public string Tag => "NextShopPortal";

    public NextShopPortal? Active => _portal;

    public void Enter(Collider other)
    {
        var portal = other.GetComponent<NextShopPortal>();
        if (portal == null || portal == _portal) return;
        _portal = portal;
        // The timer is shared with other zones, so a full wait is set here instead of running on
        // from whatever is left.
        player.StartTakeTimer = PlayerController.Tuning.ProductPickUpStartDelay;
    }

    public void Exit(Collider other)
    {
        if (_portal == null || other.GetComponent<NextShopPortal>() != _portal) return;
        _portal = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var portal = _portal;
        if (portal == null || !player.IsStandingStill) return;
        player.StartTakeTimer -= Time.DeltaTime;
        if (player.StartTakeTimer > 0) return;
        // Forgetting the portal keeps the next frames from showing the dialog again. The later
        // Exit then returns early, so the shared timer is refilled here.
        _portal = null;
        player.StartTakeTimer = PlayerController.Tuning.ProductPickUpStartDelay;
        player.GameObject.World.Services.Find<DialogHost>()?.Show<DialogChangeShop, ShopScene>(portal.TargetShop);
    }
}
