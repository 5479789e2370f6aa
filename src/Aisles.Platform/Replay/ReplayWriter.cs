namespace Aisles.Platform.Replay;

using System.IO.Compression;
using System.Text;
using Aisles.Platform.Controls;
using static ReplayFormat;

/// <summary>Writes a replay as the run goes: the header at once, then a line a frame with what changed.</summary>
public sealed class ReplayWriter : IDisposable
{
    readonly StreamWriter _out;
    const int FlushFrames = 300;

    // One frame's line is at most a few dozen fields of at most 24 characters each.
    readonly char[] _line = new char[1024];
    int _length;
    ReplayFrame _last;
    long? _lastTicks;
    long _frames;
    bool _started;

    public ReplayWriter(Stream stream, ReplayHeader header)
    {
        _out = new StreamWriter(new GZipStream(stream, CompressionLevel.Optimal), new UTF8Encoding(false)) { NewLine = "\n" };
        _out.WriteLine($"{Magic} {Version}");
        _out.WriteLine("seed " + header.Seed.ToString(C));
        _out.WriteLine("draws " + header.Draws.ToString(C));
        foreach (var (name, value) in header.Options.OrderBy(o => o.Key, StringComparer.Ordinal)) _out.WriteLine($"option {name} {B64(value)}");
        foreach (var row in header.Rows) _out.WriteLine($"row {B64(row.Key)} {row.Type} {B64(row.Value)}");
        _out.WriteLine("frames");
        _out.Flush();
    }

    public long Frames => _frames;

    /// <summary>Writes one frame's line; a steady frame makes no garbage.</summary>
    public void Write(in ReplayFrame f)
    {
        _length = 0;
        if (!_started || f.Seconds != _last.Seconds) Tag('t').Float(f.Seconds);
        if (f.Pauses != null)
            foreach (var p in f.Pauses) Reading(p.Paused ? 'p' : 'r', p.ClockTicks);
        if (f.ClockTicks is { } ticks) Reading('c', ticks);
        if (!_started || f.Input != _last.Input) Input(f.Input);
        if (!_started || f.Width != _last.Width || f.Height != _last.Height) Tag('z').Whole(f.Width).Char(',').Whole(f.Height);
        if (_length == 0) Char('.');
        _out.Write(_line.AsSpan(_line[0] == ' ' ? 1 : 0, _line[0] == ' ' ? _length - 1 : _length));
        _out.Write('\n');
        _last = f;
        _started = true;
        // A run that is killed keeps what was played up to its last few seconds.
        if (++_frames % FlushFrames == 0) _out.Flush();
    }

    // A clock reading as the change since the last one; the first of the file in full, after a '='.
    void Reading(char tag, long ticks)
    {
        Tag(tag);
        if (_lastTicks is { } prev) Whole(ticks - prev);
        else Char('=').Whole(ticks);
        _lastTicks = ticks;
    }

    void Input(in InputSnapshot i)
    {
        Tag('i').Hex((long)i.Keys).Char(',').Float(i.Pointer.X).Char(',').Float(i.Pointer.Y).Char(',').Char(i.PointerDown ? '1' : '0').Char(',')
            .Char(i.PadConnected ? '1' : '0').Char(',').Float(i.PadStick.X).Char(',').Float(i.PadStick.Y).Char(',')
            .Hex(i.PadButtons).Char(',').Float(i.Wheel);
    }

    ReplayWriter Tag(char tag) => Char(' ').Char(tag);

    ReplayWriter Char(char c)
    {
        _line[_length++] = c;
        return this;
    }

    ReplayWriter Whole(long n)
    {
        n.TryFormat(_line.AsSpan(_length), out var written, default, C);
        _length += written;
        return this;
    }

    ReplayWriter Hex(long n)
    {
        ((ulong)n).TryFormat(_line.AsSpan(_length), out var written, "x", C);
        _length += written;
        return this;
    }

    ReplayWriter Float(float f)
    {
        f.TryFormat(_line.AsSpan(_length), out var written, "R", C);
        _length += written;
        return this;
    }

    public void Flush() => _out.Flush();

    public void Dispose()
    {
        _out.WriteLine("end " + _frames.ToString(C));
        _out.Dispose();
    }
}
