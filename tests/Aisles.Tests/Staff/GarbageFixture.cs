namespace Aisles.Tests.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;

/// <summary>
/// The food shop's front with its customers (or without them), a garbage manager and the
/// cleaning robot resting at a home of its own; the store can be seeded before the shop starts.
/// </summary>
internal sealed class GarbageFixture : IDisposable
{
    public static readonly Vector3 RobotHome = new(-8, 0, -4);

    public GarbageFixture(bool customers = false, Action<Aisles.Platform.Storage.IPreferenceStore>? seed = null)
    {
        F = new ShopFixture(() =>
        {
            seed?.Invoke(World.Current.Store);
            if (customers) FoodShopCheckout.Build();
            var manager = new GameObject("GarbageManager").AddComponent<GarbageManager>();
            manager.garbageTemplate = World.Current.Prefabs.Get("Garbage");
            var bot = World.Current.Prefabs.Get("BotCleaner")!.Instantiate<BotCleaner>(RobotHome, Quaternion.Identity);
            bot.posClampX = new Vector2(-9, 9);
            bot.posClampZ = new Vector2(-9, 9);
            bot.duration = 30f;
            GameObject.Find("GameManager")!.GetComponent<GameManager>()!.BotCleaner = bot;
        });
        if (customers)
        {
            Shelf = F.Shelf(ProductType.Tomato, 40, new Vector3(-5, 0, 3));
            F.Shop.RebuildNavMesh();
        }
    }

    public ShopFixture F { get; }

    public UpgradableContainer Shelf { get; } = null!;

    public GarbageManager Manager => World.Current.Services.Get<GarbageManager>();

    public BotCleaner Bot => F.Shop.BotCleaner!;

    public Garbage Drop(Vector3 at)
    {
        var g = Manager.AddGarbage(at, false)!;
        F.T.Step();
        return g;
    }

    public PlayerController Avatar(Vector3 at) => F.Avatar(at);

    /// <summary>Where the avatar stands to check customers out at the front desk.</summary>
    public Vector3 CashOutSpot => F.Shop.CashDesks[0].Transform.Position + Aisles.Game.Prefabs.CheckoutPrefabs.CashOutAt;

    public bool RunUntil(Func<bool> done, float seconds)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            F.T.Step();
        }
        return done();
    }

    public void Dispose() => F.Dispose();
}
