/*
 * Turns a compressed stream of text lines back into recorded frames. The constructor consumes the
 * header, then each call of the public Next takes one line and hands out the full frame it stands
 * for. Lines hold only changes, so fields are laid over one running frame and one running clock
 * value, and frames can be read only forward and in order. The private Next feeds both stages and
 * counts lines for the error messages.
 */
namespace Aisles.Platform.Replay;

using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Platform.Storage;
using static ReplayFormat;

/// <summary>Reads a replay: the header at once, then a frame at a time. A file that is not a replay, or a damaged one, throws <see cref="ReplayFormatException"/> naming the line.</summary>
public sealed class ReplayReader : IDisposable
{
    readonly StreamReader _in;
    ReplayFrame _frame;
    /// <summary>
    /// The last clock reading, shared by the c, p and r fields; leaving one of them out would shift
    /// the later readings that are stored as differences.
    /// </summary>
    long _lastTicks;
    int _line;

    /// <summary>
    /// Takes over the stream: Dispose closes it through the reader and the gzip layer.
    /// </summary>
    public ReplayReader(Stream stream)
    {
        _in = new StreamReader(new GZipStream(stream, CompressionMode.Decompress));
        try
        {
            Header = ReadHeader();
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            throw new ReplayFormatException($"line {_line}: {ex.Message}");
        }
    }

    public ReplayHeader Header { get; }

    /// <summary>Frames read so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The frames the file says it holds, once its end has been read.</summary>
    public long? EndCount { get; private set; }

    ReplayHeader ReadHeader()
    {
        var first = Next() ?? throw new FormatException("the file is empty");
        if (first != $"{Magic} {Version}") throw new FormatException($"this is not a replay of version {Version} (it starts \"{Cut(first)}\")");
        int seed = 0, draws = 0;
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var rows = new List<ReplayRow>();
        while (Next() is { } line && line != "frames")
        {
            var p = line.Split(' ');
            switch (p[0])
            {
                case "seed": seed = int.Parse(p[1], C); break;
                case "draws": draws = int.Parse(p[1], NumberStyles.None, C); break;
                case "option": options[p[1]] = FromB64(p[2]); break;
                // TryParse also accepts bare numbers such as 99, so IsDefined keeps undefined
                // types out; a row that fails either test falls to the default case and is
                // refused.
                case "row" when Enum.TryParse<PrefType>(p[2], out var type) && Enum.IsDefined(type): rows.Add(new ReplayRow(FromB64(p[1]), type, FromB64(p[3]))); break;
                default: throw new FormatException($"\"{Cut(line)}\" is no header line");
            }
        }
        return new ReplayHeader { Seed = seed, Draws = draws, Options = options, Rows = rows };
    }

    /// <summary>The next frame; false at the end of the frames.</summary>
    public bool Next(out ReplayFrame frame)
    {
        try
        {
            var line = Next() ?? throw new FormatException("the file ends without its end line");
            if (line.StartsWith("end ", StringComparison.Ordinal))
            {
                EndCount = long.Parse(line.AsSpan(4), NumberStyles.None, C);
                if (EndCount != Frames) throw new FormatException($"it says {EndCount} frames and holds {Frames}");
                frame = _frame;
                return false;
            }
            // Readings and pauses belong to one frame, so they are cleared, while seconds, input
            // and size carry over. After a line with t0.02, a line of just "." gives 0.02 seconds
            // again and no reading.
            _frame.ClockTicks = null;
            _frame.Pauses = null;
            if (line != ".")
                foreach (var token in line.Split(' ')) Apply(token);
            Frames++;
            frame = _frame;
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            throw new ReplayFormatException($"line {_line}: {ex.Message}");
        }
    }

    void Apply(string token)
    {
        // An empty token, from a blank line or a doubled space, throws here, and Next reports it
        // as a format error.
        var v = token.AsSpan(1);
        switch (token[0])
        {
            case 't': _frame.Seconds = ParseF(v.ToString()); break;
            case 'c': _frame.ClockTicks = Reading(v); break;
            case 'p' or 'r': _frame.Pauses = [.. _frame.Pauses ?? [], new ReplayPause(token[0] == 'p', Reading(v))]; break;
            case 'i': _frame.Input = Input(v.ToString()); break;
            case 'z':
                var wh = v.ToString().Split(',');
                _frame.Width = int.Parse(wh[0], NumberStyles.None, C);
                _frame.Height = int.Parse(wh[1], NumberStyles.None, C);
                break;
            default: throw new FormatException($"\"{Cut(token)}\" is no frame field");
        }
    }

    /// <summary>
    /// A value after '=' is absolute; others are differences and may be negative, as a clock can be
    /// set back: c=1000, p50, c-20 read as 1000, 1050 and 1030.
    /// </summary>
    long Reading(ReadOnlySpan<char> v)
    {
        _lastTicks = v.Length > 0 && v[0] == '=' ? long.Parse(v[1..], NumberStyles.None, C) : _lastTicks + long.Parse(v, NumberStyles.AllowLeadingSign, C);
        return _lastTicks;
    }

    static InputSnapshot Input(string s)
    {
        var p = s.Split(',');
        if (p.Length != 9) throw new FormatException("an input field has " + p.Length + " parts, not 9");
        // Keys and pad buttons are hexadecimal: 1,0.5,0.25,1,0,0,0,0,0 is key bit 0 and the
        // pointer down at (0.5, 0.25), with no pad.
        return new InputSnapshot(ulong.Parse(p[0], NumberStyles.HexNumber, C), new Vector2(ParseF(p[1]), ParseF(p[2])), p[3] == "1",
            p[4] == "1", new Vector2(ParseF(p[5]), ParseF(p[6])), int.Parse(p[7], NumberStyles.HexNumber, C), ParseF(p[8]));
    }

    string? Next()
    {
        // Counted before reading, so a read that fails is reported under the line it was after;
        // the first line is 1.
        _line++;
        return _in.ReadLine();
    }

    static string Cut(string s) => s.Length > 40 ? s[..40] + "..." : s;

    public void Dispose() => _in.Dispose();
}

/// <summary>A replay file that cannot be played: not a replay, another version, or damaged.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
