namespace Aisles.Platform.Replay;

using Aisles.Platform.Controls;

/// <summary>One recorded frame: its length, the clock's reading if the game read it, the input, the window's size and a focus change.</summary>
public struct ReplayFrame
{
    public float Seconds;
    public long? ClockTicks;
    public InputSnapshot Input;
    public int Width;
    public int Height;

    /// <summary>True when the window got focus in this frame, false when it lost it, null when nothing changed.</summary>
    public bool? Focus;
}
