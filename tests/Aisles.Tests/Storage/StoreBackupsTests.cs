/*
 * Checks that backups of the SQLite preference store can be taken, listed, found, pruned and
 * restored without losing or mixing saves. The tests fill a store with one known set of four
 * values, take backups, change the store and then restore or compare. Times are passed in rather
 * than read from the clock, so a test decides how old a backup appears to be. Backups are made
 * through a StoreBackups tied to the open store, while their files can also be read on their own.
 */
namespace Aisles.Tests.Storage;

using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Microsoft.Data.Sqlite;

public sealed class StoreBackupsTests : IDisposable
{
    static readonly DateTime Now = new(2026, 12, 23, 2, 15, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();
    readonly MemoryLogSink _log = new();

    string DbPath => _folder.File("prefs.db");

    SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(DbPath, Now, new Logger(_log));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An int, a bool, a float and a text, written as one batch so that they form a single save.
    /// </summary>
    static void Fill(IPreferenceStore store)
    {
        store.BeginBatch();
        store.SetInt("moneyCount", 1234);
        store.SetBool("isMusicEnabled", false);
        store.SetFloat("bot", 2.5f);
        store.SetString("productsShopData", "{\"shelves\":[1,2,3]}");
        store.EndBatch();
    }

    /// <summary>
    /// The fallback true makes a missing bool fail instead of passing as false, and the full key
    /// list catches anything a restore should have removed.
    /// </summary>
    static void AssertFilled(IPreferenceStore store)
    {
        Assert.Equal(1234, store.GetInt("moneyCount"));
        Assert.False(store.GetBool("isMusicEnabled", true));
        Assert.Equal(2.5f, store.GetFloat("bot"));
        Assert.Equal("{\"shelves\":[1,2,3]}", store.GetString("productsShopData"));
        Assert.Equal(["bot", "isMusicEnabled", "moneyCount", "productsShopData"], store.Keys.Order());
    }

    [Fact]
    public void A_backup_brings_back_every_value_after_the_rows_are_spoilt_and_after_the_file_is_lost()
    {
        BackupFile backup;
        using (var store = Open())
        {
            Fill(store);
            var backups = new StoreBackups(store, _folder.Path);
            backup = backups.Take("start", Now);
            // Three kinds of damage: a key gone, a value of another type and a key too many. A
            // restore must replace the contents, as a merge would leave extra behind.
            store.DeleteKey("productsShopData");
            store.SetString("moneyCount", "lots");
            store.SetInt("extra", 5);
            Assert.True(backups.Restore(backup.Path, Now));
            AssertFilled(store);
        }
        using (var reopened = Open()) AssertFilled(reopened);

        // The main file becomes text and its write-ahead log is removed, so no old rows are left
        // to recover. Opening it must then give an empty store, not an exception.
        File.WriteAllText(DbPath, "this is no database at all, it is a page of text long enough to be read as one");
        File.Delete(DbPath + "-wal");
        using (var fresh = Open())
        {
            Assert.Empty(fresh.Keys);
            Assert.True(new StoreBackups(fresh, _folder.Path).Restore(backup.Path, Now));
            AssertFilled(fresh);
        }
        using var again = Open();
        AssertFilled(again);
    }

    [Fact]
    public void A_restore_is_undone_by_the_backup_taken_before_it()
    {
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        var old = backups.Take("start", Now);
        store.SetInt("moneyCount", 99999);
        store.SetInt("currentLevel", 12);
        var before = backups.Take(StoreBackups.BeforeRestore, Now);
        Assert.True(backups.Restore(old.Path, Now));
        Assert.Equal(1234, store.GetInt("moneyCount"));
        Assert.False(store.HasKey("currentLevel"));
        Assert.True(backups.Restore(before.Path, Now));
        Assert.Equal(99999, store.GetInt("moneyCount"));
        Assert.Equal(12, store.GetInt("currentLevel"));
        // Both were taken at the same moment, yet the later one comes first.
        Assert.Equal([before.Name, old.Name], backups.List().Select(static b => b.Name));
    }

    [Fact]
    public void A_backup_taken_while_a_save_is_open_holds_the_whole_previous_save()
    {
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        store.BeginBatch();
        store.SetInt("moneyCount", 7);
        store.SetString("productsShopData", "{}");
        // The open batch has already set 7, but the copy must show the last finished save, with
        // 1234.
        var during = backups.Take("hourly", Now);
        store.EndBatch();
        // Same reason and same moment as the copy before it, yet both must stay readable with
        // their own contents, so the second may not overwrite the first.
        var after = backups.Take("hourly", Now);

        var copy = StoreBackups.Read(during.Path)!;
        AssertFilled(copy);
        var next = StoreBackups.Read(after.Path)!;
        Assert.Equal(7, next.GetInt("moneyCount"));
        Assert.Equal("{}", next.GetString("productsShopData"));
        Assert.DoesNotContain(_folder.Names(), static n => n.EndsWith(".part", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rows_kept_aside_ride_along_and_a_restore_into_an_open_save_is_refused()
    {
        using var store = Open();
        Fill(store);
        store.SetInt("moneyCount.corrupt-20261224T091500Z", 5);
        var backups = new StoreBackups(store, _folder.Path);
        var backup = backups.Take("start", Now);
        // Emptied before the batch opens, so the empty key list further down shows that the
        // refused restore wrote nothing.
        store.DeleteAll();
        store.BeginBatch();
        Assert.Throws<InvalidOperationException>(() => backups.Restore(backup.Path, Now));
        store.EndBatch();
        Assert.Empty(store.Keys);
        Assert.True(backups.Restore(backup.Path, Now));
        Assert.Equal(5, store.GetInt("moneyCount.corrupt-20261224T091500Z"));
    }

    /// <summary>
    /// Of twelve, 0 and 1 go. Of thirteen, the newest ten are 3 to 12, and 2 stays as an eleventh
    /// because it is the newest before-restore. Of eleven, the newest ten are 1 to 10 and include
    /// the before-restore at 2, so the older one at 0 goes.
    /// </summary>
    public static TheoryData<string, string[], int[]> Prunes => new()
    {
        // reasons oldest first; indexes (oldest = 0) that stay
        { "twelve plain ones keep the newest ten", ["start", "start", "hourly", "hourly", "hourly", "hourly", "hourly", "hourly", "hourly", "hourly", "hourly", "start"], [2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
        { "the newest before-restore stays beyond ten", ["hourly", "before-restore", "before-restore", "start", "start", "start", "start", "start", "start", "start", "start", "start", "start"], [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12] },
        { "one within the ten keeps no older one", ["before-restore", "start", "before-restore", "start", "start", "start", "start", "start", "start", "start", "start"], [1, 2, 3, 4, 5, 6, 7, 8, 9, 10] },
    };

    [Theory]
    [MemberData(nameof(Prunes))]
    public void Old_backups_go_beyond_the_ten_kept(string why, string[] reasons, int[] staying)
    {
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        // ToList runs the takes here, once and in order; left lazy, they would run again on each
        // pass over the sequence.
        var taken = reasons.Select((reason, i) => backups.Take(reason, Now.AddHours(i))).ToList();
        var left = backups.List().Select(static b => b.Name).ToHashSet();
        Assert.True(staying.Select(i => taken[i].Name).ToHashSet().SetEquals(left), why + ": " + string.Join(", ", left));
    }

    [Fact]
    public void The_oldest_of_the_ten_can_be_restored_though_the_backup_before_it_makes_eleven()
    {
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        var oldest = backups.Take("start", Now);
        store.SetInt("moneyCount", 1);
        // Starts at 1 because the oldest already counts towards Kept.
        for (var i = 1; i < StoreBackups.Kept; i++) backups.Take("hourly", Now.AddHours(i));
        // Backing up the current state pushes the oldest out of the kept ones, yet its contents
        // must still be what is restored.
        var before = backups.RestoreKeepingCurrent(oldest.Path, Now.AddHours(20));
        Assert.NotNull(before);
        AssertFilled(store);
        Assert.Equal(1, StoreBackups.Read(before.Path)!.GetInt("moneyCount"));
        Assert.Equal(before, backups.List()[0]);
        Assert.Equal(StoreBackups.Kept, backups.List().Count);
        // A missing file gives null and adds no backup, so the newest one is unchanged.
        Assert.Null(backups.RestoreKeepingCurrent(_folder.File("nothing.db"), Now.AddHours(21)));
        Assert.Equal(before, backups.List()[0]);
    }

    /// <summary>
    /// True means that a backup still matches. The text 1234 in place of the int, and an added key
    /// with the value 0, both count as changes, so types and keys matter as well as values.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, bool> Changes => new()
    {
        { "nothing", static _ => { }, true },
        { "a value written again as it was", static s => s.SetString("productsShopData", "{\"shelves\":[1,2,3]}"), true },
        { "an int", static s => s.SetInt("moneyCount", 1235), false },
        { "a float", static s => s.SetFloat("bot", 2.25f), false },
        { "a text", static s => s.SetString("productsShopData", "{}"), false },
        { "a type", static s => s.SetString("moneyCount", "1234"), false },
        { "a key gone", static s => s.DeleteKey("bot"), false },
        { "a key more", static s => s.SetInt("extra", 0), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_backup_holds_the_current_saves_until_a_value_changes(string why, Action<IPreferenceStore> change, bool current)
    {
        using var store = Open();
        var backups = new StoreBackups(store, _folder.Path);
        store.SetInt("moneyCount", 1);
        backups.Take("start", Now);
        Fill(store);
        // The one backup so far holds just moneyCount = 1.
        Assert.False(backups.HoldsCurrent());
        // The matching copy need not be the newest.
        backups.Take("start", Now);
        // The newest backup will hold 2, so going back to 1234 leaves the one before it as the
        // match.
        store.SetInt("moneyCount", 2);
        backups.Take("hourly", Now);
        store.SetInt("moneyCount", 1234);
        change(store);
        Assert.True(current == backups.HoldsCurrent(), why);
    }

    [Fact]
    public void A_clock_set_back_does_not_make_the_newest_backup_the_first_to_go()
    {
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        // These stamps lie a day or more ahead of Now, so the backup taken next bears the earliest
        // stamp although it is the newest. Ordering or pruning by stamp alone would drop it.
        for (var i = 0; i < StoreBackups.Kept; i++) backups.Take("hourly", Now.AddDays(1).AddHours(i));
        var oldest = backups.List()[^1];
        var latest = backups.Take("start", Now);
        var left = backups.List();
        Assert.Equal(latest, left[0]);
        Assert.Equal(StoreBackups.Kept, left.Count);
        Assert.DoesNotContain(oldest, left);
    }

    /// <summary>
    /// A path in front, other letter case or the live database's own name must give null.
    /// </summary>
    [Theory]
    [InlineData("../prefs.db")]
    [InlineData("prefs.db")]
    [InlineData("")]
    [InlineData("PREFS-20261223T021500Z-START.DB")]
    [InlineData("/tmp/prefs-20261223T021500Z-start.db")]
    [InlineData("backups/prefs-20261223T021500Z-start.db")]
    public void Only_a_listed_name_finds_a_backup(string name)
    {
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        var backup = backups.Take("start", Now);
        // The name is made of the moment, 2026-12-23 02:15:00 UTC, and the reason given to Take.
        Assert.Equal(backup, backups.Find("prefs-20261223T021500Z-start.db"));
        Assert.Null(backups.Find(name));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("other table")]
    [InlineData("missing")]
    public void A_file_that_is_no_store_is_not_taken_in(string kind)
    {
        var path = _folder.File("import.db");
        if (kind == "text") File.WriteAllText(path, new string('x', 4096));
        if (kind == "other table")
        {
            // Without pooling the file is closed at the end of the block, before Read opens it. It
            // is a valid SQLite database that merely lacks the store's table.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE scores(name TEXT, points INTEGER); INSERT INTO scores VALUES('a', 1)";
            command.ExecuteNonQuery();
        }
        using var store = Open();
        Fill(store);
        var backups = new StoreBackups(store, _folder.Path);
        Assert.Null(StoreBackups.Read(path));
        Assert.False(backups.Restore(path, Now));
        AssertFilled(store);
    }
}
