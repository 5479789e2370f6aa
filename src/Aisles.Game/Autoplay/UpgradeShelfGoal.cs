namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Platform;
using Aisles.Platform.Ui;

/// <summary>
/// Upgrades the cheapest shelf the money covers once the next build zone's price is put by:
/// stands at the shelf until its label offers the upgrade and takes the offer; when the label
/// offers only an ad that cannot be watched now, taps the shelf's arrow and buys in its dialog.
/// </summary>
public sealed class UpgradeShelfGoal : AutoplayGoal
{
    // The label grows in over a fifth of a second; a tap before that may miss.
    const float LabelShown = 0.69f;

    UpgradableContainer? _shelf;
    int _fromState;
    bool _boughtInDialog;

    public UpgradeShelfGoal() : base("upgrade a shelf")
    {
    }

    public override float TimeLimit => 20f;

    public override Vector3 Destination => _shelf == null ? Vector3.Zero : StockShelfGoal.WorkPoint(_shelf);

    public override bool TryBegin(AutoplayContext c)
    {
        _shelf = null;
        _boughtInDialog = false;
        if (Dialogs is not { } host || host.IsAnyDialogOpened()) return false;
        if (World.Current.Services.Find<TutorialManager>() is { IsBaseTutorialComplete: false }) return false;
        var spare = c.Shop.MoneyCount - (PayBuildZoneGoal.Best(c)?.MoneyLeft ?? 0);
        var cheapest = int.MaxValue;
        var shelves = c.Shop.ProductContainers;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i] is not UpgradableContainer { IsDestroyed: false, Upgradable: true } shelf) continue;
            var price = shelf.NextPrice;
            if (price > spare || price >= cheapest) continue;
            cheapest = price;
            _shelf = shelf;
        }
        if (_shelf == null) return false;
        _fromState = _shelf.UpgradeState;
        return true;
    }

    public override bool IsInPlace(AutoplayContext c) => _shelf != null && c.Player.ActiveProductContainer == _shelf;

    public override bool IsDone(AutoplayContext c) =>
        _shelf == null || _shelf.IsDestroyed || _shelf.UpgradeState != _fromState && !IsDialogUp();

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var host = Dialogs;
        if (host == null || _shelf == null) return null;
        if (IsDialogUp())
        {
            var dialog = host.Find<DialogUpgradeContainer>()!;
            if (!IsSettled(dialog)) return null;
            if (_boughtInDialog || !dialog.HasPendingUpgrade || c.Shop.MoneyCount < _shelf.NextPrice) return dialog.closeButton;
            _boughtInDialog = true;
            return dialog.btnBuy;
        }
        if (host.IsAnyDialogOpened() || LabelOf() is not { } label) return null;
        if (label.buttonBuyMoneyNew is { IsActive: true } money && money.GameObject.ActiveInHierarchy) return money.button;
        if (label.buttonBuyTickets is { GameObject.ActiveInHierarchy: true } ticket) return ticket;
        if (label.buttonBuyAdsNew is { IsActive: true } ad && ad.GameObject.ActiveInHierarchy) return ad.button;
        return null;
    }

    public override bool WorldPointToTap(AutoplayContext c, out Vector3 world)
    {
        world = default;
        // Only when the label stands with nothing to take: an ad offer that has run out for now.
        if (Dialogs is not { } host || host.IsAnyDialogOpened() || LabelOf() == null) return false;
        if (_shelf?.CurrentContainer?.upgradeIcon is not { IsVisible: true } arrow) return false;
        world = arrow.Transform.Position;
        return true;
    }

    ContainerUpgradeLabel? LabelOf() =>
        World.Current.Services.Find<ContainerUpgradeLabel>() is { IsVisible: true } label && label.Data?.upgradableContainer == _shelf
            && label.Transform.LocalScale.X >= LabelShown ? label : null;

    static bool IsDialogUp()
    {
        var host = Dialogs;
        return host?.Find<DialogUpgradeContainer>() is { } dialog && host.CurrentDialog == dialog;
    }
}
