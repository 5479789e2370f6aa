/*
 * Starts and stops the cleaning of the garbage the avatar stands on. Enter remembers the garbage,
 * Tick waits out the shared take timer and then starts it, and Exit or a finished clean-up lets it
 * go. The avatar's Cleaning state tells Tick whether it is waiting to start or watching for the
 * end.
 */
namespace Aisles.Game.Player.Zones;

using Aisles.Game.Staff;
using Aisles.Platform.Physics;
using Aisles.Platform.Timing;

/// <summary>Standing on garbage cleans it; steering away stops the cleaning.</summary>
internal sealed class GarbageWork(PlayerController player) : IZoneWork
{
    Garbage? _garbage;

    public string Tag => "Garbage";

    public Garbage? Active => _garbage;

    public void Enter(Collider other) => _garbage = other.Transform.Parent?.GetComponent<Garbage>() ?? _garbage;

    public void Exit(Collider other)
    {
        if (_garbage == null || other.Transform.Parent?.GetComponent<Garbage>() != _garbage) return;
        if (player.CurrentState == PlayerController.State.Cleaning) player.CurrentState = PlayerController.State.Idle;
        _garbage.StopClean();
        _garbage = null;
        player.ResetTakeTimers();
    }

    /// <summary>The avatar set off while cleaning.</summary>
    public void StopCleaning()
    {
        // The garbage stays remembered, so Tick can start it again without a new Enter.
        // CurrentState is left alone, and Tick will not restart while it is still Cleaning.
        _garbage?.StopClean();
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var garbage = _garbage;
        if (garbage == null) return;
        // While the avatar is steered, the wait counts down only when it stands still; moving
        // freezes it.
        if (player.StartTakeTimer > 0)
        {
            // Letting go of the controls starts the cleaning at once.
            if (!player.IsSteering) player.StartTakeTimer = 0;
            else if (player.IsStandingStill) player.StartTakeTimer -= Time.DeltaTime;
            if (player.StartTakeTimer > 0) return;
        }
        if (garbage.IsMessed && player.CurrentState != PlayerController.State.Cleaning && !garbage.IsCleaning)
        {
            player.CurrentState = PlayerController.State.Cleaning;
            garbage.StartClean(true);
        }
        else if (!garbage.IsMessed && player.CurrentState == PlayerController.State.Cleaning)
        {
            player.CurrentState = PlayerController.State.Idle;
            // With the garbage forgotten, the later Exit returns at its null check.
            _garbage = null;
        }
    }
}
