namespace Aisles.Game.Services;

using Aisles.Game.Persistence;

/// <summary>The game's local notifications, allowed or not by the player.</summary>
public sealed class LocalNotificationManager
{
    public LocalNotificationManager()
    {
        Instance = this;
        IsNotificationsAllowed = SaveDataManager.Instance?.IsNotificationsAllowed ?? false;
    }

    public static LocalNotificationManager? Instance { get; private set; }

    public bool IsNotificationsAllowed { get; set; }
}
