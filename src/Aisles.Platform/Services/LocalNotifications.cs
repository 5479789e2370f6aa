namespace Aisles.Platform.Services;

using System.Globalization;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// The notification stand-in: scheduled notifications and registered channels are kept in the
/// preference store. When it is made (at start) the notifications already due count as
/// delivered and are handed to the game to show. A damaged record is copied aside under a
/// quarantine key, said in the log, and starts empty.
/// </summary>
public sealed class LocalNotifications : INotificationService
{
    public const string ScheduledKey = "Notifications.Scheduled";
    public const string ChannelsKey = "Notifications.Channels";

    readonly IPreferenceStore _store;
    readonly IClock _clock;
    readonly List<ScheduledNotification> _scheduled;
    readonly List<NotificationChannel> _channels;
    readonly Queue<ScheduledNotification> _delivered = new();

    public LocalNotifications(IPreferenceStore store, IClock clock)
    {
        _store = store;
        _clock = clock;
        _scheduled = Read<List<ScheduledNotification>>(ScheduledKey) ?? new();
        _channels = Read<List<NotificationChannel>>(ChannelsKey) ?? new();
        // A hand-edited record may hold empty entries.
        _scheduled.RemoveAll(static n => n == null);
        _channels.RemoveAll(static c => c == null);
        var now = clock.UtcNow;
        var changed = false;
        for (var i = 0; i < _scheduled.Count; i++)
        {
            if (_scheduled[i].FireTimeUtc > now) continue;
            _delivered.Enqueue(_scheduled[i]);
            _scheduled.RemoveAt(i--);
            changed = true;
        }
        if (changed) Save();
    }

    /// <summary>Set by the host when the game is opened as if from a notification.</summary>
    public string? OpenedIntentData { get; set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
        _store.SetString(ChannelsKey, Json.Write(_channels));
    }

    public void Schedule(ScheduledNotification notification)
    {
        _scheduled.Add(notification with { FireTimeUtc = DateTime.SpecifyKind(notification.FireTimeUtc, DateTimeKind.Utc) });
        Save();
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        _delivered.Clear();
        Save();
    }

    public ScheduledNotification? TakeDelivered() => _delivered.Count > 0 ? _delivered.Dequeue() : null;

    void Save() => _store.SetString(ScheduledKey, Json.Write(_scheduled));

    T? Read<T>(string key) where T : class
    {
        if (!_store.HasKey(key)) return null;
        var text = _store.GetString(key);
        if (Json.TryRead<T>(text, out var value, out var error)) return value;
        var aside = key + ".corrupt-" + _clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        _store.SetString(aside, text);
        _store.DeleteKey(key);
        Log.Error($"Notifications: \"{key}\" could not be read ({error}); kept it as \"{aside}\" and starting without it.");
        return null;
    }
}
