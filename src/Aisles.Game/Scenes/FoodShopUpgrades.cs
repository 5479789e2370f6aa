namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;

/// <summary>The food shop's upgrade corner, at the front left, across the door from the desk.</summary>
internal static class FoodShopUpgrades
{
    public const string ZoneName = "UpgradeZone";
    static readonly Vector3 UpgradeZoneAt = new(-6f, 0, -9f);

    public static UpgradeZone Build() => UpgradeZonePrefabs.Zone(ZoneName, UpgradeZoneAt);
}
