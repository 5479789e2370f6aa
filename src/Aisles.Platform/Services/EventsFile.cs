namespace Aisles.Platform.Services;

using System.Buffers;
using System.Text;
using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// The local record of everything the outside services would have been told: one JSON line per
/// event in events.jsonl of the data folder, kept in memory when there is none. Lines wait in a
/// buffer until <see cref="Flush"/> (on pause and exit) or until the buffer fills. Every paid customer
/// sends an event, so a line is written through one reused writer into the buffer and the file is
/// kept open: an event allocates nothing, and a long run keeps no lines in memory.
/// </summary>
public sealed class EventsFile
{
    public const string FileName = "events.jsonl";
    const int BufferedLines = 64;

    static EventsFile? _current;
    static World? _owner;

    readonly string? _path;
    readonly List<string> _lines = new();
    readonly ArrayBufferWriter<byte> _pending = new(4096);
    readonly Utf8JsonWriter _json;
    FileStream? _file;
    int _pendingCount;
    bool _writeFailed;

    public EventsFile(string? dataDirectory)
    {
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);
        _json = new Utf8JsonWriter(_pending);
    }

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

    /// <summary>Every line written by an instance without a data folder, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Writes one line: the time and the sink, then whatever the writer adds.</summary>
    public void Append<T>(string sink, string name, T state, Action<Utf8JsonWriter, T> body)
    {
        if (_path != null && _writeFailed) return;
        var start = _pending.WrittenCount;
        _json.Reset(_pending);
        _json.WriteStartObject();
        _json.WriteString("time", Clock.UtcNow);
        _json.WriteString("sink", sink);
        _json.WriteString("name", name);
        body(_json, state);
        _json.WriteEndObject();
        _json.Flush();
        if (_path == null)
        {
            _lines.Add(Encoding.UTF8.GetString(_pending.WrittenSpan[start..]));
            _pending.ResetWrittenCount();
            return;
        }
        _pending.GetSpan(1)[0] = (byte)'\n';
        _pending.Advance(1);
        if (++_pendingCount >= BufferedLines) Flush();
    }

    /// <summary>Appends the waiting lines to the file; a file that cannot be written is said once and given up on.</summary>
    public void Flush()
    {
        if (_path == null || _pendingCount == 0 || _writeFailed) return;
        try
        {
            _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file.Write(_pending.WrittenSpan);
            _file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Log.Warning($"Events: could not write {_path} ({ex.Message}); events are not kept from now on.");
        }
        _pending.ResetWrittenCount();
        _pendingCount = 0;
    }
}
