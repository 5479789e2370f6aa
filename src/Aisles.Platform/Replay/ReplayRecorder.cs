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
    readonly List<ReplayPause> _pauses = new();
    InputSnapshot _input;
    DateTime? _reading;
    DateTime? _lastRecorded;

    /// <summary>Stands in for <paramref name="clock"/> from the world's start; recording begins with <see cref="Start"/>.</summary>
    public ReplayRecorder(IClock clock) => _clock = clock;

    public long Frames => _writer?.Frames ?? 0;

    /// <summary>The source the recorder stands in front of.</summary>
    public IInputSource? Source => _source;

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

    /// <summary>
    /// Notes the pause or resume the host is about to send, with the clock's reading now; the game
    /// reads that one while it handles the notice.
    /// </summary>
    public void Pause(bool paused)
    {
        _reading = _clock.UtcNow;
        _pauses.Add(new ReplayPause(paused, _reading.Value.Ticks));
    }

    /// <summary>Writes the frame just stepped, with the pauses sent before it.</summary>
    public void EndFrame(float seconds, ScreenState screen)
    {
        var frame = new ReplayFrame
        {
            Seconds = seconds,
            ClockTicks = _reading?.Ticks,
            Input = _input,
            Width = screen.Width,
            Height = screen.Height,
            Pauses = _pauses.Count == 0 ? null : [.. _pauses],
        };
        _writer?.Write(frame);
        if (_pauses.Count > 0) _lastRecorded = new DateTime(_pauses[^1].ClockTicks, DateTimeKind.Utc);
        _lastRecorded = _reading ?? _lastRecorded;
        _reading = null;
        _pauses.Clear();
    }

    /// <summary>Pushes what was written so far to the file, so a copy read now holds every frame up to here.</summary>
    public void Flush() => _writer?.Flush();

    /// <summary>
    /// The recording ends here: what the game reads of the clock from now on (its last save) is the
    /// last reading recorded, as it is when the replay ends.
    /// </summary>
    public void Stop() => _reading = _lastRecorded;

    public void Dispose() => _writer?.Dispose();
}
