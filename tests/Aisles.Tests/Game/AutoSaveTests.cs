/*
 * Checks when the running game writes its state to the preference store by itself, and when it
 * must not. Each test boots a shop in a test world, changes the shop's money and lets time pass in
 * multiples of the save interval. The outcome is read from the stored money, the store's commit
 * count or AutoSave's own count of saves. Counts are compared with a value taken after the boot,
 * because starting a shop may save too.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

public class AutoSaveTests
{
    /// <summary>
    /// Read from the settings on each use, so the waits below follow the configured interval
    /// instead of repeating its number.
    /// </summary>
    static float Interval => Settings.Instance.AutoSaveSeconds;

    [Fact]
    public void Play_is_saved_every_few_seconds_when_something_changed_and_not_otherwise()
    {
        var store = new MemoryPreferenceStore();
        using var t = new TestWorld(store: store);
        var shop = GameBoot.Boot(t);
        var autosave = World.Current.Services.Get<GlobalManager>().GameObject.GetComponent<AutoSave>()!;
        // The first seconds after the start may save what the shop's start-up moved (the task chain).
        t.Run(Interval + 0.1f);
        // Both counters are taken once the start-up saves are over; the checks below are
        // differences from here.
        var commits = store.BatchesCommitted;
        var made = autosave.SavesMade;

        t.Run(3 * Interval);
        // Three idle intervals must commit nothing, so a due save without a change is skipped
        // rather than written again.
        Assert.Equal(commits, store.BatchesCommitted);

        shop.MoneyCount += 35;
        // The extra 0.1 s carries the run past the moment the save is due, while staying too short
        // for a second one.
        t.Run(Interval + 0.1f);
        Assert.Equal(commits + 1, store.BatchesCommitted);
        Assert.Equal(shop.MoneyCount, store.GetInt(SaveKeys.MoneyCount));
        // Counted from before the idle stretch, so this also shows that the three idle intervals
        // did not raise SavesMade.
        Assert.Equal(made + 1, autosave.SavesMade);
    }

    [Fact]
    public void Nothing_is_saved_while_saving_is_disabled()
    {
        var store = new MemoryPreferenceStore();
        using var t = new TestWorld(store: store);
        var shop = GameBoot.Boot(t);
        var autosave = World.Current.Services.Get<GlobalManager>().GameObject.GetComponent<AutoSave>()!;
        t.Run(Interval + 0.1f);
        var made = autosave.SavesMade;
        // Saving is switched off before the money changes, so the change has no chance to be
        // written first.
        World.Current.Services.Get<SaveDataManager>().DisableSaves();
        shop.MoneyCount += 35;
        t.Run(2 * Interval);
        Assert.Equal(made, autosave.SavesMade);
        // The default of -1 stands for a key that was never written, so the check holds whether
        // the store has an older amount or none.
        Assert.NotEqual(shop.MoneyCount, store.GetInt(SaveKeys.MoneyCount, -1));
    }

    // Frames of a window that cannot keep up: game time is cut to a third of a second per frame, the wall clock is not.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_change_is_saved_within_the_longest_wait_of_the_clock_however_slow_the_frames(float frameSeconds)
    {
        var store = new MemoryPreferenceStore();
        using var t = new TestWorld(store: store);
        var shop = GameBoot.Boot(t);
        t.Step();
        // The limit is measured on the wall clock. With 2 s frames game time moves only a third of
        // a second per step, so a timer counting game time would need six times as long and break
        // the limit.
        var longest = TimeSpan.FromSeconds(Interval);
        foreach (var earned in new[] { 35, 40, 45 })
        {
            // Right after the start, then right after a save, a change waits at most the longest wait.
            shop.MoneyCount += earned;
            var changed = t.Clock.UtcNow;
            // The loop ends on the stored value itself, not on a save count. The amounts are
            // positive, so the money differs from what the previous round stored and each round
            // has to wait for a new save.
            while (store.GetInt(SaveKeys.MoneyCount, -1) != shop.MoneyCount)
            {
                // One frame is added because a save can only happen during a step: a change that
                // falls due just after one step is written by the next. At 0.5 s per frame the
                // limit is the interval plus 0.5 s.
                Assert.True(t.Clock.UtcNow - changed <= longest + TimeSpan.FromSeconds(frameSeconds),
                    $"money {shop.MoneyCount} unsaved {(t.Clock.UtcNow - changed).TotalSeconds} s after it changed");
                t.Step(1, frameSeconds);
            }
        }
    }

    [Fact]
    public void A_save_that_does_not_reach_the_file_is_tried_again_and_the_player_is_told_once()
    {
        // Declared before the world, so it is disposed after it: using declarations are released
        // in reverse order.
        using var folder = new Aisles.Tests.Storage.TempFolder();
        using var t = new TestWorld(store: SqlitePreferenceStore.Open(folder.File("prefs.db"), new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)));
        var shop = GameBoot.Boot(t);
        t.Step();
        shop.MoneyCount += 5;
        t.Run(Interval + 0.1f);
        // A first save that succeeds shows that the store works and that success alone brings up
        // no toast.
        Assert.Equal(shop.MoneyCount, t.Store.GetInt(SaveKeys.MoneyCount));
        Assert.Null(Aisles.Platform.Scene.GameObject.Find("Toast"));
        var store = (SqlitePreferenceStore)t.Store;
        using (var refuse = store.Connection.CreateCommand())
        {
            // The trigger makes SQLite abort an insert of the moneyCount key, as a full disk
            // might, while the connection stays usable. It lives in the database, so it outlasts
            // the command that creates it.
            refuse.CommandText = "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'moneyCount' BEGIN SELECT RAISE(ABORT, 'disk full'); END";
            refuse.ExecuteNonQuery();
        }
        shop.MoneyCount += 35;
        t.Run(Interval);
        Assert.True(store.IsFailing, "the refused save went through");
        var toast = Aisles.Platform.Scene.GameObject.Find("Toast")!.GetComponent<Aisles.Game.Ui.Toast>()!;
        Assert.Equal((Aisles.Game.Ui.SavingNotice.Fails, true), (toast.Message, toast.IsShowing));
        Assert.Single(t.Logs.Messages, m => m.StartsWith("Saves: could not write moneyCount", StringComparison.Ordinal));

        // Tried again and again, said neither on screen nor in the log again.
        var autosave = World.Current.Services.Get<GlobalManager>().GameObject.GetComponent<AutoSave>()!;
        // SavesMade counts attempts, failed ones included: it has to rise below while the store is
        // still failing.
        var first = autosave.SavesMade;
        t.Run(3 * Interval);
        // Two tries are asked for in three intervals, which leaves room for where in the interval
        // the count began.
        Assert.True(autosave.SavesMade >= first + 2, $"{autosave.SavesMade - first} tries after the first");
        Assert.True(store.IsFailing);
        // The first notice has run out by now, and the repeated failures must not have brought it
        // back.
        Assert.False(toast.IsShowing);
        Assert.Single(t.Logs.Messages, m => m.StartsWith("Saves: could not write moneyCount", StringComparison.Ordinal));

        using (var allow = store.Connection.CreateCommand())
        {
            allow.CommandText = "DROP TRIGGER refuse";
            allow.ExecuteNonQuery();
        }
        var tries = autosave.SavesMade;
        // The money has not changed since the refused save, so a write now proves that the failed
        // change was still held as pending.
        t.Run(Interval + 0.1f);
        Assert.False(store.IsFailing);
        Assert.Equal(tries + 1, autosave.SavesMade);
        Assert.Equal((Aisles.Game.Ui.SavingNotice.Works, true), (toast.Message, toast.IsShowing));
        // A second store opened on the same file shows that the amount reached the file and not
        // just the first store's memory.
        using var reopened = SqlitePreferenceStore.Open(folder.File("prefs.db"), t.Clock.UtcNow);
        Assert.Equal(shop.MoneyCount, reopened.GetInt(SaveKeys.MoneyCount));
    }

    [Fact]
    public void A_shop_that_has_not_finished_loading_is_never_saved()
    {
        var store = new MemoryPreferenceStore();
        using var t = new TestWorld(store: store);
        // The extras do nothing, but passing them makes GameBoot register the clothes shop's scene
        // itself.
        var shop = GameBoot.Boot(t, clothesExtras: static () => { });
        var autosave = World.Current.Services.Get<GlobalManager>().GameObject.GetComponent<AutoSave>()!;
        t.Run(Interval + 0.1f);
        // Gives the old shop an unsaved change, so there is something to save when the load
        // begins.
        shop.MoneyCount += 35;
        World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ClothesShop);
        var unloaded = 0;
        for (var i = 0; i < 30; i++)
        {
            // Every frame of the load is one where a save is due.
            t.Clock.Advance(TimeSpan.FromSeconds(2 * Interval));
            var before = autosave.SavesMade;
            // Taken before the step, because the shop may finish loading during it. The comparison
            // with the old shop leaves out the frames before the new one exists.
            var loading = GameBoot.Shop(t) is { IsLoadingFinished: false } current && current != shop;
            t.Step();
            if (loading)
            {
                unloaded++;
                Assert.Equal(before, autosave.SavesMade);
            }
            if (GameBoot.Shop(t) is { IsLoadingFinished: true } loaded && loaded != shop) break;
        }
        // Without this the test would pass even if no frame had met a half-loaded shop.
        Assert.True(unloaded > 0, "the new shop was never seen loading");
    }
}
