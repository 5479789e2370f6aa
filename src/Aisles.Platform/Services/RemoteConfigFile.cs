namespace Aisles.Platform.Services;

using System.Globalization;
using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// Remote configuration read from remote-config.json in the data folder: one JSON object of
/// text values. A file that does not parse is moved aside with a time stamp and said in the
/// log; every value then falls back to its default.
/// </summary>
public sealed class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    readonly string? _path;
    Dictionary<string, string>? _values;

    public RemoteConfigFile(string? dataDirectory) =>
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);

    public string Get(string key, string fallback)
    {
        _values ??= Read();
        return _values.TryGetValue(key, out var value) ? value : fallback;
    }

    Dictionary<string, string> Read()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (_path == null || !File.Exists(_path)) return values;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            return values;
        }
        catch (JsonException ex)
        {
            KeepAside(ex.Message);
        }
        catch (IOException ex)
        {
            Log.Warning($"Remote config: could not read {_path} ({ex.Message}); using defaults.");
        }
        values.Clear();
        return values;
    }

    void KeepAside(string error)
    {
        var aside = _path + ".damaged-" + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            File.Move(_path!, aside, overwrite: true);
            Log.Error($"Remote config: {_path} could not be read ({error}); kept it as {aside} and using defaults.");
        }
        catch (IOException ex)
        {
            Log.Error($"Remote config: {_path} could not be read ({error}) nor moved aside ({ex.Message}); using defaults.");
        }
    }
}
