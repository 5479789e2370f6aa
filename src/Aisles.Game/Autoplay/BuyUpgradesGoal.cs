namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Platform.Ui;

/// <summary>
/// Walks into the upgrade corner when an offer there is affordable, waits for the upgrades dialog
/// to open, and taps the buy button of a cashier, else of the next worker, else of more carrying
/// room, else takes the dialog's money offer for a ticket or an ad.
/// </summary>
public sealed class BuyUpgradesGoal : SpotDialogGoal
{
    UpgradeZone? _zone;

    public BuyUpgradesGoal() : base("buy an upgrade")
    {
    }

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = World.Current.Services.Find<UpgradeZone>();
        BeginVisit();
        if (_zone == null || _zone.IsDestroyed || !_zone.GameObject.ActiveInHierarchy) return false;
        if (IsDialogUp()) return true;
        if (Dialogs is not { } host || host.IsAnyDialogOpened()) return false;
        return AffordableCashier(c) || AffordableWorker(c) || AffordableBoxes(c) || UpgradePlateAd.IsOffered(c.Shop);
    }

    public override bool IsInPlace(AutoplayContext c) => c.Player.IsInUpgradeZone || IsDialogUp();

    protected override Dialog? SpotDialog => Dialogs?.Find<DialogUpgrades>();

    protected override bool IsSpotGone => _zone == null || _zone.IsDestroyed;

    protected override Button? BuyButton(AutoplayContext c)
    {
        var dialog = Dialogs!.Find<DialogUpgrades>()!;
        var plate = AffordableCashier(c) ? dialog.cashierPlate : AffordableWorker(c) ? dialog.workerPlate : AffordableBoxes(c) ? dialog.playerBoxesPlate : null;
        if (plate != null) return plate.buyButton is { GameObject.ActiveInHierarchy: true } buy ? buy : null;
        return dialog.adPlate?.buyButton is { GameObject.ActiveInHierarchy: true } money ? money : null;
    }

    static bool AffordableCashier(AutoplayContext c)
    {
        var next = UpgradeOffers.NextCashier(c.Shop);
        return next != null && c.Shop.CurrentLevel >= next.unlockLevel && c.Shop.MoneyCount >= next.price;
    }

    static bool AffordableWorker(AutoplayContext c)
    {
        var next = c.Shop.NewWorkerUnlockSystem ? null : World.Current.Services.Find<Staff.WorkerManager>()?.GetNextStateData();
        return next != null && c.Shop.CurrentLevel >= next.lockLevel && c.Shop.MoneyCount >= next.price;
    }

    static bool AffordableBoxes(AutoplayContext c)
    {
        var next = UpgradeOffers.NextBoxes(c.Bag);
        return next != null && c.Shop.CurrentLevel >= next.lockLevel && c.Shop.MoneyCount >= next.price;
    }
}
