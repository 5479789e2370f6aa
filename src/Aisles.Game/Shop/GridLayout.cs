namespace Aisles.Game.Shop;

using System.Numerics;

/// <summary>
/// Products in rows (x) and columns (z), floor above floor: clothes piles on tables, sneakers on
/// shelves with fixed spacing, and items on the boards of a rack.
/// </summary>
public static class GridLayout
{
    /// <summary>Clothes: product b of an area, in steps of the product's size.</summary>
    public static Vector3 ClothesPosition(int b, int rows, int columns, Vector3 size)
    {
        var floorSize = rows * columns;
        if (floorSize <= 0) return Vector3.Zero;
        var k = b % floorSize;
        var floor = b / floorSize;
        return new Vector3(size.X * (0.5f - rows / 2f + k % rows), size.Y / 2 + size.Y * floor, size.Z * (0.5f - columns / 2f + k / rows));
    }

    /// <summary>Sneakers: the spacing of a pair, wider and taller when they are on show than when boxed.</summary>
    public static Vector3 SneakersSpacing(bool isOnShow, float maxToWorldScale) =>
        new((isOnShow ? 44f : 33f) * maxToWorldScale, (isOnShow ? 24f : 17f) * maxToWorldScale, 24f * maxToWorldScale);

    public static Vector3 SneakersPosition(int b, int rows, int columns, Vector3 spacing)
    {
        var floorSize = rows * columns;
        if (floorSize <= 0) return Vector3.Zero;
        var k = b % floorSize;
        var floor = b / floorSize;
        return new Vector3(spacing.X * (0.5f - rows / 2f + k % rows), spacing.Y * (floor + 0.5f), spacing.Z * (0.5f - columns / 2f + k / rows));
    }

    /// <summary>The board product n of a rack stands on.</summary>
    public static int RackBoard(int n, int rows, int columns) => rows * columns <= 0 ? 0 : n / (rows * columns);

    /// <summary>Product n on its board, with a sixth of a product's width between neighbours.</summary>
    public static Vector3 RackPosition(int n, int rows, int columns, Vector3 size)
    {
        var boardSize = rows * columns;
        if (boardSize <= 0) return Vector3.Zero;
        var k = n % boardSize;
        return new Vector3(size.X * (0.5f - 0.58f * rows + 1.16f * (k % rows)), size.Y / 2, size.Z * (columns / 2f - 0.5f - k / rows));
    }
}
