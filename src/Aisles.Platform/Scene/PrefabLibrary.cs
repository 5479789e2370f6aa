namespace Aisles.Platform.Scene;

/// <summary>Prefabs by name, so data assets can refer to templates as text.</summary>
public sealed class PrefabLibrary
{
    readonly Dictionary<string, Prefab> _byName = new(StringComparer.Ordinal);

    public void Register(Prefab prefab) => _byName[prefab.Name] = prefab;

    public Prefab? Get(string? name) => name != null && _byName.TryGetValue(name, out var p) ? p : null;

    public bool Contains(string name) => _byName.ContainsKey(name);
}
