namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;

/// <summary>The food shop's upgrade corner, at the front between the first and the third desk.</summary>
internal static class FoodShopUpgrades
{
    public const string ZoneName = "UpgradeZone";
    static readonly Vector3 UpgradeZoneAt = new(-1.5f, 0, -11f);

    public static UpgradeZone Build() => UpgradeZonePrefabs.Zone(ZoneName, UpgradeZoneAt);
}
