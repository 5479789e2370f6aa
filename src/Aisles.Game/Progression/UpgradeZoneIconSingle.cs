namespace Aisles.Game.Progression;

using Aisles.Game.Dialogs;
using Aisles.Game.Products;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>One offer's picture over the upgrade zone, with its price; a tap opens the upgrades dialog.</summary>
public class UpgradeZoneIconSingle : Behaviour
{
    public TextMesh? priceText;

    int _shownPrice = int.MinValue;
    bool _isDown;

    public virtual void UpdatePrice(int price)
    {
        if (price == _shownPrice || priceText == null) return;
        _shownPrice = price;
        priceText.SetNumber(price);
    }

    protected override void OnPointerDown() => _isDown = !World.Current.Ui.IsPointerOverUi;

    protected override void OnPointerExit() => _isDown = false;

    protected override void OnPointerUp()
    {
        if (!_isDown) return;
        _isDown = false;
        // Only from the zone itself, so the dialog is not opened from across the shop.
        if (FindService<IAvatar>() is not { IsInUpgradeZone: true }) return;
        var ui = FindService<IScreenRoot>();
        if (ui == null) return;
        ui.HideTapHand();
        Service<DialogHost>().Show<DialogUpgrades>();
    }
}
