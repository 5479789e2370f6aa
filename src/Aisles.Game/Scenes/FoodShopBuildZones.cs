namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Platform.Scene;

/// <summary>
/// Where the food shop grows: a watermelon shelf to buy from the start and a milk fridge that
/// waits for level 2, both on the open floor between the tomato shelf and the load zones.
/// </summary>
internal static class FoodShopBuildZones
{
    public static void Build()
    {
        var locks = new GameObject("BuildLockManager").AddComponent<BuildLockManager>();
        locks.lockPairs.Add(new BuildLockPair { buildType = ProductType.Watermelon });
        locks.lockPairs.Add(new BuildLockPair { buildType = ProductType.Milk });

        var melons = BuildZonePrefabs.Zone("BuildZoneWatermelonShelf", new Vector3(0, 0, 3));
        melons.productType = ProductType.Watermelon;
        melons.price = 100;
        melons.levelToUnlock = 1;

        var milk = BuildZonePrefabs.Zone("BuildZoneMilkFridge", new Vector3(5, 0, 3));
        milk.productType = ProductType.Milk;
        milk.price = 250;
        milk.levelToUnlock = 2;
    }
}
