namespace Aisles.Platform.Scene;

/// <summary>
/// The behaviours that receive one per-frame call. Removal leaves a hole that is closed
/// after the loop, so a behaviour may switch itself or others off while the list runs.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour?> _items = new(1024);
    readonly Dictionary<Behaviour, int> _index = new(1024, ReferenceEqualityComparer.Instance);
    int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int i] => _items[i];

    public void Add(Behaviour b)
    {
        if (_index.ContainsKey(b)) return;
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out var i)) return;
        _items[i] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
