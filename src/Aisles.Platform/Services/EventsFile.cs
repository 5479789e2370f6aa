namespace Aisles.Platform.Services;

using System.Globalization;
using System.Text;
using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// The local record of everything the outside services would have been told: one JSON line per
/// event in events.jsonl of the data folder, kept in memory when there is none. Lines wait in a
/// buffer until <see cref="Flush"/> (on pause and exit) or until the buffer fills.
/// </summary>
public sealed class EventsFile
{
    public const string FileName = "events.jsonl";
    const int BufferedLines = 64;

    static EventsFile? _current;
    static World? _owner;

    readonly string? _path;
    readonly List<string> _lines = new();
    readonly StringBuilder _pending = new();
    int _pendingCount;
    bool _writeFailed;

    public EventsFile(string? dataDirectory) =>
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);

    /// <summary>The current world's file, in its data folder.</summary>
    public static EventsFile Current
    {
        get
        {
            var world = World.Current;
            if (_current == null || _owner != world)
            {
                _current = new EventsFile(world.DataDirectory);
                _owner = world;
            }
            return _current;
        }
    }

    /// <summary>Every line written by this instance, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Writes one line: the time and the sink, then whatever the writer adds.</summary>
    public void Append<T>(string sink, string name, T state, Action<Utf8JsonWriter, T> body)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("sink", sink);
            json.WriteString("name", name);
            body(json, state);
            json.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(stream.ToArray());
        _lines.Add(line);
        if (_path == null || _writeFailed) return;
        _pending.Append(line).Append('\n');
        if (++_pendingCount >= BufferedLines) Flush();
    }

    /// <summary>Appends the waiting lines to the file; a file that cannot be written is said once and given up on.</summary>
    public void Flush()
    {
        if (_path == null || _pendingCount == 0 || _writeFailed) return;
        try
        {
            File.AppendAllText(_path, _pending.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Log.Warning($"Events: could not write {_path} ({ex.Message}); events stay in memory from now on.");
        }
        _pending.Clear();
        _pendingCount = 0;
    }
}
