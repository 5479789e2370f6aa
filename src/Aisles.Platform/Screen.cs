namespace Aisles.Platform;

/// <summary>The size of the window in pixels, set by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 720;

    public int Height { get; set; } = 1280;

    /// <summary>Set by the host; the game limits its frame rate to this.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by the game to end the run; the window host then closes as if the window were closed.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Set by the game once it has put other saves in the store; the window host then starts the game afresh on them.</summary>
    public bool RestartRequested { get; set; }
}

/// <summary>The current world's screen.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;

    public static int Height => World.Current.Screen.Height;
}
