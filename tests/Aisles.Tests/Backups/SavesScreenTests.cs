/*
 * Exercises the backups of the save database and the screen that lists, restores, exports and
 * imports them. Most tests open several worlds one after another on the same temporary folder, so
 * what one session saves is what the next one finds. Play leaves a finished session behind, Open
 * starts a world at a chosen minute, and OpenSaves or the key and pad helpers lead to the screen.
 * A restore puts the chosen save into the store and requests a restart; the tests then check the
 * store, or open the next world to see the result.
 */
namespace Aisles.Tests.Backups;

using Aisles.Platform;
using Aisles.Game.Backups;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Storage;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;
using Aisles.Tests.Ui;

public sealed class SavesScreenTests : IDisposable
{
    /// <summary>
    /// A fixed UTC time from which Open counts its minutes. Labels and file names are compared
    /// against it, so moving it breaks the expected texts.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// One folder per test instance, shared by all the worlds of that test; it holds prefs.db and
    /// the backups, exports and imports folders.
    /// </summary>
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// World clock and store get the same time, so the stamps on backups agree with the clock on
    /// the screen. Dispose one world before opening the next, as they share prefs.db.
    /// </summary>
    TestWorld Open(int minutes) =>
        new(startUtc: Start.AddMinutes(minutes), store: SqlitePreferenceStore.Open(_folder.File("prefs.db"), Start.AddMinutes(minutes)), dataDirectory: _folder.Path);

    /// <summary>
    /// The cast holds for worlds made by Open, which gives them a SqlitePreferenceStore.
    /// </summary>
    StoreBackups Backups(TestWorld t) => new((SqlitePreferenceStore)t.Store, _folder.Path);

    // A game played to some money and level, saved and closed.
    void Play(int minutes, int money, int level)
    {
        using var t = Open(minutes);
        var shop = GameBoot.Boot(t);
        t.Run(0.5f);
        shop.MoneyCount = money;
        shop.CurrentLevel = level;
        // The pause signal has the game save before the world is disposed; the next session relies
        // on finding these values.
        t.World.SendPause(true);
    }

    /// <summary>
    /// Goes the player's way, through the pause dialog and its saves button, and gives each dialog
    /// 0.3 seconds to open. It fails unless the saves dialog is then the current one.
    /// </summary>
    static DialogSaves OpenSaves(TestWorld t)
    {
        var ui = World.Current.Services.Get<UiManager>();
        ui.Dialogs().Show<DialogPause>();
        t.Run(0.3f);
        UiRootFixture.Tap(t, RectTransform.Of(ui.Dialogs().Find<DialogPause>()!.savesButton!.GameObject));
        t.Run(0.3f);
        var saves = Assert.IsType<DialogSaves>(ui.Dialogs().CurrentDialog);
        return saves;
    }

    static void Tap(TestWorld t, Button button) => UiRootFixture.Tap(t, RectTransform.Of(button.GameObject));

    [Fact]
    public void A_backup_restored_from_the_screen_brings_the_game_back_and_the_restore_is_undone_the_same_way()
    {
        Play(0, money: 515, level: 4);
        using (var t = Open(10))
        {
            var shop = GameBoot.Boot(t);
            t.Run(0.5f);
            // Booting on existing saves has already kept a copy, and it holds 515 money because
            // the values are changed only below.
            Assert.Equal(["start"], Backups(t).List().Select(static b => b.Reason));
            // These values differ from the backup in both fields. They are what the restore must
            // set aside, and what the second session brings back.
            shop.MoneyCount = 9999;
            shop.CurrentLevel = 7;
            var saves = OpenSaves(t);
            // The dialog has more row objects than entries may need, so the active ones are
            // counted.
            Assert.Equal(1, saves.rows.Count(static r => r.GameObject.ActiveSelf));
            Assert.Contains("Food shop, level 4, 515 money", saves.rowTexts[0].Content);
            Assert.Contains("2026-06-01 12:10 UTC", saves.rowTexts[0].Content);

            // Tapping a row merely asks: the list gives way to the question, and nothing is
            // restored until the second button is tapped.
            Tap(t, saves.rows[0]);
            Assert.NotNull(saves.Asking);
            Assert.False(saves.listPart!.ActiveSelf);
            Assert.False(t.World.Screen.RestartRequested);
            Tap(t, saves.cancelButton!);
            Assert.Null(saves.Asking);
            Assert.Equal(9999, shop.MoneyCount);

            Tap(t, saves.rows[0]);
            Tap(t, saves.restoreButton!);
            Assert.True(t.World.Screen.RestartRequested);
            // The store holds the old money at once, while the running game still has 9999 in
            // memory until the restart.
            Assert.Equal(515, t.Store.GetInt("moneyCount"));
            // What the running game still holds may not land on the restored saves as it closes.
            t.World.SendPause(true);
            Assert.Equal(515, t.Store.GetInt("moneyCount"));
        }

        using (var t = Open(20))
        {
            var shop = GameBoot.Boot(t);
            t.Run(0.5f);
            Assert.Equal((515, 4), (shop.MoneyCount, shop.CurrentLevel));
            var saves = OpenSaves(t);
            // The list now holds several entries, so the undo copy is found by the end of its
            // name. Entries and rows share their index. If no name matched, the index would be -1
            // and the next line would throw.
            var undo = saves.Entries.ToList().FindIndex(static e => e.Name.EndsWith("-before-restore.db", StringComparison.Ordinal));
            Assert.Contains("Food shop, level 7, 9999 money", saves.Entries[undo].Label);
            Assert.Contains("before a restore", saves.rowTexts[undo].Content);
            Tap(t, saves.rows[undo]);
            Tap(t, saves.restoreButton!);
            Assert.True(t.World.Screen.RestartRequested);
        }

        using (var t = Open(30))
        {
            var shop = GameBoot.Boot(t);
            t.Run(0.5f);
            // Restoring the copy made before the first restore returns both values, so a restore
            // can itself be undone.
            Assert.Equal((9999, 7), (shop.MoneyCount, shop.CurrentLevel));
        }
    }

    // How each hand presses: open the menu, move the focus on, press the focused button.
    public static TheoryData<string> Hands => new() { "keyboard", "pad" };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_keyboard_and_the_pad_reach_the_screen_a_row_and_the_restore(string hand)
    {
        Play(0, money: 300, level: 2);
        using var t = Open(10);
        var shop = GameBoot.Boot(t);
        t.Run(0.5f);
        // Differs from the saved 300, so finding 300 in the store at the end proves that the
        // restore took place.
        shop.MoneyCount = 4000;
        var pad = hand == "pad";
        if (pad) t.Input.SetPadConnected(true);
        var ui = World.Current.Services.Get<UiManager>();
        // The same navigator serves the pause dialog and the saves dialog, so it is fetched once
        // and followed through both.
        var focus = ui.GetComponent<DialogFocus>()!.Navigator;
        Press(t, pad, Aisles.Platform.Controls.Key.Escape, PadButton.Start);
        var pause = ui.Dialogs().Find<DialogPause>()!;
        Assert.Same(pause, ui.Dialogs().CurrentDialog);
        Until(t, pad, focus, pause.savesButton!);
        Press(t, pad, Aisles.Platform.Controls.Key.Enter, PadButton.South);
        var saves = Assert.IsType<DialogSaves>(ui.Dialogs().CurrentDialog);
        Until(t, pad, focus, saves.rows[0]);
        Press(t, pad, Aisles.Platform.Controls.Key.Enter, PadButton.South);
        Assert.NotNull(saves.Asking);
        Until(t, pad, focus, saves.restoreButton!);
        Press(t, pad, Aisles.Platform.Controls.Key.Enter, PadButton.South);
        Assert.True(t.World.Screen.RestartRequested);
        Assert.Equal(300, t.Store.GetInt("moneyCount"));
    }

    /// <summary>
    /// Holds the key or button for one frame and releases it for another, so the game sees a full
    /// press and the next call starts from a released state. The settle time lets a dialog open or
    /// change; moving the focus needs none.
    /// </summary>
    static void Press(TestWorld t, bool pad, Key key, PadButton button, float settle = 0.3f)
    {
        if (pad) t.Input.SetPadButton(button, true);
        else t.Hold(key);
        t.Step();
        if (pad) t.Input.SetPadButton(button, false);
        else t.Release(key);
        t.Step();
        t.Run(settle);
    }

    // The focus walks round the open dialog's buttons until it lands on the one wanted.
    static void Until(TestWorld t, bool pad, FocusNavigator focus, Button wanted)
    {
        // Presses nothing if the focus is already right and gives up after 20 moves, so an
        // unreachable button fails the assertion below instead of looping for ever.
        for (var i = 0; i < 20 && focus.Focused != wanted; i++) Press(t, pad, Aisles.Platform.Controls.Key.Tab, PadButton.RightShoulder, 0f);
        Assert.Same(wanted, focus.Focused);
    }

    [Fact]
    public void Export_writes_a_save_that_imports_back_and_a_file_that_is_no_save_is_refused()
    {
        Play(0, money: 120, level: 3);
        string exported;
        using (var t = Open(10))
        {
            GameBoot.Boot(t);
            t.Run(0.5f);
            var saves = OpenSaves(t);
            Tap(t, saves.exportButton!);
            // Single also checks that the export wrote exactly one file.
            exported = Directory.GetFiles(Path.Combine(_folder.Path, "exports")).Single();
            Assert.Contains(exported, saves.Status);
            // The two open digits are the seconds, since the clock has run on while the dialogs
            // were opened.
            Assert.Matches(@"/exports/aisles-save-20260601T1210\d\dZ\.db$", exported);
        }
        // The current game gets other values than the exported one, so 50 and 120 money tell
        // afterwards which save is in the store.
        Play(20, money: 50, level: 9);
        Directory.CreateDirectory(Path.Combine(_folder.Path, "imports"));
        File.Copy(exported, Path.Combine(_folder.Path, "imports", "friend.db"));
        // The name ends like a save, but the content is 2048 letters and no database. The screen
        // still lists the file, marked as damaged, and refuses it when a restore is tried.
        File.WriteAllText(Path.Combine(_folder.Path, "imports", "notes.db"), new string('n', 2048));
        using (var t = Open(30))
        {
            GameBoot.Boot(t);
            t.Run(0.5f);
            var saves = OpenSaves(t);
            var notes = saves.Entries.ToList().FindIndex(static e => e.Name == "notes.db");
            Assert.Contains("damaged copy", saves.Entries[notes].Label);
            Tap(t, saves.rows[notes]);
            Tap(t, saves.restoreButton!);
            Assert.False(t.World.Screen.RestartRequested);
            Assert.Contains("notes.db is not a save of this game", saves.Status);
            // The refused import has left the store as it was, and the screen stays usable for the
            // next choice.
            Assert.Equal(50, t.Store.GetInt("moneyCount"));

            var friend = saves.Entries.ToList().FindIndex(static e => e.Name == "friend.db");
            Assert.Contains("Import friend.db", saves.Entries[friend].Label);
            Assert.Contains("level 3, 120 money", saves.Entries[friend].Label);
            Tap(t, saves.rows[friend]);
            Tap(t, saves.restoreButton!);
            Assert.True(t.World.Screen.RestartRequested);
            Assert.Equal(120, t.Store.GetInt("moneyCount"));
            // An import replaces the current game as a restore does, so it too keeps a copy first.
            Assert.Contains(Backups(t).List(), static b => b.Reason == StoreBackups.BeforeRestore);
        }
    }

    [Fact]
    public void A_backup_is_kept_at_a_start_with_saves_and_after_each_hour_of_play_but_not_under_the_pause_menu()
    {
        using (var fresh = Open(0))
        {
            fresh.Spawn<BackupSchedule>();
            // An empty store has nothing worth keeping; the value set next gives the following
            // start something to back up.
            Assert.Empty(Backups(fresh).List());
            fresh.Store.SetInt("moneyCount", 5);
        }
        using (var t = Open(10))
        {
            var schedule = t.Spawn<BackupSchedule>();
            Assert.Equal(["start"], Backups(t).List().Select(static b => b.Reason));
            // Stops 20 seconds short of the hour. The 600 seconds that follow at time scale 0
            // would carry it well past if they counted, yet there is still one backup.
            t.Run(BackupSchedule.HourSeconds - 20f, frameSeconds: 0.25f);
            Aisles.Platform.Timing.Time.TimeScale = 0f;
            t.Run(600f, frameSeconds: 0.25f);
            Assert.Single(Backups(t).List());
            Aisles.Platform.Timing.Time.TimeScale = 1f;
            // 30 more seconds of running time pass the hour by about 10. The hourly copy is listed
            // first, as the newest, and Played has started again from zero.
            t.Run(30f, frameSeconds: 0.25f);
            Assert.Equal(["hourly", "start"], Backups(t).List().Select(static b => b.Reason));
            Assert.True(schedule.Played < 20f);
        }

        // Starting again with nothing changed since a backup keeps no copy of the same saves.
        using (var again = Open(90)) again.Spawn<BackupSchedule>();
        using var changed = Open(100);
        // Still the two from before: the session at minute 90 added none, because the saves had
        // not changed.
        Assert.Equal(2, Backups(changed).List().Count);
        changed.Store.SetInt("moneyCount", 6);
        changed.Spawn<BackupSchedule>();
        Assert.Equal(["start", "hourly", "start"], Backups(changed).List().Select(static b => b.Reason));
    }

    [Fact]
    public void When_no_backup_can_be_written_play_goes_on_and_nothing_is_restored()
    {
        Play(0, money: 80, level: 2);
        string other;
        // The save to restore is made before the backups folder is blocked, and the store is
        // closed again before the world opens the same database.
        using (var store = SqlitePreferenceStore.Open(_folder.File("prefs.db"), Start)) other = new StoreBackups(store, _folder.Path).Export(Start);
        // A file where the folder should be: every copy into it fails, as on a full or read-only disk.
        File.WriteAllText(Path.Combine(_folder.Path, "backups"), "");
        using var t = Open(10);
        var shop = GameBoot.Boot(t);
        t.Run(0.5f);
        Assert.Contains(t.Logs.Messages, static m => m.Contains("could not keep a start backup", StringComparison.Ordinal));
        shop.MoneyCount = 700;
        // Calls the restore directly to read its answer, a text that says why it was refused.
        var refusal = SaveBackups.Restore(t.World, new SaveEntry("other.db", other, true, ""));
        Assert.StartsWith(SavesTexts.CannotBackUp, refusal);
        Assert.False(t.World.Screen.RestartRequested);
        // A refused restore must leave saving switched on, or the player's further progress would
        // be lost.
        Assert.True(World.Current.Services.Get<Aisles.Game.Persistence.SaveDataManager>().IsSavesEnabled);
        // The exported save holds 80, so 700 shows that none of it reached the store.
        Assert.Equal(700, t.Store.GetInt("moneyCount"));
    }
}
