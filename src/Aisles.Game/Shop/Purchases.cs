namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform;

/// <summary>Money spent in the shop: whether it covers a price, and what hiring a cashier does.</summary>
public static class Purchases
{
    /// <summary>How long the camera shows a newly hired cashier.</summary>
    public const float CashierShowSeconds = 1.2f;

    /// <summary>Whether the money covers the price; a refusal shakes the counter and changes nothing.</summary>
    public static bool TryPay(GameManager shop, int price)
    {
        if (shop.MoneyCount >= price) return true;
        World.Current.Services.Find<MoneyCounter>()?.AnimateCantSelect();
        return false;
    }

    /// <summary>What buying a cashier does, here or at a desk's hire spot; the price is already known to be covered.</summary>
    public static void HireCashier(GameManager shop, CashDesk desk, int price)
    {
        World.Current.Services.Get<LogManager>().LogTutorialStepEvent(LogEvents.CASHIER_BOUGHT);
        desk.SetCashierActive();
        CameraLook.At(desk.Transform, CashierShowSeconds);
        shop.MoneyCount -= price;
        World.Current.Services.Find<MoneyCounter>()?.AnimateScale();
        shop.EventsManager.DispatchBoughtCashier();
        World.Current.Services.Get<SaveDataManager>().SaveData();
        World.Current.Services.Find<IUpgradeOfferIcon>()?.UpdateState();
    }
}
