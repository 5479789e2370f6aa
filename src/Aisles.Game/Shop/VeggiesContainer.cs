namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>A crate filled as a pyramid on a raised floor.</summary>
public class VeggiesContainer : ProductContainer
{
    public Transform? floorObject;
    public int floorUnitsHeight;

    float _floorHeight;

    public override void Init(ProductContainerSavableData savableData)
    {
        var settings = Settings.Instance;
        _floorHeight = settings.MaxToWorldScale * 1.5f + settings.ProductSize.Y * floorUnitsHeight + 0.01f;
        if (floorObject != null) floorObject.LocalPosition = new Vector3(0, _floorHeight, 0);
        base.Init(savableData);
    }

    /// <summary>The grid is counted in whole products of this footprint, so rows and columns are rewritten.</summary>
    public override void CalculateMaxProductsCount()
    {
        rows = PyramidLayout.Cells(rows, UnitsX);
        columns = PyramidLayout.Cells(columns, UnitsZ);
        _maxProductsCount = PyramidLayout.Capacity(rows, columns, fullFloors, totalFloors);
    }

    public override Vector3 GetProductPosition() =>
        PyramidLayout.Slot(_products.Count, rows, columns, fullFloors).Offset(ProductSize) + new Vector3(0, _floorHeight, 0);
}
