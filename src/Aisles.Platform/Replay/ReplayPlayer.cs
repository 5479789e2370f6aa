namespace Aisles.Platform.Replay;

using Aisles.Platform.Controls;
using Aisles.Platform.Timing;

/// <summary>
/// Plays a replay back into a world: it is the world's input source and clock, and gives the host
/// each frame's length, window size and focus change in the order they were recorded.
/// </summary>
public sealed class ReplayPlayer(ReplayReader reader) : IInputSource, IClock, IDisposable
{
    ReplayFrame _frame;
    DateTime _reading = DateTime.UnixEpoch;

    public ReplayHeader Header => reader.Header;

    public ReplayFrame Frame => _frame;

    public long Frames => reader.Frames;

    /// <summary>The recorded reading of this frame; where the recording read none, the last one.</summary>
    public DateTime UtcNow => _reading;

    /// <summary>Why the replay stopped before its end line (a run cut off, a damaged file), or null.</summary>
    public string? EndedEarly { get; private set; }

    /// <summary>
    /// Moves to the next frame; false once the recording ends, or where it is cut off or damaged
    /// (<see cref="EndedEarly"/> then says how), so what was recorded up to there still plays.
    /// </summary>
    public bool Next()
    {
        if (EndedEarly != null) return false;
        try
        {
            return reader.Next(out _frame);
        }
        catch (ReplayFormatException ex)
        {
            EndedEarly = $"it ends early, at {ex.Message}";
            return false;
        }
    }

    /// <summary>Sends the frame's pauses and resumes as they were sent, each at its reading, then sets the frame's reading.</summary>
    public void BeforeStep(World world)
    {
        if (_frame.Pauses != null)
            foreach (var p in _frame.Pauses)
            {
                _reading = new DateTime(p.ClockTicks, DateTimeKind.Utc);
                world.SendPause(p.Paused);
            }
        if (_frame.ClockTicks is { } ticks) _reading = new DateTime(ticks, DateTimeKind.Utc);
    }

    public void Poll(InputState input) => input.ApplyPending(_frame.Input);

    public void Dispose() => reader.Dispose();

    /// <summary>Sets the window's size as it was in this frame.</summary>
    public void ApplyScreen(ScreenState screen)
    {
        screen.Width = _frame.Width;
        screen.Height = _frame.Height;
    }
}
