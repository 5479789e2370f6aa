namespace Aisles.Game.Scenes;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;

/// <summary>Scene 2: the clothes shop.</summary>
public static class ClothesShopScene
{
    public const string Name = "ClothesShopScene";

    public static void Build()
    {
        var shop = ShopParts.Controller<GameManagerClothes>();
        ShopParts.Pools();
        ShopParts.Loader();
        ShopHud.Build();
        UiRoot.Build();
        shop.navMesh = ShopParts.Room(24f, 30f, Color.FromHex("#E6ECF2"), Color.FromHex("#D9E2EC"), Color.FromHex("#C5D0DB"));
        ShopBins.Build(ShopScene.ClothesShop);
        ShopTasks.Build("Data/TasksClothesShop", null);
    }
}
