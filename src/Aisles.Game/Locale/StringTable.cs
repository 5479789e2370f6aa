namespace Aisles.Game.Locale;

using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>
/// One language's texts by key, read from Data/Strings.&lt;code&gt;.json. A value is a text, or an
/// object of plural forms ("one", "other") chosen by the count it is given.
/// </summary>
public sealed class StringTable
{
    /// <summary>A text and, for a counted text, its singular.</summary>
    public readonly record struct Entry(string Other, string? One);

    readonly Dictionary<string, Entry> _entries;

    StringTable(Dictionary<string, Entry> entries) => _entries = entries;

    public IEnumerable<string> Keys => _entries.Keys;

    public bool TryGet(string key, out Entry entry) => _entries.TryGetValue(key, out entry);

    /// <summary>The file a language's table is read from.</summary>
    public static string PathOf(Language language) => Path.Combine(Resources.Root, "Data", "Strings." + Languages.Code(language) + ".json");

    /// <summary>The language's table; an empty one (each key then shows as itself) when the file is missing.</summary>
    public static StringTable Load(Language language)
    {
        var path = PathOf(language);
        if (!File.Exists(path))
        {
            Log.Error($"Strings: no table for {Languages.Code(language)} (looked for {path}).");
            return new StringTable(new());
        }
        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>Reads a table's JSON; throws <see cref="DataAssetException"/> on a value that is neither a text nor plural forms.</summary>
    public static StringTable Parse(string json, string source)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (var property in doc.RootElement.EnumerateObject())
                entries[property.Name] = Read(property.Value, property.Name);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new DataAssetException(source, e.Message);
        }
        return new StringTable(entries);
    }

    static Entry Read(JsonElement value, string key)
    {
        if (value.ValueKind == JsonValueKind.String) return new Entry(value.GetString()!, null);
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("other", out var other) && other.ValueKind == JsonValueKind.String)
            return new Entry(other.GetString()!, value.TryGetProperty("one", out var one) ? one.GetString() : null);
        throw new FormatException($"\"{key}\" is neither a text nor plural forms with \"other\"");
    }
}
