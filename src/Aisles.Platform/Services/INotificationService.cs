namespace Aisles.Platform.Services;

/// <summary>The device's local notifications.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notification);

    /// <summary>Cancels every scheduled and shown notification of the app.</summary>
    void CancelAll();

    /// <summary>The intent data of the notification the app was opened from, or null.</summary>
    string? OpenedIntentData { get; }

    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    /// <summary>Notifications that fell due while the game was closed; each is handed out once.</summary>
    ScheduledNotification? TakeDelivered();
}
