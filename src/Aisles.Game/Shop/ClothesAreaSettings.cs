namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>One pile, rail or shelf of garments in one look; its count is stored with it.</summary>
public sealed class ClothesAreaSettings : IContainerArea
{
    public ProductState state;
    public int rows;
    public int columns;
    public int floors;
    public Transform? container;
    public int areaProductsCount;

    public int AreaProductsCount => areaProductsCount;

    public int CalculateProductsCount() => rows * columns * floors;
}
