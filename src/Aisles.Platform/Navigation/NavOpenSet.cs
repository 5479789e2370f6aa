namespace Aisles.Platform.Navigation;

/// <summary>
/// The open cells of a search as buckets by whole-number estimated cost. With a consistent
/// heuristic every entry's cost lies within two steps (at most 198) of the cheapest, so a ring
/// of buckets gives constant-time push and pop; within a bucket the newest comes first,
/// which favours the entries that have come furthest. A cell reached again more cheaply is
/// pushed again, and the searcher skips its older entry.
/// </summary>
internal sealed class NavOpenSet
{
    const int Ring = 256;
    readonly int[] _head = new int[Ring];
    int[] _cell = new int[1024];
    int[] _g = new int[1024];
    int[] _next = new int[1024];
    int _used;
    int _count;
    int _min;

    public int Count => _count;

    public void Clear()
    {
        Array.Fill(_head, -1);
        _used = 0;
        _count = 0;
        _min = int.MaxValue;
    }

    /// <summary>Makes room for this many entries at once.</summary>
    public void Reserve(int entries)
    {
        if (entries <= _cell.Length) return;
        Array.Resize(ref _cell, entries);
        Array.Resize(ref _g, entries);
        Array.Resize(ref _next, entries);
    }

    public void Push(int cell, int g, int f)
    {
        // Past the reserved room it grows only until it has held the largest search once.
        if (_used == _cell.Length) Reserve(_used * 2);
        var e = _used++;
        _cell[e] = cell;
        _g[e] = g;
        var bucket = f & (Ring - 1);
        _next[e] = _head[bucket];
        _head[bucket] = e;
        _count++;
        if (f < _min) _min = f;
    }

    public int Pop(out int g)
    {
        int e;
        while ((e = _head[_min & (Ring - 1)]) < 0) _min++;
        _head[_min & (Ring - 1)] = _next[e];
        _count--;
        g = _g[e];
        return _cell[e];
    }
}
