namespace Aisles.Game.Prefabs;

using Aisles.Platform.Rendering;

/// <summary>The pictures that stand for each shop on signs and in the change-shop dialog: one of its products.</summary>
public static class ShopSigns
{
    public static Texture Food { get; } = new("ShopSignFood", 128, 128, new ModelPictureSource("ProductWatermelon"));

    public static Texture Clothes { get; } = new("ShopSignClothes", 128, 128, new ModelPictureSource("ProductTshirt"));
}
