namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>
/// Walks into the upgrade corner when an offer there is affordable, waits for the upgrades dialog
/// to open, and taps the buy button of a cashier or, failing that, of more carrying room.
/// </summary>
public sealed class BuyUpgradesGoal : AutoplayGoal
{
    UpgradeZone? _zone;
    bool _opened;
    bool _tapped;

    public BuyUpgradesGoal() : base("buy an upgrade")
    {
    }

    public override float TimeLimit => 25f;

    // Walking through the corner on other business opens the dialog too; it is dealt with at once.
    public override bool Interrupts => IsDialogUp();

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = UpgradeZone.Instance;
        _opened = false;
        _tapped = false;
        if (_zone == null || _zone.IsDestroyed || !_zone.GameObject.ActiveInHierarchy) return false;
        if (IsDialogUp()) return true;
        if (UiManager.Instance is not { } ui || ui.IsAnyDialogOpened()) return false;
        return AffordableCashier(c) || AffordableBoxes(c);
    }

    public override bool IsInPlace(AutoplayContext c) => c.Player.IsInUpgradeZone || IsDialogUp();

    public override bool IsDone(AutoplayContext c)
    {
        var up = IsDialogUp();
        if (up) _opened = true;
        // Once the dialog has been and gone the visit is over; a new one needs the zone left and entered again.
        return _opened && !up || _zone == null || _zone.IsDestroyed;
    }

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var dialog = UiManager.Instance?.DialogUpgrades;
        if (dialog == null || !IsDialogUp() || dialog.Transform.LocalScale.X < 0.99f) return null;
        if (_tapped) return dialog.closeButton;
        var plate = AffordableCashier(c) ? dialog.cashierPlate : AffordableBoxes(c) ? dialog.playerBoxesPlate : null;
        if (plate?.buyButton == null || !plate.buyButton.GameObject.ActiveInHierarchy) return dialog.closeButton;
        _tapped = true;
        return plate.buyButton;
    }

    static bool IsDialogUp()
    {
        var ui = UiManager.Instance;
        return ui != null && ui.DialogUpgrades != null && ui.CurrentDialog == ui.DialogUpgrades;
    }

    static bool AffordableCashier(AutoplayContext c)
    {
        var next = UpgradeOffers.NextCashier(c.Shop);
        return next != null && c.Shop.CurrentLevel >= next.unlockLevel && c.Shop.MoneyCount >= next.price;
    }

    static bool AffordableBoxes(AutoplayContext c)
    {
        var next = UpgradeOffers.NextBoxes(c.Bag);
        return next != null && c.Shop.CurrentLevel >= next.lockLevel && c.Shop.MoneyCount >= next.price;
    }
}
