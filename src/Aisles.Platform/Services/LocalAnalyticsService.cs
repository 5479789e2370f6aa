namespace Aisles.Platform.Services;

using System.Buffers;
using System.Text;
using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// The analytics stand-in: each event becomes one JSON line in events.jsonl of the data folder,
/// or stays in memory when there is none. Nothing leaves the machine. A customer paying sends an
/// event, so a line is written through one reused buffer and a file kept open, allocating nothing.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "events.jsonl";

    readonly string? _path;
    readonly List<string> _lines = new();
    readonly ArrayBufferWriter<byte> _buffer = new(256);
    readonly Utf8JsonWriter _json;
    FileStream? _file;
    bool _writeFailed;

    public LocalAnalyticsService(string? dataDirectory)
    {
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);
        _json = new Utf8JsonWriter(_buffer);
    }

    /// <summary>The lines kept in memory by an instance without a data folder, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void DesignEvent(string eventId) => Append("design", eventId, null, null);

    public void DesignEvent(string eventId, float value) => Append("design", eventId, null, value);

    public void CustomEvent(string name) => Append("custom", name, null, null);

    public void CustomEvent(string name, string value) => Append("custom", name, value, null);

    void Append(string kind, string name, string? text, float? number)
    {
        Line(kind, name, text, number);
        if (_path == null)
        {
            _lines.Add(Encoding.UTF8.GetString(_buffer.WrittenSpan));
            return;
        }
        if (_writeFailed) return;
        try
        {
            _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file.Write(_buffer.WrittenSpan);
            _file.WriteByte((byte)'\n');
            // Each line reaches the file at once, so a crash loses none of them.
            _file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Log.Warning($"Analytics events are not kept: {ex.Message}");
        }
    }

    void Line(string kind, string name, string? text, float? number)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteString("time", Clock.UtcNow);
        _json.WriteString("kind", kind);
        _json.WriteString("name", name);
        if (text != null) _json.WriteString("value", text);
        if (number != null) _json.WriteNumber("value", number.Value);
        _json.WriteEndObject();
        _json.Flush();
    }
}
