/*
 * Assembles the food shop scene in one pass, called through Build. The shop controller comes first
 * because the door lock, money offers, staff and trader are all wired to it, and the UI root comes
 * before the popup and dialogs that hang on it. Later steps consume what earlier ones return: the
 * guide aims the show camera, and the tasks receive the trader's camera target, or null when no
 * trader was built.
 */
namespace Aisles.Game.Scenes;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Scene 1: the food shop.</summary>
public static class FoodShopScene
{
    public const string Name = SceneNames.FoodShop;
    const int TomatoShelfProducts = 6;

    public static void Build()
    {
        var plan = FoodShopPlan.Layout;
        var shop = ShopParts.Controller<GameManagerProducts>();
        ShopParts.Pools();
        ShopParts.Loader();
        ShopHud.Build();
        var ui = UiRoot.Build();
        var doorPopup = ShopPassageUi.Build(ui);
        shop.navMesh = ShopParts.Room(plan.Width, plan.Depth, Color.FromHex("#EDE6DA"), Color.FromHex("#E3DACB"),
            Color.FromHex("#D8CCBB"), FoodShopPlan.SecondDoor.Z);
        var door = ShopParts.SecondDoor(FoodShopPlan.SecondDoor);
        shop.DoorLock = door;
        // The door may be absent; the shop then keeps a null lock, and the popup built above stays
        // unattached.
        if (door != null) door.popup = doorPopup;
        ShopCorner.Build(plan);
        StarterShelf();
        FoodShopBuildZones.Build();
        FoodShopCheckout.Build();
        ServiceScreens.AdMoneyPile(shop, new(-9f, 0, -9f));
        ServiceScreens.CashBonus(shop, new(-2.5f, 0, -4f), new(2.5f, 0, -1.5f), new(-7f, 0, -2f), new(8f, 0, -2f));
        ShopBins.Build(ShopScene.ProductsShop);
        FoodShopStaff.Build(shop, ui);
        FoodShopUpgrades.Build();
        // The rig has to exist before the guide, which points its camera at the tutorial arrow.
        var show = CameraShowRig.Build();
        var trader = FoodShopTrader.Build(shop, ui);
        FoodShopGuide.Build(show);
        ShopTasks.Build("Data/TasksFoodShop", trader?.cameraTarget);
    }

    /// <summary>A new game starts with a tomato crate at the head of the first aisle.</summary>
    static void StarterShelf()
    {
        // This is the same spot from which the guide offsets its stocking stop, so moving one
        // means moving both.
        var starter = new GameObject("StarterShelfTomato").AddComponent<StarterShelf>();
        starter.record = new ProductContainerSavableData
        {
            productType = ProductType.Tomato,
            productsCount = TomatoShelfProducts,
            localPosition = FoodShopPlan.Layout.Shelf(0, 0),
        };
    }
}
