namespace Aisles.Game.Core;

using Aisles.Platform.Storage;

/// <summary>The product catalogue, loaded once from "Data/ProductsList".</summary>
public sealed class ProductsList
{
    static readonly DataAsset<ProductsList> Asset = new("Data/ProductsList");

    public List<ProductPair> products = new();

    public static ProductsList Instance => Asset.Value;

    public List<ProductPair> Products => products;

    int _mostInBox = -1;

    /// <summary>The most products of any one type that fit in a carried box.</summary>
    public int MostInBox
    {
        get
        {
            if (_mostInBox >= 0) return _mostInBox;
            _mostInBox = 0;
            for (var i = 0; i < products.Count; i++) _mostInBox = Math.Max(_mostInBox, products[i].data.countInBox);
            return _mostInBox;
        }
    }

    /// <summary>The data of the first pair of that type, or null.</summary>
    public ProductData? GetDataByType(ProductType type)
    {
        for (var i = 0; i < products.Count; i++)
            if (products[i].type == type) return products[i].data;
        return null;
    }
}
