namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Platform;
using static ShopZones;

/// <summary>
/// How the food shop grows, level by level: each aisle opens with one shelf, then the rest of
/// the aisle as a group that brings more customers; checkouts, decoration and, at level 10, the
/// way to the clothes shop come in between, so that every level opens something.
/// </summary>
internal static class FoodShopBuildZones
{
    static readonly AisleSteps[] Steps =
    [
        new(0, 0, 250, 2, 4),
        new(100, 1, 600, 3, 5),
        new(300, 2, 1100, 5, 6),
        new(700, 4, 1800, 7, 7),
        new(1200, 6, 2400, 8, 8),
    ];

    public static void Build()
    {
        var plan = FoodShopPlan.Layout;
        Locks(plan);
        for (var a = 0; a < plan.Aisles.Length; a++) Aisle(plan, a, Steps[a]);

        Desk("BuildZoneCashDesk2", plan.SecondDesk, 400, 3);
        Desk("BuildZoneCashDesk3", plan.ThirdDesk, 1500, 8);

        Decor("BuildZoneFlowerStand", new Vector3(13.4f, 0, 0.5f), new Vector2(1.6f, 3f), "DecorFlowerStand", 350, 4);
        Decor("BuildZoneBenches", new Vector3(-13.4f, 0, 1.5f), new Vector2(1.4f, 4f), "DecorBenches", 600, 6);
        Decor("BuildZoneEntrancePlants", new Vector3(-6f, 0, -16.6f), new Vector2(5f, 1.4f), "DecorPlanters", 900, 9);
        Decor("BuildZoneJuiceBar", new Vector3(12.4f, 0, -15.3f), new Vector2(2.8f, 1.6f), "DecorJuiceBar", 1500, 10);

        var portal = ZoneKindPrefabs.Shop("BuildZoneClothesShop", FoodShopPlan.ShopZone, new Vector2(2.6f, 2.6f), World.Current.Prefabs.Get("NextShopPortal"),
            ShopSigns.Clothes);
        portal.price = 3000;
        portal.levelToUnlock = 10;
    }
}
