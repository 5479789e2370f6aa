namespace Aisles.Platform.Scene;

/// <summary>Every live object of a world, and the roots of its hierarchy in order.</summary>
public sealed class ObjectRegistry
{
    readonly List<GameObject> _all = new(1024);
    readonly List<GameObject> _roots = new(256);

    public int Count => _all.Count;

    public IReadOnlyList<GameObject> Roots => _roots;

    public IReadOnlyList<GameObject> All => _all;

    internal void Add(GameObject go, Transform? parent)
    {
        go.RegistryIndex = _all.Count;
        _all.Add(go);
        _roots.Add(go);
        if (parent != null) go.Transform.SetParent(parent, false);
    }

    // Swap-remove by index: unloading a shop of thousands of objects must not scan the list for each.
    internal void Remove(GameObject go)
    {
        var i = go.RegistryIndex;
        if (i < 0 || i >= _all.Count || _all[i] != go) return;
        var last = _all[^1];
        _all[i] = last;
        last.RegistryIndex = i;
        _all.RemoveAt(_all.Count - 1);
        go.RegistryIndex = -1;
        if (go.Transform.Parent == null) RemoveRoot(go);
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    // A new object with a parent is a root only until its parent is set, so it is found at the end.
    internal void RemoveRoot(GameObject go)
    {
        var i = _roots.LastIndexOf(go);
        if (i >= 0) _roots.RemoveAt(i);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    public GameObject? Find(string name)
    {
        for (var i = 0; i < _all.Count; i++)
        {
            var go = _all[i];
            if (go.ActiveInHierarchy && !go.IsDestroyPending && go.Name == name) return go;
        }
        return null;
    }

    /// <summary>Every live component of type T on active objects, in no particular order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _all.Count; i++)
            if (_all[i].ActiveInHierarchy) _all[i].GetComponents(results);
    }

    public T? FindComponent<T>() where T : class
    {
        for (var i = 0; i < _all.Count; i++)
        {
            if (!_all[i].ActiveInHierarchy) continue;
            var c = _all[i].GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}
