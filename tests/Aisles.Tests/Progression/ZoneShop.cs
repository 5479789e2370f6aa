namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Game.Scenes;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>
/// A started food shop with its floor, pools, the heads-up bar and a lock manager whose food
/// types are all free; the builds in the scene are what the test puts in.
/// </summary>
internal sealed class ZoneShop : IDisposable
{
    public ZoneShop(Action<BuildLockManager>? extras = null, IPreferenceStore? store = null)
    {
        T = new TestWorld(store: store);
        GameSetup.Register(T.World);
        T.World.Scenes.Register(1, FoodShopScene.Name, () =>
        {
            var shop = ShopParts.Controller<GameManagerProducts>();
            ShopParts.Pools();
            shop.navMesh = ShopParts.Room(24f, 30f, Color.White, Color.White, Color.White);
            ShopHud.Build();
            var locks = new GameObject("BuildLockManager").AddComponent<BuildLockManager>();
            foreach (var type in new[] { ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Cash })
                locks.lockPairs.Add(new BuildLockPair { buildType = type });
            extras?.Invoke(locks);
        });
        Shop = GameBoot.Start(T);
    }

    public TestWorld T { get; }

    public GameManager Shop { get; }

    public LevelCounter Counter => World.Current.Services.Get<LevelCounter>();

    /// <summary>A zone as the scene places one; it starts with the next frame.</summary>
    public static BuildZone Zone(string name, ProductType type, int price, Vector3 at, int level = 1)
    {
        var zone = BuildZonePrefabs.Zone(name, at);
        zone.productType = type;
        zone.price = price;
        zone.levelToUnlock = level;
        return zone;
    }

    /// <summary>A registered zone by name, built (and so switched off) or not.</summary>
    public BuildZone Find(string name)
    {
        var zones = Shop.BuildZones;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].Name == name) return (BuildZone)zones[i];
        throw new InvalidOperationException("No zone " + name);
    }

    public PlayerController Avatar(Vector3 at)
    {
        var player = T.World.Prefabs.Get("Avatar")!.Instantiate<PlayerController>(at, Quaternion.Identity);
        T.Step();
        return player;
    }

    public void Dispose() => T.Dispose();
}
