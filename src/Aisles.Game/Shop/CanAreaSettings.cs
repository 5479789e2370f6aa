namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>One can tower: rings per floor, full floors, and all floors (0 for a cone to the top).</summary>
public sealed class CanAreaSettings : IContainerArea
{
    public int circles;
    public int fullFloors;
    public int totalFloors;
    public Transform? container;
    public int areaProductsCount;

    public int AreaProductsCount => areaProductsCount;
}
