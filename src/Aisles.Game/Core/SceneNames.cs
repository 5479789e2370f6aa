namespace Aisles.Game.Core;

/// <summary>The registered names of the scenes, so that code below the scene builders can tell which one is loaded.</summary>
public static class SceneNames
{
    public const string Loading = "LoadingScene";
    public const string FoodShop = "ShopScene";
    public const string ClothesShop = "ClothesShopScene";
}
