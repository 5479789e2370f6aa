namespace Aisles.Game.Core;

using Aisles.Platform;

/// <summary>What the command line asked of the game itself; the host sets these on a new world before its first scene loads.</summary>
public sealed class GameOptions
{
    string _ads = "ok";
    string? _notificationIntent;
    bool _cheats;

    static GameOptions OfWorld => World.Current.Services.GetOrAdd<GameOptions>();

    /// <summary>How the stand-in ad service behaves: "ok", "fail" or "none".</summary>
    public static string Ads
    {
        get => OfWorld._ads;
        set => OfWorld._ads = value;
    }

    /// <summary>The intent data of the notification the game was opened from, if any.</summary>
    public static string? NotificationIntent
    {
        get => OfWorld._notificationIntent;
        set => OfWorld._notificationIntent = value;
    }

    /// <summary>Development keys and the cheats dialog are on.</summary>
    public static bool Cheats
    {
        get => OfWorld._cheats;
        set => OfWorld._cheats = value;
    }
}
