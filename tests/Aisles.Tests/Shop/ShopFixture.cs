namespace Aisles.Tests.Shop;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Products;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>
/// A started food shop with nothing in it but its floor, pools and controller; tests put in the
/// avatar, load zones and shelves they need and drive the avatar through the keyboard.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(Action? extras = null, Aisles.Platform.Storage.IPreferenceStore? store = null, string? dataDirectory = null)
    {
        T = new TestWorld(store: store, dataDirectory: dataDirectory);
        GameSetup.Register(T.World);
        T.World.Scenes.Register(1, FoodShopScene.Name, () =>
        {
            var shop = ShopParts.Controller<GameManagerProducts>();
            ShopParts.Pools();
            shop.navMesh = ShopParts.Room(FoodShopPlan.Width, FoodShopPlan.Depth, Color.White, Color.White, Color.White);
            extras?.Invoke();
        });
        Shop = GameBoot.Start(T);
    }

    public TestWorld T { get; }

    public GameManager Shop { get; }

    public PoolManager Pools => World.Current.Services.Get<PoolManager>();

    public PlayerController Avatar(Vector3 at)
    {
        var player = T.World.Prefabs.Get("Avatar")!.Instantiate<PlayerController>(at, Quaternion.Identity);
        T.Step();
        return player;
    }

    public LoadZone Zone(ProductType type, bool locked, Vector3 at, float size = 0)
    {
        var zone = T.World.Prefabs.Get("LoadZone")!.Instantiate<LoadZone>(at, Quaternion.Identity);
        zone.type = type;
        zone.isLocked = locked;
        if (size > 0) zone.GetComponent<BoxCollider>()!.Size = new Vector3(size, 1, size);
        T.Step();
        return zone;
    }

    /// <summary>A shelf started from a record, as the restore starts one.</summary>
    public UpgradableContainer Shelf(ProductType type, int count, Vector3 at, int state = 0)
    {
        var shelf = T.World.Prefabs.Get("Container" + type)!.Instantiate<UpgradableContainer>();
        shelf.Init(new ProductContainerSavableData { productType = type, productsCount = count, localPosition = at, upgradeState = state });
        T.Step();
        return shelf;
    }

    /// <summary>Fills the avatar's bag with products straight from the pool.</summary>
    public void Load(PlayerController player, ProductType type, int count)
    {
        for (var i = 0; i < count; i++) player.Bag!.AddProduct(Pools.GetProduct(type)!);
        T.Run(0.3f);
    }

    public void Walk(Key key, float seconds)
    {
        T.Hold(key);
        T.Run(seconds);
        T.Release(key);
    }

    public void Dispose() => T.Dispose();
}
