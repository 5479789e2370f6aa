namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Shop;

/// <summary>What the upgrade corner can sell next; the dialog, its offer icon and the hire spots read the same answers.</summary>
public static class UpgradeOffers
{
    public static CashDesk? FirstDeskWithoutCashier(GameManager shop)
    {
        var desks = shop.CashDesks;
        for (var i = 0; i < desks.Count; i++) if (!desks[i].IsCashierActive) return desks[i];
        return null;
    }

    /// <summary>The next cashier's tuning entry, or none when every desk has one or the table has run out.</summary>
    public static CashierSettingsData? NextCashier(GameManager shop)
    {
        if (FirstDeskWithoutCashier(shop) == null) return null;
        var table = Settings.Instance.CashiersData;
        var n = Cashiers.Hired(shop);
        return n < table.Count ? table[n] : null;
    }

    /// <summary>The next carry-capacity step, or none at the last.</summary>
    public static PlayerBoxesUpgradeState? NextBoxes(Bag? bag)
    {
        if (bag == null) return null;
        var states = Settings.Instance.PlayerBoxesStates;
        var next = bag.CurrentBoxesState + 1;
        return next < states.Count ? states[next] : null;
    }
}
