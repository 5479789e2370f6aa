/*
 * Lays caps out over several ring areas, which fill in list order. The number of caps already held
 * is the index of the next free place, and AreaLayout turns it into an area and a place within it.
 * Position, rotation and look all derive from that index.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform;

/// <summary>Caps on rings around stands, each facing outwards, each ring showing caps in its own look.</summary>
public class CapContainer : ProductContainer
{
    static readonly Quaternion SideOn = MathX.Euler(0, -90, 0);

    public List<CapAreaSettings> areas = new();

    public override void CalculateMaxProductsCount()
    {
        for (var i = 0; i < areas.Count; i++) areas[i].areaProductsCount = CircleLayout.CapAreaCount(areas[i].circles);
        _maxProductsCount = AreaLayout.Capacity(areas);
    }

    public override Vector3 GetProductPosition()
    {
        var a = AreaLayout.Find(areas, _products.Count, out var index);
        // Find gives -1 just when there are no areas.
        if (a < 0) return Vector3.Zero;
        return CircleLayout.CapPosition(index) + (areas[a].container?.LocalPosition ?? Vector3.Zero);
    }

    public override Quaternion GetProductRotation()
    {
        var p = GetProductPosition();
        var outwards = new Vector3(p.X, 0, p.Z);
        // A cap at the centre has no outward direction to look along, so it keeps the plain
        // side-on turn.
        return outwards.LengthSquared() < 1e-10f ? SideOn : MathX.LookRotation(outwards) * SideOn;
    }

    public override void AddProduct(Product p, bool isAnimated)
    {
        var a = AreaLayout.Find(areas, _products.Count, out _);
        PlaceInLook(p, isAnimated, a < 0 ? ProductState.LowState : areas[a].state);
    }

    public override Product? GetProduct()
    {
        var p = base.GetProduct();
        // Undoes the look its ring gave it.
        p?.SetLowState();
        return p;
    }
}
