namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>One ring of cap stands, all showing caps in one look.</summary>
public sealed class CapAreaSettings : IContainerArea
{
    public ProductState state;
    public int circles;
    public Transform? container;
    public int areaProductsCount;

    public int AreaProductsCount => areaProductsCount;
}
