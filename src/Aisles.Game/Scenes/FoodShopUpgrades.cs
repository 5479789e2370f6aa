namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;

/// <summary>
/// The food shop's upgrade corner, at the front left across the door from the desk, and the
/// cashier's job-seeker beside the desk's serving spot.
/// </summary>
internal static class FoodShopUpgrades
{
    public const string ZoneName = "UpgradeZone";
    public const string HireSpotName = "HireCashier";
    static readonly Vector3 UpgradeZoneAt = new(-6f, 0, -9f);
    static readonly Vector3 HireSpotBesideDesk = new(-2.4f, 0, 1.4f);

    public static UpgradeZone Build()
    {
        var desk = GameObject.Find(FoodShopCheckout.DeskName)?.GetComponent<CashDesk>();
        if (desk != null) HireSpotPrefabs.Cashier(HireSpotName, desk.Transform.Position + HireSpotBesideDesk, desk);
        return UpgradeZonePrefabs.Zone(ZoneName, UpgradeZoneAt);
    }
}
