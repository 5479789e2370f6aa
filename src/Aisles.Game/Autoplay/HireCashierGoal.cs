namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>Walks up to a waiting job-seeker once his price is affordable and taps the hiring dialog's buy button.</summary>
public sealed class HireCashierGoal : AutoplayGoal
{
    HireCashier? _spot;
    bool _opened;
    bool _tapped;

    public HireCashierGoal() : base("hire a cashier")
    {
    }

    public override float TimeLimit => 25f;

    public override bool Interrupts => IsDialogUp();

    public override Vector3 Destination => _spot?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _opened = false;
        _tapped = false;
        _spot = null;
        if (IsDialogUp()) return true;
        if (UiManager.Instance is not { } ui || ui.IsAnyDialogOpened()) return false;
        if (c.Shop.MoneyCount < DialogHireCashier.Price()) return false;
        var desks = c.Shop.CashDesks;
        for (var i = 0; i < desks.Count; i++)
        {
            var spot = desks[i].hireCashier;
            if (spot == null || spot.IsDestroyed || !spot.IsAvailable) continue;
            _spot = spot;
            return true;
        }
        return false;
    }

    public override bool IsInPlace(AutoplayContext c) =>
        IsDialogUp() || _spot != null && Vector3.DistanceSquared(c.Position, _spot.Transform.Position) < 0.25f;

    public override bool IsDone(AutoplayContext c)
    {
        var up = IsDialogUp();
        if (up) _opened = true;
        return _opened && !up || !_opened && (_spot == null || _spot.IsDestroyed);
    }

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var dialog = UiManager.Instance?.dialogHireCashier;
        if (dialog == null || !IsDialogUp() || dialog.Transform.LocalScale.X < 0.99f) return null;
        if (_tapped || c.Shop.MoneyCount < DialogHireCashier.Price()) return dialog.closeButton;
        _tapped = true;
        return dialog._buyButton?.button;
    }

    static bool IsDialogUp()
    {
        var ui = UiManager.Instance;
        return ui != null && ui.dialogHireCashier != null && ui.CurrentDialog == ui.dialogHireCashier;
    }
}
