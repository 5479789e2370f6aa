namespace Aisles.Bench.Game;

using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using BenchmarkDotNet.Attributes;

/// <summary>
/// One frame of the food shop with the avatar standing where a load zone and a tomato shelf
/// meet: each frame a tomato comes from the zone into its bag and one goes from the bag onto the
/// shelf, flying; a shopper clears the shelf whenever it is full. Pools and tweens are warm.
/// </summary>
[MemoryDiagnoser]
public class PlayerLoadingBenchmark
{
    const float Frame = 1f / 60f;

    World _world = null!;
    UpgradableContainer _shelf = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Logger = new Logger() });
        GameSetup.Register(_world);
        _world.Scenes.Register(1, FoodShopScene.Name, static () =>
        {
            var shop = ShopParts.Controller<GameManagerProducts>();
            ShopParts.Pools();
            shop.navMesh = ShopParts.Room(24f, 30f, Color.White, Color.White, Color.White);
            var prefabs = World.Current.Prefabs;
            var zone = prefabs.Get("LoadZone")!.Instantiate<LoadZone>(Vector3.Zero, Quaternion.Identity);
            zone.type = ProductType.Tomato;
            prefabs.Get("Avatar")!.Instantiate(new Vector3(1.5f, 0, 0), Quaternion.Identity);
            new GameObject("Shopper").AddComponent<Shopper>();
        });
        _world.Scenes.LoadSceneNow(GameSetup.FirstScene(_world));
        for (var i = 0; i < 120 && World.Current.Services.Find<GameManager>() is not { IsLoadingFinished: true }; i++) _world.Step(Frame);
        _shelf = _world.Prefabs.Get("ContainerTomato")!.Instantiate<UpgradableContainer>();
        _shelf.Init(new ProductContainerSavableData { productType = ProductType.Tomato, localPosition = new Vector3(3, 0, 0) });
        var most = 0;
        for (var i = 0; i < 600; i++)
        {
            _world.Step(Frame);
            most = Math.Max(most, _shelf.ProductsCount);
        }
        if (most < _shelf.CurrentContainer!.MaxProductsCount) throw new InvalidOperationException("the avatar is not stocking the shelf");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void LoadingAndUnloadingFrame() => _world.Step(Frame);

    /// <summary>Takes everything off the first shelf once it is full and the last tomato has landed.</summary>
    sealed class Shopper : Behaviour
    {
        float _fullFor;

        protected internal override void Update()
        {
            var containers = FindService<GameManager>()?.ProductContainers;
            if (containers == null || containers.Count == 0) return;
            var shelf = containers[0];
            if (shelf.IsFreeSpace)
            {
                _fullFor = 0;
                return;
            }
            _fullFor += Aisles.Platform.Timing.Time.DeltaTime;
            if (_fullFor < 0.3f) return;
            var pools = Service<PoolManager>();
            while (shelf.GetProduct() is { } p) pools.ReturnProduct(p);
        }
    }
}
