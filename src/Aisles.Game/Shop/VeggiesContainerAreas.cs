/*
 * Stacks products in several areas of one shelf: capacities are stored per area first, then
 * GetProductPosition turns the current count into an area and a pyramid slot within it.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;

/// <summary>A shelf of several pyramids, filled one after another.</summary>
public class VeggiesContainerAreas : ProductContainer
{
    public List<ContainerAreaSettings> areas = new();

    public override void CalculateMaxProductsCount()
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            var units = ProductsList.Instance.GetDataByType(area.type)?.unitsSize ?? new Vector3Int(1, 1, 1);
            // The area keeps its rows and columns in units, so repeated runs agree: 6 by 6 with 2
            // by 2 units is 3 by 3 cells, and one full floor with totalFloors 0 holds 9 + 4 + 1 =
            // 14.
            area.areaProductsCount = PyramidLayout.Capacity(PyramidLayout.Cells(area.rows, units.x), PyramidLayout.Cells(area.columns, units.z),
                area.fullFloors, area.totalFloors);
        }
        _maxProductsCount = AreaLayout.Capacity(areas);
    }

    public override Vector3 GetProductPosition()
    {
        var a = AreaLayout.Find(areas, _products.Count, out var index);
        if (a < 0) return Vector3.Zero;
        var area = areas[a];
        var slot = PyramidLayout.Slot(index, PyramidLayout.Cells(area.rows, UnitsX), PyramidLayout.Cells(area.columns, UnitsZ), area.fullFloors);
        return slot.Offset(ProductSize) + (area.container?.LocalPosition ?? Vector3.Zero);
    }
}
