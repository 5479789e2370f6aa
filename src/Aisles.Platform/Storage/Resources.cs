namespace Aisles.Platform.Storage;

using Aisles.Platform.Logging;

/// <summary>
/// Data assets by resource path: "Data/Settings" is Root/Data/Settings.json, read as JSON once and
/// kept until unloaded. A fresh world reads them fresh, so what one world changed in an asset does
/// not leak into the next.
/// </summary>
public static class Resources
{
    static readonly Dictionary<(string Path, Type Type), object> Cache = new();
    static World? _cacheWorld;

    /// <summary>The folder resource paths start from; the program's own folder unless a test moves it.</summary>
    public static string Root { get; set; } = AppContext.BaseDirectory;

    /// <summary>
    /// The asset at <paramref name="path"/>, or null (with an error logged) when there is no such file.
    /// Throws <see cref="DataAssetException"/> when the file does not parse.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (World.CurrentOrNull != _cacheWorld)
        {
            Cache.Clear();
            _cacheWorld = World.CurrentOrNull;
        }
        if (Cache.TryGetValue((path, typeof(T)), out var cached)) return (T)cached;
        var file = System.IO.Path.Combine(Root, path + ".json");
        if (!File.Exists(file))
        {
            Log.Error($"Resources: no data asset {path} (looked for {file}).");
            return null;
        }
        if (!Json.TryRead<T>(File.ReadAllText(file), out var asset, out var error)) throw new DataAssetException(file, error);
        Cache[(path, typeof(T))] = asset;
        return asset;
    }

    /// <summary>Drops the asset at <paramref name="path"/>; the next Load reads the file again.</summary>
    public static void Unload(string path)
    {
        List<(string, Type)>? gone = null;
        foreach (var key in Cache.Keys)
            if (key.Path == path) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone) Cache.Remove(key);
    }

    public static void UnloadAll() => Cache.Clear();
}
