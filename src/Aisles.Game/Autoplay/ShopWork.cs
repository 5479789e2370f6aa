namespace Aisles.Game.Autoplay;

using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;

/// <summary>What a person sees of a shop's build zones: which can be paid now, and when the rest open.</summary>
internal static class ShopWork
{
    /// <summary>Zones the player pays into; a group's sub-zones take no money of their own.</summary>
    public static bool IsPayable(IBuildZone zone) =>
        zone is not ShelfBuildZone { hitTrigger.Enabled: false } && zone.MoneyLeft > 0 &&
        zone.Transform is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };

    /// <summary>Whether any zone other than the way to the other shop is still to be paid, open or not.</summary>
    public static bool HasUnbuiltZones(GameManager shop) => Any(shop, static z => z is not BuildZoneShop);

    /// <summary>Whether some zone can be paid into right now.</summary>
    public static bool HasOpenZone(GameManager shop) => Any(shop, static z => !z.IsLocked);

    /// <summary>Whether a shelf here can still be upgraded.</summary>
    public static bool HasUpgradableShelves(GameManager shop)
    {
        var shelves = shop.ProductContainers;
        for (var i = 0; i < shelves.Count; i++) if (shelves[i] is Shop.UpgradableContainer { IsDestroyed: false, Upgradable: true }) return true;
        return false;
    }

    /// <summary>The lowest level at which a zone still to be paid opens; int.MaxValue when none is left.</summary>
    public static int NextWorkLevel(GameManager shop)
    {
        var level = int.MaxValue;
        var zones = shop.BuildZones;
        for (var i = 0; i < zones.Count; i++) if (IsPayable(zones[i])) level = Math.Min(level, zones[i].LevelToUnlock);
        var groups = shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++) if (IsPayable(groups[i])) level = Math.Min(level, groups[i].LevelToUnlock);
        return level;
    }

    static bool Any(GameManager shop, Func<IBuildZone, bool> wanted)
    {
        var zones = shop.BuildZones;
        for (var i = 0; i < zones.Count; i++) if (IsPayable(zones[i]) && wanted(zones[i])) return true;
        var groups = shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++) if (IsPayable(groups[i]) && wanted(groups[i])) return true;
        return false;
    }
}
