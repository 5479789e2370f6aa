namespace Aisles.Game.Core;

/// <summary>What the command line asked of the game itself; the host sets these before the first scene loads.</summary>
public static class GameOptions
{
    /// <summary>How the stand-in ad service behaves: "ok", "fail" or "none".</summary>
    public static string Ads { get; set; } = "ok";

    /// <summary>The intent data of the notification the game was opened from, if any.</summary>
    public static string? NotificationIntent { get; set; }

    /// <summary>Development keys and the cheats dialog are on.</summary>
    public static bool Cheats { get; set; }
}
