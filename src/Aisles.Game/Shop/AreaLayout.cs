namespace Aisles.Game.Shop;

/// <summary>Shelves split into areas fill them one after another.</summary>
public static class AreaLayout
{
    public static int Capacity<T>(List<T> areas) where T : IContainerArea
    {
        var sum = 0;
        for (var i = 0; i < areas.Count; i++) sum += areas[i].AreaProductsCount;
        return sum;
    }

    /// <summary>The area product n goes into and its index there; past the end, the last area goes on counting.</summary>
    public static int Find<T>(List<T> areas, int n, out int index) where T : IContainerArea
    {
        index = n;
        for (var i = 0; i < areas.Count; i++)
        {
            var count = areas[i].AreaProductsCount;
            if (index < count || i == areas.Count - 1) return i;
            index -= count;
        }
        return -1;
    }
}
