namespace Aisles.Game.Scenes;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;

/// <summary>Scene 1: the food shop.</summary>
public static class FoodShopScene
{
    public const string Name = "ShopScene";

    public static void Build()
    {
        var shop = ShopParts.Controller<GameManagerProducts>();
        ShopParts.Pools();
        ShopParts.Loader();
        ShopHud.Build();
        var ui = UiRoot.Build();
        shop.navMesh = ShopParts.Room(FoodShopPlan.Width, FoodShopPlan.Depth, Color.FromHex("#EDE6DA"), Color.FromHex("#E3DACB"),
            Color.FromHex("#D8CCBB"), FoodShopPlan.SecondDoor.Z);
        shop.doorLock = ShopParts.SecondDoor(FoodShopPlan.SecondDoor);
        FoodShopCorner.Build();
        FoodShopBuildZones.Build();
        FoodShopCheckout.Build();
        ServiceScreens.AdMoneyPile(shop, new(-9f, 0, -9f));
        ServiceScreens.CashBonus(shop, new(-2.5f, 0, -4f), new(2.5f, 0, -1.5f), new(-7f, 0, -2f), new(8f, 0, -2f));
        ShopBins.Build(ShopScene.ProductsShop);
        FoodShopStaff.Build(shop);
        FoodShopUpgrades.Build();
        var show = CameraShowRig.Build();
        var trader = FoodShopTrader.Build(shop, ui);
        FoodShopGuide.Build(show);
        ShopTasks.Build("Data/TasksFoodShop", trader?.cameraTarget);
    }
}
