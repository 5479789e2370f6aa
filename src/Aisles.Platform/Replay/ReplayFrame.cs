namespace Aisles.Platform.Replay;

using Aisles.Platform.Controls;

/// <summary>
/// One recorded frame: the pauses and resumes sent before it (a window losing or getting focus, a
/// player putting the game down), its length, the clock's reading if the game read it, the input
/// and the window's size.
/// </summary>
public struct ReplayFrame
{
    public float Seconds;
    public long? ClockTicks;
    public InputSnapshot Input;
    public int Width;
    public int Height;

    /// <summary>Pauses and resumes before the frame's step, in order; null when there were none.</summary>
    public ReplayPause[]? Pauses;
}

/// <summary>The game paused (true) or resumed (false), with the clock's reading at that moment.</summary>
public readonly record struct ReplayPause(bool Paused, long ClockTicks);
