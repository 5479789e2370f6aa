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
    /// <summary>
    /// A shop's zone numbers from its settings file. A zone placed here with no entry there is a
    /// broken data file, so the build stops with the zone's name rather than giving it away free.
    /// </summary>
    public sealed class Tunings(ShopScene shop)
    {
        readonly SettingsShopSpecific _table = Settings.Instance.ForShop(shop);

        public BuildZoneTuning For(string name) => _table.GetBuildZone(name)
            ?? throw new InvalidDataException($"The {shop} settings ({File()}) have no buildZones entry named \"{name}\".");

        string File()
        {
            var paths = Settings.Instance.shopSpecificSettings;
            return (int)shop < paths.Count ? paths[(int)shop] : "none listed";
        }
    }

    /// <summary>The lock manager; every type the shop builds is free of pairs, the order comes from levels and counts.</summary>
    public static void Locks(ShopPlan plan)
    {
        var locks = new GameObject("BuildLockManager").AddComponent<BuildLockManager>();
        locks.lockPairs.Add(new BuildLockPair { buildType = ProductType.Cash });
        for (var a = 0; a < plan.Aisles.Length; a++) locks.lockPairs.Add(new BuildLockPair { buildType = plan.Aisles[a] });
    }

    /// <summary>An aisle: its first shelf on its own (unless the shop starts with it), then the rest as a group.</summary>
    public static void Aisle(Tunings tunings, ShopPlan plan, int aisle, bool firstShelfBuilt = false)
    {
        var type = plan.Aisles[aisle];
        if (!firstShelfBuilt)
        {
            var first = BuildZonePrefabs.Zone("BuildZone" + type + "0", plan.Shelf(aisle, 0));
            first.productType = type;
            Apply(first, tunings.For(first.Name));
        }

        // The group is paid on the spot of its nearest shelf.
        var size = BuildableList.Instance.GetDataByProductType(type)?.TriggerZoneSize ?? new Vector3(2.5f, 1f, 2f);
        var group = ZoneKindPrefabs.Multi("BuildZone" + type + "Aisle", plan.Shelf(aisle, 1), new Vector2(size.X, size.Z));
        group.productType = type;
        var rest = tunings.For(group.Name);
        Apply(group, rest);
        group.visitorsToAdd = rest.customers;
        group.lockedByCount = true;
        group.lockerType = type;
        group.unlockCount = 1;
        var picture = ProductsList.Instance.GetDataByType(type)?.IconTexture;
        for (var row = 1; row < plan.Rows.Length; row++)
        {
            var part = BuildZonePrefabs.Zone("BuildZone" + type + row, plan.Shelf(aisle, row));
            part.productType = type;
            group.buildZones.Add(part);
            Reach(part.GameObject, rest.level);
            Reach(ZoneKindPrefabs.VolumeIcon(group, plan.Shelf(aisle, row), picture).GameObject, rest.level);
        }
    }

    /// <summary>A checkout built with its counter at a point; the zone covers counter and pile table.</summary>
    public static void Desk(Tunings tunings, string name, Vector3 at)
    {
        var zone = BuildZonePrefabs.Zone(name, at + new Vector3(1f, 0, 0));
        zone.productType = ProductType.Cash;
        Apply(zone, tunings.For(name));
        var point = new GameObject(name + "Point");
        point.Transform.Position = at;
        zone.buildPoint = point.Transform;
    }

    public static BuildZoneCustom Decor(Tunings tunings, string name, Vector3 at, Vector2 size, string template)
    {
        var zone = ZoneKindPrefabs.Custom(name, at, size, World.Current.Prefabs.Get(template));
        Apply(zone, tunings.For(name));
        return zone;
    }

    public static void Apply(BuildZoneBase zone, BuildZoneTuning tuning)
    {
        zone.price = tuning.price;
        zone.levelToUnlock = tuning.level;
        Reach(zone.GameObject, tuning.level);
    }

    /// <summary>Draws a zone's markings only once its level is near.</summary>
    static void Reach(GameObject zone, int level) => zone.AddComponent<ZoneReach>().level = level;
}
