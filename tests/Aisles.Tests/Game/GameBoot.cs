namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>Starts the real game in a test world: the loading scene, then the saved shop, with optional extras in the shops.</summary>
internal static class GameBoot
{
    /// <summary>Registers the scenes; the extras are built into a shop right after its own objects.</summary>
    public static void Register(TestWorld t, Action? foodExtras = null, Action? clothesExtras = null)
    {
        GameSetup.Register(t.World);
        // These shops start empty, without the tomato shelf a new game is given, its desk, its customers or its tutorial.
        t.World.Scenes.Register(1, FoodShopScene.Name, () =>
        {
            FoodShopScene.Build();
            GameObject.Find("StarterShelfTomato")?.SetActive(false);
            GameObject.Find(FoodShopCheckout.DeskName)?.SetActive(false);
            GameObject.Find("VisitorManager")?.SetActive(false);
            DestroyFound("TutorialManager");
            DestroyFound("TargetPointer");
            foodExtras?.Invoke();
        });
        if (clothesExtras != null)
            t.World.Scenes.Register(2, ClothesShopScene.Name, () => { ClothesShopScene.Build(); clothesExtras(); });
    }

    static void DestroyFound(string name)
    {
        var go = GameObject.Find(name);
        if (go != null) GameObject.Destroy(go);
    }

    /// <summary>Registers, loads scene 0 and steps until a shop has finished loading its saved data.</summary>
    public static GameManager Boot(TestWorld t, Action? foodExtras = null, Action? clothesExtras = null)
    {
        Register(t, foodExtras, clothesExtras);
        return Start(t);
    }

    /// <summary>Loads scene 0 of a registered game and steps until the shop has loaded.</summary>
    public static GameManager Start(TestWorld t)
    {
        t.World.Scenes.LoadSceneNow(GameSetup.FirstScene(t.World));
        return StepUntilShopLoaded(t);
    }

    /// <summary>Saves a food shop whose portal to the clothes shop is built (or still for sale), or another zone in its place.</summary>
    public static void SeedPortal(Aisles.Platform.Storage.IPreferenceStore store, bool built = true, string zone = Aisles.Game.Progression.SecondShopGate.PortalZoneName) =>
        store.SetString(Aisles.Game.Persistence.SaveKeys.ProductsShopData, Aisles.Platform.Storage.Json.Write(new Aisles.Game.Persistence.OneShopSavableData
        {
            buildZones = Aisles.Platform.Storage.Json.Write(new List<Aisles.Game.Progression.BuildZoneSavableData>
            {
                new() { name = "BuildZoneCashDesk2", moneyLeft = 0, isActive = false },
                new() { name = zone, moneyLeft = built ? 0 : 3000, isActive = !built },
            }),
        }));

    public static GameManager StepUntilShopLoaded(TestWorld t)
    {
        for (var i = 0; i < 30; i++)
        {
            t.Step();
            if (Shop(t) is { IsLoadingFinished: true } shop) return shop;
        }
        throw new InvalidOperationException("No shop finished loading");
    }

    /// <summary>This world's shop controller, while it stands; a shop that has closed stays registered until the next one.</summary>
    public static GameManager? Shop(TestWorld t) =>
        t.World.Services.Find<GameManager>() is { IsDestroyed: false } shop ? shop : null;

    public static void ProductPrefab(TestWorld t, ProductType type) =>
        t.World.Prefabs.Register(new Prefab("Product" + type, () =>
        {
            var go = new GameObject("Product" + type);
            go.AddComponent<Product>().type = type;
            return go;
        }));

    public static void ContainerPrefab(TestWorld t, ProductType type) =>
        t.World.Prefabs.Register(new Prefab("Container" + type, () =>
        {
            var go = new GameObject("Container" + type);
            go.AddComponent<UpgradableContainer>().type = type;
            return go;
        }));

    public static void CashDeskPrefab(TestWorld t) =>
        t.World.Prefabs.Register(new Prefab("CashDesk", () =>
        {
            var go = new GameObject("CashDesk");
            go.AddComponent<CashDesk>().buildable = true;
            return go;
        }));
}
