/*
 * Collects the items of one frame with Add, sorts them in place in Sorted and empties them in
 * Clear, over one array that doubles when full and keeps its size.
 */
namespace Aisles.Desktop.Rendering;

/// <summary>A frame's blended renderers, drawn from the farthest to the nearest.</summary>
public sealed class FarToNear
{
    static readonly Comparison<Item> FarthestFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    Item[] _items = new Item[32];
    int _count;

    public void Add(float distanceSquared, MeshSlot slot)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = new Item(distanceSquared, slot);
    }

    /// <summary>The frame's renderers, farthest first.</summary>
    public ReadOnlySpan<Item> Sorted()
    {
        // The span looks straight into the array, so use it before the next Add or Clear.
        var items = _items.AsSpan(0, _count);
        items.Sort(FarthestFirst);
        return items;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    public readonly record struct Item(float DistanceSquared, MeshSlot Slot);
}
