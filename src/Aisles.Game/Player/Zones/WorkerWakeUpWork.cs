namespace Aisles.Game.Player.Zones;

using Aisles.Game.Dialogs;
using Aisles.Game.Staff;
using Aisles.Platform.Physics;

/// <summary>
/// Standing still by a tired worker offers its wake-up. While the offer is up the avatar works
/// no zone, so the bag does not fill or empty behind the dialog; its closing opens work again.
/// </summary>
internal sealed class WorkerWakeUpWork(PlayerController player) : IZoneWork
{
    readonly Action _reopen = player.OpenInteraction;
    Worker? _worker;

    public string Tag => "WorkerCollider";

    public void Enter(Collider other)
    {
        var touch = other.GetComponent<WorkerWakeUpCollider>();
        if (touch == null) return;
        _worker ??= touch.worker;
    }

    public void Exit(Collider other)
    {
        _worker = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var worker = _worker;
        var host = player.GameObject.World.Services.Find<DialogHost>();
        if (worker == null || host != null && host.IsAnyDialogOpened()) return;
        if (!player.StartTakeWaitOver()) return;
        worker.ShowWakeUpDialog();
        // Only an offer that really opened may close the work, or nothing would open it again.
        if (host != null && host.IsAnyDialogOpened())
        {
            player.CloseInteraction();
            host.SetCloseDialogCallback(_reopen);
        }
        _worker = null;
        player.ResetTakeTimers();
    }
}
