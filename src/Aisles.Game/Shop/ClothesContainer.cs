/*
 * Spreads garments over a list of areas, using the number already held as the index of the next
 * garment. AreaLayout turns that index into an area and a place within it, from which come both
 * the position and the look.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform;

/// <summary>Garments in piles, rows and rails, floor above floor; each area shows its garments in one look.</summary>
public class ClothesContainer : ProductContainer
{
    static readonly Quaternion Facing = MathX.Euler(0, 180, 0);

    public List<ClothesAreaSettings> areas = new();

    public override void CalculateMaxProductsCount() => _maxProductsCount = AreaLayout.Capacity(areas);

    public override Vector3 GetProductPosition()
    {
        var a = AreaLayout.Find(areas, _products.Count, out var index);
        // A negative area means none was found for this index; the garment then goes to the zero
        // position.
        return a < 0 ? Vector3.Zero : GetAreaPosition(areas[a], index);
    }

    public virtual Vector3 GetAreaPosition(ClothesAreaSettings areaSettings, int productIndex) =>
        GridLayout.ClothesPosition(productIndex, areaSettings.rows, areaSettings.columns, ProductSize) +
        (areaSettings.container?.LocalPosition ?? Vector3.Zero);

    public override Quaternion GetProductRotation() => Facing;

    public override void AddProduct(Product p, bool isAnimated)
    {
        // Looked up before placing, while the count still equals the newcomer's zero-based index:
        // with 5 held, it is index 5.
        var a = AreaLayout.Find(areas, _products.Count, out _);
        PlaceInLook(p, isAnimated, a < 0 ? ProductState.LowState : areas[a].state);
    }

    public override Product? GetProduct()
    {
        var p = base.GetProduct();
        p?.SetLowState();
        return p;
    }
}
