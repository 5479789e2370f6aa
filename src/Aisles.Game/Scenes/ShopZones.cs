namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>
/// The kinds of step a shop grows by: an aisle (its first shelf bought on its own, the rest as a
/// group that brings more customers and waits for that first shelf), a checkout, and a zone that
/// puts a fitting or decoration on the floor.
/// </summary>
internal static class ShopZones
{
    /// <summary>One aisle's steps: the first shelf's price and level (none when the shop starts with it), the rest's price, level and customers.</summary>
    public readonly record struct AisleSteps(int FirstPrice, int FirstLevel, int RestPrice, int RestLevel, int Customers);

    /// <summary>The lock manager; every type the shop builds is free of pairs, the order comes from levels and counts.</summary>
    public static void Locks(ShopPlan plan)
    {
        var locks = new GameObject("BuildLockManager").AddComponent<BuildLockManager>();
        locks.lockPairs.Add(new BuildLockPair { buildType = ProductType.Cash });
        for (var a = 0; a < plan.Aisles.Length; a++) locks.lockPairs.Add(new BuildLockPair { buildType = plan.Aisles[a] });
    }

    public static void Aisle(ShopPlan plan, int aisle, AisleSteps steps)
    {
        var type = plan.Aisles[aisle];
        if (steps.FirstLevel > 0)
        {
            var first = BuildZonePrefabs.Zone("BuildZone" + type + "0", plan.Shelf(aisle, 0));
            first.productType = type;
            first.price = steps.FirstPrice;
            first.levelToUnlock = steps.FirstLevel;
        }

        // The group is paid on the spot of its nearest shelf.
        var size = BuildableList.Instance.GetDataByProductType(type)?.TriggerZoneSize ?? new Vector3(2.5f, 1f, 2f);
        var group = ZoneKindPrefabs.Multi("BuildZone" + type + "Aisle", plan.Shelf(aisle, 1), new Vector2(size.X, size.Z));
        group.productType = type;
        group.price = steps.RestPrice;
        group.levelToUnlock = steps.RestLevel;
        group.visitorsToAdd = steps.Customers;
        group.lockedByCount = true;
        group.lockerType = type;
        group.unlockCount = 1;
        var picture = ProductsList.Instance.GetDataByType(type)?.IconTexture;
        for (var row = 1; row < plan.Rows.Length; row++)
        {
            var part = BuildZonePrefabs.Zone("BuildZone" + type + row, plan.Shelf(aisle, row));
            part.productType = type;
            group.buildZones.Add(part);
            ZoneKindPrefabs.VolumeIcon(group, plan.Shelf(aisle, row), picture);
        }
    }

    /// <summary>A checkout built with its counter at a point; the zone covers counter and pile table.</summary>
    public static void Desk(string name, Vector3 at, int price, int level)
    {
        var zone = BuildZonePrefabs.Zone(name, at + new Vector3(1f, 0, 0));
        zone.productType = ProductType.Cash;
        zone.price = price;
        zone.levelToUnlock = level;
        var point = new GameObject(name + "Point");
        point.Transform.Position = at;
        zone.buildPoint = point.Transform;
    }

    public static BuildZoneCustom Decor(string name, Vector3 at, Vector2 size, string template, int price, int level)
    {
        var zone = ZoneKindPrefabs.Custom(name, at, size, World.Current.Prefabs.Get(template));
        zone.price = price;
        zone.levelToUnlock = level;
        return zone;
    }
}
