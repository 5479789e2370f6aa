namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>The pieces both shops share: the controller first, so everything after it can register.</summary>
internal static class ShopParts
{
    public const string CashTemplate = "ProductCash";

    /// <summary>The shop's controller, with the cash bundle's schedule beside it.</summary>
    public static T Controller<T>() where T : GameManager, new()
    {
        var go = new GameObject("GameManager");
        var shop = go.AddComponent<T>();
        go.AddComponent<CashByAdsSchedule>();
        // The shop's own lists in its saved row; the workforce, the trader and the litter register theirs.
        go.AddComponent<ShopOwnRecords>().Keep(
            new BuildZonesRecord(shop, false), new BuildZonesRecord(shop, true), new ShelvesRecord(shop), new CashDesksRecord(shop));
        return shop;
    }

    public static PoolManager Pools()
    {
        var pools = new GameObject("PoolManager").AddComponent<PoolManager>();
        pools.cashTemplate = World.Current.Prefabs.Get(CashTemplate);
        return pools;
    }

    public static ObjectsLoader Loader() => new GameObject("ObjectsLoader").AddComponent<ObjectsLoader>();

    /// <summary>The locked door in the gap of the right wall.</summary>
    public static DoorLock? SecondDoor(Vector3 at) =>
        World.Current.Prefabs.Get("DoorLock")?.Instantiate(at, Quaternion.Identity).GetComponentInChildren<DoorLock>();

    /// <summary>The tiled floor inside low walls, walkable all over, and the camera over its centre.</summary>
    public static NavMeshSurface Room(float width, float depth, Color tile, Color otherTile, Color border, float? sideDoorZ = null)
    {
        var surface = ShopRoom.Build(width, depth, tile, otherTile, border, sideDoorZ).AddComponent<NavMeshSurface>();
        SceneParts.MainCamera(Vector3.Zero);
        return surface;
    }
}
