/*
 * Turns the count of cans already held into the next free slot: AreaLayout picks the tower and the
 * index within it, and CircleLayout places that index on a ring and floor.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Platform;

/// <summary>Round towers of cans: rings floor above floor, a cone on top.</summary>
public class CanContainer : ProductContainer
{
    public List<CanAreaSettings> areas = new();

    public override void CalculateMaxProductsCount()
    {
        // 3 circles, 2 full floors and totalFloors 0 give 2 x 18 + 7 + 1 = 44.
        for (var i = 0; i < areas.Count; i++)
            areas[i].areaProductsCount = CircleLayout.CanAreaCount(areas[i].circles, areas[i].fullFloors, areas[i].totalFloors);
        _maxProductsCount = AreaLayout.Capacity(areas);
    }

    public override Vector3 GetProductPosition()
    {
        var a = AreaLayout.Find(areas, _products.Count, out var index);
        if (a < 0) return Vector3.Zero;
        var area = areas[a];
        return CircleLayout.CanPosition(index, area.circles, area.fullFloors) + (area.container?.LocalPosition ?? Vector3.Zero);
    }

    public override Quaternion GetProductRotation() => MathX.Euler(0, Rand.Range(0f, 360f), 0);
}
