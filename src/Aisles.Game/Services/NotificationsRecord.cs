/*
 * Saves and restores the notification permission under one key: Write copies the manager's flag
 * into the store, and Read sets it back on the same manager, passing false as the fallback for a
 * missing value.
 */
namespace Aisles.Game.Services;

using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>Whether the player let the game post notifications ("IsNotificationsAllowed").</summary>
public sealed class NotificationsRecord : ISavedRecord
{
    readonly LocalNotificationManager _notifications;

    public NotificationsRecord(LocalNotificationManager notifications) => _notifications = notifications;

    public string Key => SaveKeys.IsNotificationsAllowed;

    public void Write(IPreferenceStore store) => store.SetBool(Key, _notifications.IsNotificationsAllowed);

    public void Read(IPreferenceStore store) => _notifications.IsNotificationsAllowed = SaveReader.Bool(store, Key, false);
}
