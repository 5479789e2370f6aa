namespace Aisles.Game.Player.Zones;

using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform.Physics;

/// <summary>Standing still by a tired worker offers its wake-up.</summary>
internal sealed class WorkerWakeUpWork(PlayerController player) : IZoneWork
{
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
        if (worker == null || UiManager.Instance is { } ui && ui.IsAnyDialogOpened()) return;
        if (!player.StartTakeWaitOver()) return;
        worker.ShowWakeUpDialog();
        _worker = null;
        player.ResetTakeTimers();
    }
}
