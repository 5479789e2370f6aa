namespace Aisles.Game.Shop;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Widgets;

/// <summary>The job-seeker's offer: hire him for a desk at the next cashier's price.</summary>
public sealed class DialogHireCashier : Dialog, IOpenedWith<CashDesk>
{
    public ButtonMoney? _buyButton;

    CashDesk? _cashDesk;

    public CashDesk? CashDesk => _cashDesk;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        _buyButton?.SetClickCallback(OnCashierBought);
    }

    /// <summary>The desk the cashier would serve, and his price against the money there is.</summary>
    public void Prepare(CashDesk cashDesk)
    {
        Init();
        _cashDesk = cashDesk;
        var price = Price();
        _buyButton?.SetPrice(price);
        var shop = FindService<GameManager>();
        _buyButton?.SetButtonActive(shop != null && shop.MoneyCount >= price);
    }

    /// <summary>The entry of the cashiers hired so far: the second cashier costs the second price, whichever desk he serves.</summary>
    public static int Price()
    {
        var shop = World.Current.Services.Find<GameManager>();
        var table = Settings.Instance.CashiersData;
        if (shop == null || table.Count == 0) return 0;
        return table[Math.Min(Cashiers.Hired(shop), table.Count - 1)].price;
    }

    void OnCashierBought()
    {
        var shop = FindService<GameManager>();
        if (shop == null || _cashDesk == null) return;
        var price = Price();
        if (!Purchases.TryPay(shop, price)) return;
        if (!_cashDesk.IsCashierActive) Purchases.HireCashier(shop, _cashDesk, price);
        CloseCurrent();
    }
}
