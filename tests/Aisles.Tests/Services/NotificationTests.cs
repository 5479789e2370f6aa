/*
 * Follows the trader notification from scheduling, through the preference store, to the next start
 * of the game. The manager schedules only once notifications are allowed, and the service keeps
 * what is scheduled in the store. A second world built on the same store therefore plays the part
 * of a later start. The remaining tests cover a start from a tapped notification and a stored
 * record that cannot be parsed.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Platform.Services;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>The trader notification: when it is due, what it says, and what the next start makes of it.</summary>
public class NotificationTests
{
    static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The rows pin the edge of the late evening: a return at 23:00 or 23:10 moves twelve hours on,
    /// to 11:00 or 11:10 the next day, while 22:59 and 08:30 keep their time.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01T23:10:00", "2026-06-02T11:10:00")]
    [InlineData("2026-06-01T23:00:00", "2026-06-02T11:00:00")]
    [InlineData("2026-06-01T22:59:00", "2026-06-01T22:59:00")]
    [InlineData("2026-06-01T08:30:00", "2026-06-01T08:30:00")]
    public void A_return_late_in_the_evening_is_announced_the_next_morning(string leaves, string due)
    {
        using var f = new AdsFixture(new FakeAds());
        var manager = World.Current.Services.Get<LocalNotificationManager>();
        manager.IsNotificationsAllowed = true;

        // Parsing a text without an offset gives a time of unspecified kind, so it is stamped as
        // UTC here instead of being converted from the machine's zone.
        manager.ScheduleTraderNotification(DateTime.SpecifyKind(DateTime.Parse(leaves), DateTimeKind.Utc));

        var n = Assert.Single(Notifications.Service.Scheduled);
        Assert.Equal(DateTime.SpecifyKind(DateTime.Parse(due), DateTimeKind.Utc), n.FireTimeUtc);
        Assert.Equal(("Trader Bob is Here!", "BobIsHere", "market_channel_id"), (n.Title, n.IntentData, n.ChannelId));
        Assert.Equal("Trader Bob brought a new Exclusive product to your shop. Don't lose your chance to get it.", n.Text);
    }

    [Fact]
    public void Nothing_is_scheduled_or_registered_until_notifications_are_allowed()
    {
        using var f = new AdsFixture(new FakeAds());
        var manager = World.Current.Services.Get<LocalNotificationManager>();

        manager.ScheduleTraderNotification(Noon.AddHours(2));

        Assert.Empty(Notifications.Service.Scheduled);
        Assert.False(f.T.Store.HasKey(LocalNotifications.ChannelsKey));
    }

    [Fact]
    public void A_notification_that_fell_due_while_the_game_was_closed_is_shown_in_the_game_at_the_next_start()
    {
        // Both worlds share this store, and it is the only thing that carries the notification
        // from the first to the second.
        var store = new MemoryPreferenceStore();
        using (var f = new AdsFixture(new FakeAds(), store: store))
        {
            World.Current.Services.Get<LocalNotificationManager>().IsNotificationsAllowed = true;
            World.Current.Services.Get<LocalNotificationManager>().ScheduleTraderNotification(f.T.Clock.UtcNow.AddHours(1));
            f.T.World.SendPause(true);
        }
        // The clock starts three hours after noon, past the due time, so the notification must
        // leave the schedule and appear as a toast.
        using var later = new TestWorld(startUtc: Noon.AddHours(3), store: store);
        Analytics.Service = new LocalAnalyticsService(null);
        Aisles.Tests.Game.GameBoot.Boot(later);

        Assert.Equal("Trader Bob is Here!", World.Current.Services.Get<NotificationToast>().ShownTitle);
        Assert.Empty(Notifications.Service.Scheduled);
        later.Run(6f);
        // The offline earnings came up meanwhile: the note waits out of sight until it is answered.
        var ui = World.Current.Services.Get<Aisles.Game.Ui.UiManager>();
        // A dialog hides the toast's panel without ending the toast, so it must be closed before
        // the second run can let the toast time out.
        if (ui.Dialogs().CurrentDialog != null)
        {
            Assert.False(World.Current.Services.Get<NotificationToast>().panel!.ActiveSelf);
            ui.Dialogs().CloseCurrentDialog();
        }
        later.Run(6f);
        Assert.False(World.Current.Services.Get<NotificationToast>().IsShowing);
    }

    /// <summary>
    /// Only the trader's own intent, with notifications allowed, gives a report; an unknown intent,
    /// no intent or a missing permission gives none. The channels are registered whenever
    /// notifications are allowed, whatever the intent.
    /// </summary>
    [Theory]
    [InlineData("BobIsHere", true, 1)]
    [InlineData("SomethingElse", true, 0)]
    [InlineData(null, true, 0)]
    [InlineData("BobIsHere", false, 0)]
    public void Opening_the_game_from_the_trader_notification_is_reported_once_notifications_are_allowed(string? intent, bool allowed, int reports)
    {
        var store = new MemoryPreferenceStore();
        // The permission is stored before the fixture starts the game, because the report is made
        // during start-up.
        store.SetBool(SaveKeys.IsNotificationsAllowed, allowed);
        using var f = new AdsFixture(new FakeAds(), store: store, options: () => GameOptions.NotificationIntent = intent);

        Assert.Equal(reports, f.Lines("design", "TraderNotificationOpened").Count);
        Assert.Equal(allowed, store.HasKey(LocalNotifications.ChannelsKey));
    }

    [Fact]
    public void A_damaged_notifications_record_is_kept_aside_and_the_game_goes_on_without_it()
    {
        using var t = new TestWorld();
        // JSON cut off in the middle, stored before the service is constructed on the same store.
        t.Store.SetString(LocalNotifications.ScheduledKey, "[{\"Title\":");

        var service = new LocalNotifications(t.Store, t.Clock);
        service.Schedule(new ScheduledNotification("a", "b", "c", "d", Noon.AddHours(1)));

        Assert.Single(service.Scheduled);
        Assert.Contains(t.Logs.Messages, m => m.Contains("Notifications: \"Notifications.Scheduled\" could not be read"));
        // The unreadable text is kept word for word under a key that ends in the world's UTC time,
        // here noon on 1 June 2026, so the new schedule does not overwrite it.
        Assert.Equal("[{\"Title\":", t.Store.GetString(LocalNotifications.ScheduledKey + ".corrupt-20260601T120000Z"));
    }
}
