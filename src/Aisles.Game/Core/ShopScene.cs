namespace Aisles.Game.Core;

/// <summary>A shop, by the build index of its scene.</summary>
public enum ShopScene
{
    LoadingScene = 0,
    ProductsShop = 1,
    ClothesShop = 2,
}
