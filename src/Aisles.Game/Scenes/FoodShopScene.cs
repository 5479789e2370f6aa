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
        FoodShopStaff.Build(shop, ui);
        FoodShopUpgrades.Build();
        CameraShowRig.Build();
    }
}
