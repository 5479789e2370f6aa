namespace Aisles.Platform.Services;

using System.Buffers;
using System.Text;
using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// The local record of everything the outside services would have been told: one JSON line per
/// event in events.jsonl of the data folder, kept in memory when there is none. Lines wait in a
/// buffer until <see cref="Flush"/> (on pause and exit) or until the buffer fills. Every paid
/// customer sends an event, so a line is written through one reused writer, and the latest lines
/// are kept as bytes in slots of one block made up front: an event allocates nothing and a long
/// run's memory stays flat. Past <see cref="RotateBytes"/> the file is renamed to events.jsonl.1
/// (replacing the one before) and a new one begins, so the disk stays bounded too.
/// </summary>
public sealed class EventsFile : IDisposable
{
    public const string FileName = "events.jsonl";
    const int BufferedLines = 64;

    // Wide enough for every line the game writes; a longer one widens all the slots once.
    const int SlotBytes = 256;

    /// <summary>How many of the latest lines <see cref="Lines"/> can give back.</summary>
    public const int KeptLines = 1000;

    readonly string? _path;
    readonly int[] _keptLength = new int[KeptLines];
    byte[] _kept = new byte[KeptLines * SlotBytes];
    int _slotBytes = SlotBytes;
    readonly ArrayBufferWriter<byte> _line = new(256);
    readonly ArrayBufferWriter<byte> _pending = new(4096);
    readonly Utf8JsonWriter _json;
    long _written;
    int _pendingCount;
    bool _writeFailed;
    Microsoft.Win32.SafeHandles.SafeFileHandle? _handle;

    /// <summary>The file the events go to once events.jsonl has grown past <see cref="RotateBytes"/>; one older file is kept.</summary>
    public const string OlderFileName = FileName + ".1";

    /// <summary>About a day and a half of play in a shop that is built out.</summary>
    public const long RotateBytes = 4L * 1024 * 1024;

    readonly string? _olderPath;
    readonly long _rotateBytes;

    public EventsFile(string? dataDirectory) : this(dataDirectory, RotateBytes)
    {
    }

    internal EventsFile(string? dataDirectory, long rotateBytes)
    {
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);
        _olderPath = dataDirectory == null ? null : Path.Combine(dataDirectory, OlderFileName);
        _rotateBytes = rotateBytes;
        _json = new Utf8JsonWriter(_line);
    }

    /// <summary>The current world's file, in its data folder.</summary>
    public static EventsFile Current => World.Current.Services.GetOrAdd(World.Current, static w => new EventsFile(w.DataDirectory));

    /// <summary>The latest lines written (up to <see cref="KeptLines"/>), oldest first; made when asked for.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            var count = (int)Math.Min(_written, KeptLines);
            var lines = new List<string>(count);
            for (var i = _written - count; i < _written; i++)
            {
                var slot = (int)(i % KeptLines);
                lines.Add(Encoding.UTF8.GetString(_kept, slot * _slotBytes, _keptLength[slot]));
            }
            return lines;
        }
    }

    /// <summary>Writes one line: the time and the sink, then whatever the writer adds.</summary>
    public void Append<T>(string sink, string name, T state, Action<Utf8JsonWriter, T> body)
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString("time", Clock.UtcNow);
        _json.WriteString("sink", sink);
        _json.WriteString("name", name);
        body(_json, state);
        _json.WriteEndObject();
        _json.Flush();
        var bytes = _line.WrittenSpan;
        Keep(bytes);
        if (_path == null || _writeFailed) return;
        bytes.CopyTo(_pending.GetSpan(bytes.Length + 1));
        _pending.Advance(bytes.Length);
        _pending.GetSpan(1)[0] = (byte)'\n';
        _pending.Advance(1);
        if (++_pendingCount >= BufferedLines) Write();
    }

    void Keep(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > _slotBytes) Widen(bytes.Length);
        var slot = (int)(_written++ % KeptLines);
        bytes.CopyTo(_kept.AsSpan(slot * _slotBytes, _slotBytes));
        _keptLength[slot] = bytes.Length;
    }

    void Widen(int length)
    {
        var width = _slotBytes;
        while (width < length) width *= 2;
        var wider = new byte[KeptLines * width];
        for (var slot = 0; slot < KeptLines; slot++)
            _kept.AsSpan(slot * _slotBytes, _keptLength[slot]).CopyTo(wider.AsSpan(slot * width));
        _kept = wider;
        _slotBytes = width;
    }

    /// <summary>Appends the waiting lines to the file; a file that cannot be written is said once and given up on.</summary>
    public void Flush()
    {
        Write();
        Close();
    }

    /// <summary>The world is gone: what waits is written and the file let go.</summary>
    public void Dispose() => Flush();

    void Close()
    {
        _handle?.Dispose();
        _handle = null;
    }

    // A full buffer is written in the middle of play: the file stays open until the next flush,
    // as opening it makes a handle and a path each time.
    void Write()
    {
        if (_path == null || _pendingCount == 0 || _writeFailed) return;
        try
        {
            _handle ??= File.OpenHandle(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var end = RandomAccess.GetLength(_handle) + _pending.WrittenCount;
            RandomAccess.Write(_handle, _pending.WrittenSpan, end - _pending.WrittenCount);
            // Without a bound a long run's file grows for ever: past the size it becomes the one older file.
            if (end >= _rotateBytes)
            {
                Close();
                File.Move(_path, _olderPath!, overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Close();
            Log.Warning($"Events: could not write {_path} ({ex.Message}); events stay in memory from now on.");
        }
        _pending.ResetWrittenCount();
        _pendingCount = 0;
    }
}
