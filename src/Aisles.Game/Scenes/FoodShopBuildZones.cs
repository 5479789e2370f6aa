namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Platform;
using static ShopZones;

/// <summary>
/// How the food shop grows, level by level: each aisle opens with one shelf, then the rest of
/// the aisle as a group that brings more customers; a second checkout, decoration and, at level
/// 10, the way to the clothes shop come in between, so that every level opens something. The
/// left of the front belongs to the upgrade corner and the staff, so the shop has two checkouts.
/// </summary>
internal static class FoodShopBuildZones
{
    public static void Build()
    {
        var plan = FoodShopPlan.Layout;
        var tunings = new Tunings(ShopScene.ProductsShop);
        Locks(plan);
        // The starter crate already stands at the head of the first aisle.
        for (var a = 0; a < plan.Aisles.Length; a++) Aisle(tunings, plan, a, firstShelfBuilt: a == 0);

        Desk(tunings, "BuildZoneCashDesk2", plan.SecondDesk);

        Decor(tunings, "BuildZoneFlowerStand", new Vector3(13.4f, 0, 0.5f), new Vector2(1.6f, 3f), "DecorFlowerStand");
        Decor(tunings, "BuildZoneBenches", new Vector3(-13.4f, 0, 1.5f), new Vector2(1.4f, 4f), "DecorBenches");
        Decor(tunings, "BuildZoneBenchesRight", new Vector3(13.4f, 0, 6f), new Vector2(1.4f, 4f), "DecorBenches");
        Decor(tunings, "BuildZoneEntrancePlants", new Vector3(-6f, 0, -16.6f), new Vector2(5f, 1.4f), "DecorPlanters");
        Decor(tunings, "BuildZoneJuiceBar", new Vector3(12.4f, 0, -15.3f), new Vector2(2.8f, 1.6f), "DecorJuiceBar");

        var portal = ZoneKindPrefabs.Shop(SecondShopGate.PortalZoneName, FoodShopPlan.ShopZone, new Vector2(2.6f, 2.6f), World.Current.Prefabs.Get("NextShopPortal"),
            ShopSigns.Clothes);
        Apply(portal, tunings.For(portal.Name));
    }
}
