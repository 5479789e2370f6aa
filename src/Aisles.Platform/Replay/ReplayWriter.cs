namespace Aisles.Platform.Replay;

using System.IO.Compression;
using System.Text;
using Aisles.Platform.Controls;
using static ReplayFormat;

/// <summary>Writes a replay as the run goes: the header at once, then a line a frame with what changed.</summary>
public sealed class ReplayWriter : IDisposable
{
    readonly StreamWriter _out;
    readonly StringBuilder _line = new(128);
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
    }

    public long Frames => _frames;

    public void Write(in ReplayFrame f)
    {
        _line.Clear();
        if (!_started || f.Seconds != _last.Seconds) _line.Append(" t").Append(F(f.Seconds));
        if (f.Pauses != null)
            foreach (var p in f.Pauses) Reading(p.Paused ? 'p' : 'r', p.ClockTicks);
        if (f.ClockTicks is { } ticks) Reading('c', ticks);
        if (!_started || f.Input != _last.Input) Input(f.Input);
        if (!_started || f.Width != _last.Width || f.Height != _last.Height) _line.Append(" z").Append(f.Width.ToString(C)).Append(',').Append(f.Height.ToString(C));
        _out.WriteLine(_line.Length == 0 ? "." : _line.ToString(1, _line.Length - 1));
        _last = f;
        _started = true;
        _frames++;
    }

    // A clock reading as the change since the last one; the first of the file in full, after a '='.
    void Reading(char tag, long ticks)
    {
        _line.Append(' ').Append(tag);
        if (_lastTicks is { } prev) _line.Append((ticks - prev).ToString(C));
        else _line.Append('=').Append(ticks.ToString(C));
        _lastTicks = ticks;
    }

    void Input(in InputSnapshot i)
    {
        _line.Append(" i").Append(i.Keys.ToString("x", C)).Append(',')
            .Append(F(i.Pointer.X)).Append(',').Append(F(i.Pointer.Y)).Append(',').Append(i.PointerDown ? '1' : '0').Append(',')
            .Append(i.PadConnected ? '1' : '0').Append(',').Append(F(i.PadStick.X)).Append(',').Append(F(i.PadStick.Y)).Append(',')
            .Append(i.PadButtons.ToString("x", C)).Append(',').Append(F(i.Wheel));
    }

    public void Dispose()
    {
        _out.WriteLine("end " + _frames.ToString(C));
        _out.Dispose();
    }
}
