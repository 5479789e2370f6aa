namespace Aisles.Game.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Platform.Services;

/// <summary>
/// The game's one local notification, the trader's return, on the device's notification
/// service; nothing is scheduled or registered until the player allows notifications.
/// </summary>
public sealed class LocalNotificationManager
{
    public const string ChannelId = "market_channel_id";
    public const string TraderIntent = "BobIsHere";
    const int LateHour = 22;

    static readonly NotificationChannel Channel = new(ChannelId, "Default Channel", "Generic notifications", 3);

    readonly INotificationService _service;

    public LocalNotificationManager()
    {
        World.Current.Services.Set(this);
        World.Current.Services.Find<SaveDataManager>()?.Add(new NotificationsRecord(this), RecordReading.WithTheSave);
        _service = Notifications.Service;
        if (_service is LocalNotifications local && GameOptions.NotificationIntent != null) local.OpenedIntentData = GameOptions.NotificationIntent;
        // The desktop has no tray: what fell due while the game was closed is shown in the game.
        while (_service.TakeDelivered() is { } due) World.Current.Services.Find<NotificationToast>()?.Show(due.Title, due.Text);
        // An earlier run was allowed to post, so the game may have been opened from its notification.
        if (IsNotificationsAllowed) Init();
    }

    public bool IsNotificationsAllowed { get; set; }

    /// <summary>Registers the channel, reports an opening from the trader notification, and clears the tray.</summary>
    public void Init()
    {
        _service.RegisterChannel(Channel);
        if (_service.OpenedIntentData == TraderIntent) World.Current.Services.Get<LogManager>().LogEvent(LogEvents.TRADER_NOTIFICATION_OPENED);
        _service.CancelAll();
    }

    public void ResetAllNotifications() => _service.CancelAll();

    /// <summary>Schedules the trader's return; a time late in the evening moves to the next morning.</summary>
    public void ScheduleTraderNotification(DateTime fireTime)
    {
        if (!IsNotificationsAllowed) return;
        _service.Schedule(new ScheduledNotification(Strings.Get("notify.trader.title"), Strings.Get("notify.trader.text"), TraderIntent, ChannelId, FireTime(fireTime)));
    }

    public static DateTime FireTime(DateTime fireTime) => fireTime.Hour > LateHour ? fireTime.AddHours(12) : fireTime;
}
