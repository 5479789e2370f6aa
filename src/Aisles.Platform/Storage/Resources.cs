namespace Aisles.Platform.Storage;

using Aisles.Platform.Logging;

/// <summary>
/// Data assets by resource path: "Data/Settings" is Root/Data/Settings.json, read as JSON once and
/// kept until unloaded. A fresh world reads them fresh, so what one world changed in an asset does
/// not leak into the next.
/// </summary>
public static class Resources
{
    sealed class Loaded
    {
        public readonly Dictionary<(string Path, Type Type), object> Assets = new();
    }

    /// <summary>The folder resource paths start from; the program's own folder unless a test moves it.</summary>
    /// <remarks>The one setting of the whole process: where the program is installed.</remarks>
    public static string Root { get; set; } = AppContext.BaseDirectory;

    /// <summary>
    /// The asset at <paramref name="path"/>, or null (with an error logged) when there is no such file.
    /// Throws <see cref="DataAssetException"/> when the file does not parse.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        var cache = Cache;
        if (cache != null && cache.TryGetValue((path, typeof(T)), out var cached)) return (T)cached;
        var file = System.IO.Path.Combine(Root, path + ".json");
        if (!File.Exists(file))
        {
            Log.Error($"Resources: no data asset {path} (looked for {file}).");
            return null;
        }
        if (!Json.TryRead<T>(File.ReadAllText(file), out var asset, out var error)) throw new DataAssetException(file, error);
        if (cache != null) cache[(path, typeof(T))] = asset;
        return asset;
    }

    /// <summary>Drops the asset at <paramref name="path"/>; the next Load reads the file again.</summary>
    public static void Unload(string path)
    {
        var cache = Cache;
        if (cache == null) return;
        List<(string, Type)>? gone = null;
        foreach (var key in cache.Keys)
            if (key.Path == path) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone) cache.Remove(key);
    }

    public static void UnloadAll() => Cache?.Clear();

    // Each world keeps what it read; without a world nothing is kept.
    static Dictionary<(string Path, Type Type), object>? Cache => World.CurrentOrNull?.Services.GetOrAdd<Loaded>().Assets;
}
