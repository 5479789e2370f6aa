namespace Aisles.Game.Shop;

/// <summary>
/// Crates filled as pyramids: full floors of rows by columns, then floors one smaller each way,
/// each centred over the gaps of the floor below. Counts are whole cells; positions are in
/// product sizes.
/// </summary>
public static class PyramidLayout
{
    /// <summary>Whole products of a footprint that fit along a side; none for a zero footprint.</summary>
    public static int Cells(int length, int unit) => unit == 0 ? 0 : length / unit;

    public static int Capacity(int rows, int columns, int fullFloors, int totalFloors)
    {
        if (rows <= 0 || columns <= 0) return 0;
        var count = fullFloors * rows * columns;
        var floors = Math.Max(rows - 1, columns - 1);
        if (totalFloors != 0) floors = Math.Min(floors, Math.Max(0, totalFloors - fullFloors));
        int m = rows - 1, l = columns - 1;
        if (m <= 0 || l <= 0) return count;
        for (var f = 0; f < floors; f++)
        {
            count += m * l;
            if (m > 1) m--;
            if (l > 1) l--;
        }
        return count;
    }

    /// <summary>Where product n goes: its cell on its floor, and that floor's width and depth.</summary>
    public static PyramidSlot Slot(int n, int rows, int columns, int fullFloors)
    {
        var area = rows * columns;
        if (area <= 0) return default;
        var floor = n / area;
        if (floor < fullFloors)
        {
            var k = n % area;
            return new PyramidSlot(k % rows, k / rows, floor, rows, columns);
        }
        int m = rows - 1, l = columns - 1, i = 0, j = 0;
        floor = fullFloors;
        var steps = n - area * fullFloors;
        if (m <= 0 || l <= 0) return new PyramidSlot(0, 0, floor, m, l);
        for (var s = 0; s < steps; s++)
        {
            if (++i < m) continue;
            i = 0;
            if (j + 1 != l)
            {
                j++;
                continue;
            }
            floor++;
            j = 0;
            if (m > 1) m--;
            if (l > 1) l--;
        }
        return new PyramidSlot(i, j, floor, m, l);
    }
}
