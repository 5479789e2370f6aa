namespace Aisles.Game.Player.Zones;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Services;

/// <summary>Bills the avatar collects at a desk or a pile.</summary>
internal static class Bills
{
    internal const int MoneyPerBill = 5;
    static readonly Vector3 Arrival = new(0, 1.5f, 0);

    /// <summary>A collected bill goes onto the money stack, or flies into the avatar; either way it is 5 money.</summary>
    public static bool Collect(PlayerController player, Product? bill)
    {
        if (bill == null) return false;
        if (player.moneyBag != null) player.moneyBag.AddProduct(bill);
        else bill.FlyTo(player.Transform, Arrival, Quaternion.Identity, true, null);
        var shop = World.Current.Services.Find<GameManager>();
        if (shop != null) shop.AddMoney(MoneyPerBill);
        World.Current.Services.Find<VibrationManager>()?.VibrateLight();
        return true;
    }
}
