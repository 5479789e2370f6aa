namespace Aisles.Game.Products;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>The group of product slots a box shows for one product type.</summary>
public sealed class ProductBoxPair
{
    public ProductType type;
    public GameObject? child;

    public ProductType Type => type;

    public GameObject? Child => child;
}
