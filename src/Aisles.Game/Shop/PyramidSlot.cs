namespace Aisles.Game.Shop;

using System.Numerics;

/// <summary>A product's cell in a pyramid: column i of a floor width wide, row j of a floor depth deep.</summary>
public readonly record struct PyramidSlot(int I, int J, int Floor, int Width, int Depth)
{
    /// <summary>The product's centre for a product size, above the crate's floor; floors overlap by a tenth.</summary>
    public Vector3 Offset(Vector3 size) =>
        new(size.X * (0.5f - Width / 2f + I), size.Y / 2 + size.Y * Floor * 0.9f, size.Z * (0.5f - Depth / 2f + J));
}
