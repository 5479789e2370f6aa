namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>One pyramid of a shelf split into areas; its count is worked out when the shelf starts.</summary>
public sealed class ContainerAreaSettings : IContainerArea
{
    public ProductType type;
    public int rows;
    public int columns;
    public int fullFloors;
    public int totalFloors;
    public Transform? container;
    public int areaProductsCount;

    public int AreaProductsCount => areaProductsCount;
}
