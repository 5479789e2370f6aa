/*
 * Turns each analytics event into one line of JSON, keeps it in a list and, given a data folder,
 * appends it to a file there. The public event methods differ only in the kind and value they pass
 * to Append, which has Line build the text. The list is updated before the file, so it also holds
 * lines the file missed.
 */
namespace Aisles.Platform.Services;

using System.Globalization;
using System.Text;
using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// The analytics stand-in: each event becomes one JSON line in events.jsonl of the data folder,
/// or stays in memory when there is none. Nothing leaves the machine.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "events.jsonl";

    readonly string? _path;
    readonly List<string> _lines = new();
    bool _writeFailed;

    public LocalAnalyticsService(string? dataDirectory) =>
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);

    /// <summary>The lines written by this instance, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void DesignEvent(string eventId) => Append("design", eventId, null, null);

    public void DesignEvent(string eventId, float value) => Append("design", eventId, null, value);

    public void CustomEvent(string name) => Append("custom", name, null, null);

    public void CustomEvent(string name, string value) => Append("custom", name, value, null);

    void Append(string kind, string name, string? text, float? number)
    {
        var line = Line(kind, name, text, number);
        _lines.Add(line);
        if (_path == null || _writeFailed) return;
        try
        {
            File.AppendAllText(_path, line + "\n");
        }
        catch (IOException ex)
        {
            // Not cleared again, so after the first IOException later events skip the disk and the
            // warning is logged once per instance.
            _writeFailed = true;
            Log.Warning($"Analytics events stay in memory: {ex.Message}");
        }
    }

    static string Line(string kind, string name, string? text, float? number)
    {
        using var stream = new MemoryStream();
        // This inner block disposes the writer first, which flushes its buffered JSON into the
        // stream before ToArray reads it.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            // The event methods pass at most one of text and number, so "value" is written once or
            // not at all.
            if (text != null) json.WriteString("value", text);
            if (number != null) json.WriteNumber("value", number.Value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
