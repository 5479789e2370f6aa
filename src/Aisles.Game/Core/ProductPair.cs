namespace Aisles.Game.Core;

/// <summary>One entry of the product catalogue.</summary>
public sealed class ProductPair
{
    public ProductType type;
    public ProductData data = new();
}
