/*
 * Drives the avatar's payments into the build zone it stands in. Enter remembers the zone, Tick
 * runs the countdowns and then pays, and Exit or the final payment forgets the zone and resets the
 * timers. Either of two countdowns can reach Open, which zeroes both so that the other cannot open
 * the zone a second time. The timers live on the player and are shared with other kinds of zone
 * work, so neither way out may leave them half run.
 */
namespace Aisles.Game.Player.Zones;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Timing;

/// <summary>
/// A build zone takes money in steps sized to what it still needs and what the player holds;
/// a locked one only flashes the level counter. A zone paid off pushes the avatar aside.
/// </summary>
internal sealed class BuildZoneWork(PlayerController player) : IZoneWork
{
    static readonly Vector3 NoteAbove = new(0, 1.5f, 0);

    IBuildZone? _zone;

    public string Tag => "BuildZone";

    public IBuildZone? Active => _zone;

    public void Enter(Collider other)
    {
        var zone = other.GetComponent<IBuildZone>();
        if (zone == null || zone == _zone) return;
        _zone = zone;
        zone.OnPlayerEnter();
    }

    public void Exit(Collider other)
    {
        var zone = other.GetComponent<IBuildZone>();
        if (zone == null || zone != _zone) return;
        zone.OnPlayerExit();
        _zone = null;
        player.ResetInteractionTimer();
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var zone = _zone;
        if (zone == null) return;
        var dt = Time.DeltaTime;
        if (zone.IsLocked)
        {
            // Once the wait has run out the timer stays at or below zero, so the counter flashes
            // once per wait and not on every frame.
            if (player.StartTakeTimer <= 0 || !player.IsStandingStill) return;
            player.StartTakeTimer -= dt;
            if (player.StartTakeTimer <= 0) World.Current.Services.Find<LevelCounter>()?.AnimateTitle();
            return;
        }
        if (player.InteractionTimer > 0)
        {
            player.InteractionTimer -= dt;
            zone.UpdateInteractionPercent(player.InteractionFraction);
            if (player.InteractionTimer <= 0) Open(zone);
        }
        if (player.StartTakeTimer > 0)
        {
            if (!player.IsStandingStill) return;
            player.StartTakeTimer -= dt;
            var take = MathX.Clamp01(player.StartTakeTimer / PlayerController.Tuning.ProductPickUpStartDelay);
            // The ring follows the wait with the smaller fraction left: at 0.5 here against an
            // interaction fraction of 0.8, 0.5 is sent after the 0.8 above. Clamping keeps a timer
            // that overshot zero at 0.
            if (take < player.InteractionFraction) zone.UpdateInteractionPercent(take);
            if (player.StartTakeTimer <= 0) Open(zone);
            return;
        }
        if (player.BetweenTakeWaiting()) return;
        Pay(zone);
    }

    void Pay(IBuildZone zone)
    {
        var shop = World.Current.Services.Find<GameManager>();
        var step = shop == null ? 0 : PaymentStep.For(zone.MoneyLeft, shop.MoneyCount);
        // Without a shop the step is 0, so this return also guards the use of shop below; no money
        // or note has moved yet.
        if (step <= 0) return;
        shop!.MoneyCount -= step;
        // The note does not carry the amount. The step is taken from the shop and handed to Debit,
        // so the payment goes through even when there is no note.
        var note = player.moneyBag?.GetProduct() ?? World.Current.Services.Get<PoolManager>().GetCash();
        if (note != null)
        {
            note.Transform.SetParent(player.Transform, false);
            note.Transform.LocalPosition = NoteAbove;
            zone.AddProduct(note);
        }
        var done = zone.Debit(step);
        player.BetweenTakeTimer = PlayerController.Tuning.ProductPickUpDelay;
        if (done)
        {
            player.PushAwayFrom(zone.Transform.Position);
            // Forgetting the zone here makes the later Exit for it return early, which is why the
            // timers are reset on the spot.
            _zone = null;
            player.ResetInteractionTimer();
            player.ResetTakeTimers();
        }
        World.Current.Services.Find<VibrationManager>()?.VibrateLight();
    }

    void Open(IBuildZone zone)
    {
        player.InteractionTimer = 0;
        player.StartTakeTimer = 0;
        zone.OnPlayerTimerEnded(true);
    }
}
