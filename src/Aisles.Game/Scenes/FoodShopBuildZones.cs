namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>
/// How the food shop grows. Each aisle opens with one shelf bought on its own, then the rest of
/// the aisle as a group that brings more customers; checkouts, decoration and the way to the
/// clothes shop come in between, so that every level opens something. A group waits for the
/// first shelf of its aisle.
/// </summary>
internal static class FoodShopBuildZones
{
    /// <summary>One aisle's steps: the first shelf's price and level, the rest of the aisle's price, level and customers.</summary>
    readonly record struct AisleSteps(int FirstPrice, int FirstLevel, int RestPrice, int RestLevel, int Customers);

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
        var locks = new GameObject("BuildLockManager").AddComponent<BuildLockManager>();
        locks.lockPairs.Add(new BuildLockPair { buildType = ProductType.Cash });
        for (var a = 0; a < FoodShopPlan.Aisles.Length; a++)
        {
            var type = FoodShopPlan.Aisles[a];
            locks.lockPairs.Add(new BuildLockPair { buildType = type });
            Aisle(a, type, Steps[a]);
        }

        Desk("BuildZoneCashDesk2", FoodShopPlan.SecondDesk, 400, 3);
        Desk("BuildZoneCashDesk3", FoodShopPlan.ThirdDesk, 1500, 8);

        var prefabs = World.Current.Prefabs;
        Decor("BuildZoneFlowerStand", new Vector3(12.6f, 0, 0.5f), new Vector2(2.4f, 3f), "DecorFlowerStand", 350, 4);
        Decor("BuildZoneBenches", new Vector3(-12.6f, 0, 1.5f), new Vector2(2.4f, 4f), "DecorBenches", 600, 6);
        Decor("BuildZoneEntrancePlants", new Vector3(-6f, 0, -16.2f), new Vector2(5f, 1.6f), "DecorPlanters", 900, 9);
        Decor("BuildZoneJuiceBar", new Vector3(12.4f, 0, -15.3f), new Vector2(2.8f, 2.6f), "DecorJuiceBar", 1500, 10);

        var portal = ZoneKindPrefabs.Shop("BuildZoneClothesShop", FoodShopPlan.ShopZone, new Vector2(2.6f, 2.6f), prefabs.Get("NextShopPortal"),
            ShopSigns.Clothes);
        portal.price = 3000;
        portal.levelToUnlock = 10;
    }

    static void Aisle(int aisle, ProductType type, AisleSteps steps)
    {
        if (steps.FirstLevel > 0)
        {
            var first = BuildZonePrefabs.Zone("BuildZone" + type + "0", FoodShopPlan.Shelf(aisle, 0));
            first.productType = type;
            first.price = steps.FirstPrice;
            first.levelToUnlock = steps.FirstLevel;
        }

        // The group is paid on the spot of its nearest shelf.
        var size = BuildableList.Instance.GetDataByProductType(type)?.TriggerZoneSize ?? new Vector3(2.5f, 1f, 2f);
        var group = ZoneKindPrefabs.Multi("BuildZone" + type + "Aisle", FoodShopPlan.Shelf(aisle, 1), new Vector2(size.X, size.Z));
        group.productType = type;
        group.price = steps.RestPrice;
        group.levelToUnlock = steps.RestLevel;
        group.visitorsToAdd = steps.Customers;
        group.lockedByCount = true;
        group.lockerType = type;
        group.unlockCount = 1;
        var picture = ProductsList.Instance.GetDataByType(type)?.IconTexture;
        for (var row = 1; row < 3; row++)
        {
            var part = BuildZonePrefabs.Zone("BuildZone" + type + row, FoodShopPlan.Shelf(aisle, row));
            part.productType = type;
            group.buildZones.Add(part);
            ZoneKindPrefabs.VolumeIcon(group, FoodShopPlan.Shelf(aisle, row), picture);
        }
    }

    static void Desk(string name, Vector3 at, int price, int level)
    {
        var zone = BuildZonePrefabs.Zone(name, at + new Vector3(1f, 0, 0));
        zone.productType = ProductType.Cash;
        zone.price = price;
        zone.levelToUnlock = level;
        var point = new GameObject(name + "Point");
        point.Transform.Position = at;
        zone.buildPoint = point.Transform;
    }

    static void Decor(string name, Vector3 at, Vector2 size, string template, int price, int level)
    {
        var zone = ZoneKindPrefabs.Custom(name, at, size, World.Current.Prefabs.Get(template));
        zone.price = price;
        zone.levelToUnlock = level;
    }
}
