/*
 * Finds the first desk with an available job-seeker while the money covers the price and no dialog
 * is open, then gives the base class the place, the dialog and the button for the visit.
 */
namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Shop;
using Aisles.Platform.Ui;

/// <summary>Walks up to a waiting job-seeker once his price is affordable and taps the hiring dialog's buy button.</summary>
public sealed class HireCashierGoal : SpotDialogGoal
{
    HireCashier? _spot;

    public HireCashierGoal() : base("hire a cashier")
    {
    }

    public override Vector3 Destination => _spot?.Transform.Position ?? Vector3.Zero;

    protected override Dialog? SpotDialog => Dialogs?.Find<DialogHireCashier>();

    protected override bool IsSpotGone => _spot == null || _spot.IsDestroyed;

    public override bool TryBegin(AutoplayContext c)
    {
        BeginVisit();
        _spot = null;
        // With the hiring dialog already up there is no walk to make, so _spot stays null and
        // IsInPlace goes by the dialog alone.
        if (IsDialogUp()) return true;
        if (Dialogs is not { } host || host.IsAnyDialogOpened()) return false;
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

    /// <summary>
    /// 0.25 is a squared distance, so closer than half a unit counts as there.
    /// </summary>
    public override bool IsInPlace(AutoplayContext c) =>
        IsDialogUp() || _spot != null && Vector3.DistanceSquared(c.Position, _spot.Transform.Position) < 0.25f;

    /// <summary>
    /// The money may have gone down since the goal began; null then leaves nothing to tap.
    /// </summary>
    protected override Button? BuyButton(AutoplayContext c) =>
        c.Shop.MoneyCount >= DialogHireCashier.Price() ? Dialogs?.Find<DialogHireCashier>()?._buyButton?.button : null;
}
