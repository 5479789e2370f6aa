/*
 * Starts only when the next worker's level and price are met, no dialog is open and the upgrade
 * zone is found. It then stands the player in that zone, waits for the upgrades dialog and taps
 * its buy button. Success is judged by the worker count rising above the one noted at the start,
 * not by the tap.
 */
namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Game.Staff;
using Aisles.Game.Ui;

/// <summary>When the next worker is on sale and affordable, walks into the upgrade corner and buys it on the upgrades dialog.</summary>
public sealed class HireWorkerGoal : AutoplayGoal
{
    UpgradeZone? _zone;
    int _workersBefore;
    bool _tapped;

    public HireWorkerGoal() : base("hire a worker")
    {
    }

    public override float TimeLimit => 25f;

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        var manager = WorkerManager.Instance;
        var next = manager?.GetNextStateData();
        if (manager == null || next == null || c.Shop.NewWorkerUnlockSystem || UiManager.Instance?.dialogUpgrades == null) return false;
        if (c.Shop.CurrentLevel < next.lockLevel || c.Shop.MoneyCount < next.price || UiManager.Instance.IsAnyDialogOpened()) return false;
        _zone = FindZone();
        if (_zone == null) return false;
        _workersBefore = manager.WorkersCount;
        _tapped = false;
        return true;
    }

    static UpgradeZone? FindZone() => Aisles.Platform.Scene.GameObject.Find(UpgradeZone.ZoneTag)?.GetComponent<UpgradeZone>() is { GameObject.ActiveInHierarchy: true } z ? z : null;

    public override bool IsInPlace(AutoplayContext c) => c.Player.IsInUpgradeZone;

    public override bool IsDone(AutoplayContext c)
    {
        var manager = WorkerManager.Instance;
        if (manager == null || manager.WorkersCount > _workersBefore) return !c.Taps.IsBusy;
        var dialog = UiManager.Instance?.CurrentDialog as DialogUpgrades;
        // No dialog before the first tap means it has yet to open, so the goal waits; after a tap
        // it means the dialog was closed, and the goal ends even without a new worker.
        if (dialog == null) return _tapped && !c.Taps.IsBusy;
        // The |= keeps an earlier successful tap on record when a later call returns false.
        if (!c.Taps.IsBusy && TapGoal.IsSettled(dialog)) _tapped |= c.Taps.Tap(dialog.workerPlate?.buyButton);
        return false;
    }
}
