namespace Aisles.Platform.Replay;

using Aisles.Platform.Controls;
using Aisles.Platform.Timing;

/// <summary>
/// Records a run as it is played: it stands between the world and its input source and clock, and
/// the host hands it each frame's length, window size and focus change. The clock is read once a
/// frame while recording (the first reading holds for the frame), so a replay can answer it exactly.
/// </summary>
public sealed class ReplayRecorder : IInputSource, IClock, IDisposable
{
    readonly IClock _clock;
    ReplayWriter? _writer;
    IInputSource? _source;
    InputSnapshot _input;
    DateTime? _reading;

    /// <summary>Stands in for <paramref name="clock"/> from the world's start; recording begins with <see cref="Start"/>.</summary>
    public ReplayRecorder(IClock clock) => _clock = clock;

    public long Frames => _writer?.Frames ?? 0;

    /// <summary>Writes the header to <paramref name="file"/> and puts the recorder between <paramref name="input"/> and its source.</summary>
    public void Start(Stream file, ReplayHeader header, InputState input)
    {
        _writer = new ReplayWriter(file, header);
        _source = input.Source;
        input.Source = this;
    }

    public DateTime UtcNow => _reading ??= _clock.UtcNow;

    public void Poll(InputState input)
    {
        _source?.Poll(input);
        _input = input.CapturePending();
    }

    /// <summary>Writes the frame just stepped.</summary>
    public void EndFrame(float seconds, ScreenState screen, bool? focus = null)
    {
        var frame = new ReplayFrame
        {
            Seconds = seconds,
            ClockTicks = _reading?.Ticks,
            Input = _input,
            Width = screen.Width,
            Height = screen.Height,
            Focus = focus,
        };
        _writer?.Write(frame);
        _reading = null;
    }

    public void Dispose() => _writer?.Dispose();
}
