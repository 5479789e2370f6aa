/*
 * Boots the game in a TestWorld and checks how achievements are earned, saved and announced. The
 * restart tests hand one MemoryPreferenceStore to two worlds in turn, so the second knows only
 * what the first wrote. Shop events are dispatched straight through EventsManager, and the results
 * are read from the tracker's Progress and the NotificationToast. Services come from
 * World.Current, so the world under test has to be the current one.
 */
namespace Aisles.Tests.Achievements;

using Aisles.Platform;
using Aisles.Game.Achievements;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Ui;
using Aisles.Platform.Storage;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class AchievementTrackerTests
{
    static AchievementTracker Tracker(TestWorld t) => t.World.Objects.FindComponent<AchievementTracker>()!;

    /// <summary>
    /// Progress answers by position in its list, so the id is looked up first. An unknown id
    /// throws, which keeps a mistyped one from reading as not earned.
    /// </summary>
    static bool IsEarned(AchievementTracker tracker, string id)
    {
        var list = tracker.Progress.List;
        for (var i = 0; i < list.Count; i++) if (list[i].id == id) return tracker.Progress.IsEarned(i);
        throw new ArgumentException("no achievement " + id);
    }

    [Fact]
    public void A_save_that_already_reached_a_level_earns_it_at_load_saves_it_at_once_and_never_again()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.SavesVer, 3);
        // Level 6 is past level-5 and short of level-10, so the load has to earn the first and
        // leave the second alone.
        store.SetInt(SaveKeys.CurrentLevel, 6);
        using (var t = new TestWorld(store: store))
        {
            GameBoot.Boot(t);
            t.Step();
            Assert.True(IsEarned(Tracker(t), "level-5"));
            Assert.False(IsEarned(Tracker(t), "level-10"));
            // Saved without waiting for the next autosave.
            Assert.Contains("\"level-5\"", store.GetString(AchievementRecord.Key), StringComparison.Ordinal);
            Assert.Single(t.Logs.Messages, m => m == "Achievement earned: \"level-5\".");
        }

        using var again = new TestWorld(store: store);
        GameBoot.Boot(again);
        again.Run(2f);
        Assert.True(IsEarned(Tracker(again), "level-5"));
        // Two seconds of frames give the tracker time to earn it again. Neither the log nor the
        // queue of unannounced achievements may show a trace of that.
        Assert.DoesNotContain(again.Logs.Messages, m => m.StartsWith("Achievement earned:", StringComparison.Ordinal));
        Assert.Empty(Tracker(again).Unannounced);
    }

    [Fact]
    public void An_achievement_earned_under_a_dialog_is_announced_once_the_dialog_closes()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        t.Run(7f);
        var toast = World.Current.Services.Get<NotificationToast>();
        Assert.False(toast.IsShowing);
        var ui = World.Current.Services.Get<UiManager>();
        ui.Dialogs().Show<DialogSettings>();
        Assert.NotNull(ui.Dialogs().CurrentDialog);

        shop.EventsManager.DispatchCashOutVisitor();
        t.Run(1f);
        Assert.True(IsEarned(Tracker(t), "first-sale"));
        // The dialog holds back only the note: the achievement itself already counts as earned.
        Assert.False(toast.IsShowing);

        ui.Dialogs().CloseCurrentDialog();
        t.Run(0.5f);
        Assert.Equal("Achievement: First sale", toast.ShownTitle);
        Assert.Empty(Tracker(t).Unannounced);
    }

    [Fact]
    public void A_note_showing_when_a_dialog_opens_goes_out_of_sight_and_keeps_its_time_for_after()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        t.Run(7f);
        var toast = World.Current.Services.Get<NotificationToast>();
        toast.Show("Title", "Text");
        t.Run(1f);
        var ui = World.Current.Services.Get<UiManager>();
        ui.Dialogs().Show<DialogSettings>();
        // Ten seconds is longer than the note stays in view, so it would be over by now if its
        // time ran on under the dialog. IsShowing stays true for a note that is merely hidden; the
        // panel's ActiveSelf tells whether it can be seen.
        t.Run(10f);
        Assert.True(toast.IsShowing);
        Assert.False(toast.panel!.ActiveSelf);
        ui.Dialogs().CloseCurrentDialog();
        t.Step();
        Assert.True(toast.panel.ActiveSelf);
        // With the second before the dialog and the step after it, the note has had about 5.5
        // seconds in view, and that must be enough to end it.
        t.Run(4.5f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void Counts_come_from_the_shops_events_and_survive_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            var shop = GameBoot.Boot(t);
            t.Step();
            for (var i = 0; i < 3; i++) shop.EventsManager.DispatchCashOutVisitor();
            shop.EventsManager.DispatchGarbageCleanUp(null!, cleanedByPlayer: false);
            shop.EventsManager.DispatchGetMoneyFromCashRegister(1);
            t.Step();
            // The counts reach the next world through the store alone, so they have to be written
            // by the time this world is paused and disposed.
            t.World.SendPause(true);
        }
        using var again = new TestWorld(store: store);
        GameBoot.Boot(again);
        var p = Tracker(again).Progress;
        // Three sales give 3. The one cleaning has cleanedByPlayer false, so it goes to
        // RobotCleaned and leaves LitterCleaned at 0.
        Assert.Equal((3L, 1L, 0L, 1L), (p.Count(AchievementStat.CustomersServed), p.Count(AchievementStat.RobotCleaned),
            p.Count(AchievementStat.LitterCleaned), p.Count(AchievementStat.NotesCollected)));
    }
}
