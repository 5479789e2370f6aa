/*
 * Checks SqlitePreferenceStore against real database files in a temporary folder, covering values,
 * batches, failed writes and damaged files. A typical test opens the store, writes, closes it and
 * opens it again, because the store also answers from values the file may not hold. What has
 * reached the file is therefore read through a second connection by ReadFromOutside or Scalar,
 * while Exec plants rows and triggers that make SQLite refuse a write. Log lines are collected in
 * one sink per test, shared by its successive stores, so counts run across reopenings unless the
 * test clears them.
 */
namespace Aisles.Tests.Storage;

using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Microsoft.Data.Sqlite;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A fixed clock gives the rows and files that are moved aside or copied a known stamp in their
    /// names, which the tests spell out.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 23, 2, 15, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();
    readonly MemoryLogSink _log = new();

    string DbPath => _folder.File("prefs.db");

    /// <summary>
    /// Opening also creates the prefs table when it is missing, so tests use an empty using
    /// (Open()) { } to prepare a file before planting rows in it.
    /// </summary>
    SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(DbPath, Now, new Logger(_log));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Edge values a careless conversion would lose: the ends of the int range, negative zero, NaN,
    /// the smallest positive float, and text with quotes, accents and an embedded NUL.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "int", 0 }, { "int", -7 }, { "int", int.MaxValue }, { "int", int.MinValue },
        { "bool", true }, { "bool", false },
        { "float", 0.1f }, { "float", -0f }, { "float", float.Epsilon }, { "float", float.MaxValue },
        { "float", 1f / 3f }, { "float", float.PositiveInfinity }, { "float", float.NaN },
        { "text", "" }, { "text", "héllo \"wörld\"\n\0tail" }, { "text", "{\"productType\":3}" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_round_trip_through_the_file_and_read_as_the_default_under_other_types(string type, object value)
    {
        using (var store = Open())
        {
            Set(store, "k", type, value);
            // Read once from the live store and again after reopening, so a value that stays right
            // in memory but is stored wrongly is still caught.
            AssertRead(store, type, value);
        }
        using var reopened = Open();
        Assert.True(reopened.HasKey("k"));
        AssertRead(reopened, type, value);
        // A getter of another type gives the caller's default instead of converting, and the empty
        // log shows that such a mismatch is not reported as an error.
        if (type != "int") Assert.Equal(42, reopened.GetInt("k", 42));
        if (type != "bool") Assert.True(reopened.GetBool("k", true));
        if (type != "float") Assert.Equal(4.5f, reopened.GetFloat("k", 4.5f));
        if (type != "text") Assert.Equal("dflt", reopened.GetString("k", "dflt"));
        Assert.Empty(_log.Messages);
    }

    [Fact]
    public void A_key_rewritten_under_another_type_takes_the_new_type()
    {
        using (var store = Open())
        {
            store.SetInt("level", 3);
            store.SetString("level", "three");
        }
        using var reopened = Open();
        Assert.Equal("three", reopened.GetString("level"));
        // Falling back to -1 proves that the int was replaced and does not linger beside the text.
        Assert.Equal(-1, reopened.GetInt("level", -1));
    }

    [Fact]
    public void The_file_holds_the_schema_save_tools_read()
    {
        using (var store = Open())
        {
            store.SetInt("money", 1500);
            store.SetBool("sound", true);
            store.SetBool("music", false);
            store.SetFloat("volume", 0.75f);
            store.SetString("shop", "{\"levelStars\":4}");
        }
        // Pooling is off so that disposing really closes the connection. A pooled one would keep
        // the file open and delay the folding of the WAL, which happens when the last connection
        // closes.
        using var sql = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        sql.Open();
        using var command = sql.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        // WAL mode is recorded in the database file itself, so a fresh connection reports it.
        Assert.Equal("wal", command.ExecuteScalar());
        command.CommandText = "SELECT key, type, typeof(value), value FROM prefs ORDER BY key";
        var rows = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                rows.Add($"{reader.GetString(0)}|{reader.GetString(1)}|{reader.GetString(2)}|{Convert.ToString(reader.GetValue(3), System.Globalization.CultureInfo.InvariantCulture)}");
        // Bools are stored as integers 0 and 1, so the type column is what tells them from ints.
        // 0.75 is exact in binary, so widening the float to SQLite's 8-byte real adds no digits.
        Assert.Equal(
            ["money|int|integer|1500", "music|bool|integer|0", "shop|text|text|{\"levelStars\":4}", "sound|bool|integer|1", "volume|float|real|0.75"],
            rows);
        command.CommandText = "SELECT sql FROM sqlite_master WHERE name = 'prefs'";
        // SQLite keeps the CREATE TABLE text as it was given, so even a change of spacing in the
        // store's statement fails here.
        Assert.Equal("CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)", command.ExecuteScalar());
    }

    // Rows as a save tool or a hand edit leaves them: what converts without loss is read.
    public static TheoryData<string, string, string, object> Lossless => new()
    {
        { "'int'", "12", "int", 12 },
        { "'int'", "'85000'", "int", 85000 },
        { "'int'", "' -3 '", "int", -3 },
        { "'int'", "7.0", "int", 7 },
        { "'Int'", "4", "int", 4 },
        { "'float'", "2", "float", 2f },
        { "'float'", "'0.25'", "float", 0.25f },
        { "'bool'", "1", "bool", true },
        { "'bool'", "'false'", "bool", false },
        { "'Text'", "'shop'", "text", "shop" },
        { "'text'", "5", "text", "5" },
    };

    [Theory]
    [MemberData(nameof(Lossless))]
    public void A_row_of_another_form_is_read_when_it_converts_without_loss(string type, string value, string readAs, object expected)
    {
        using (Open()) { }
        // Type and value are pasted in as SQL, so their quotes matter: '85000' is stored as text
        // and 12 as an integer. The value column has no declared type, so SQLite keeps the form
        // given.
        Exec($"INSERT INTO prefs VALUES ('k', {type}, {value})");
        using var store = Open();
        AssertRead(store, readAs, expected);
        Assert.Empty(_log.Messages);
    }

    /// <summary>
    /// Reasons a row is refused: 9999999999 is beyond int.MaxValue (2147483647), 2.5 would lose its
    /// fraction, the words do not parse, a blob is not converted even under 'text', and 'blob' is
    /// no known type.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "'int'", "9999999999" },
        { "'int'", "'abc'" },
        { "'int'", "2.5" },
        { "'int'", "x'00'" },
        { "'blob'", "x'00'" },
        { "'bool'", "'yes'" },
        { "'text'", "x'41'" },
        { "'float'", "'fast'" },
        // Text that is no UTF-8 would read as replacement characters: the row is kept byte for byte.
        { "'text'", "CAST(x'7b22c328ff22' AS TEXT)" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_row_that_cannot_be_read_is_moved_aside_as_it_was_and_named_in_the_log(string type, string value)
    {
        using (Open()) { }
        // The sound 'level' row goes in beside the bad one to show that one unusable row does not
        // cost the others.
        Exec($"INSERT INTO prefs VALUES ('moneyCount', {type}, {value}), ('level', 'int', 3)");
        using (var store = Open())
        {
            Assert.False(store.HasKey("moneyCount"));
            Assert.Equal(3, store.GetInt("level"));
            var line = Assert.Single(_log.Lines);
            Assert.Equal(LogLevel.Error, line.level);
            Assert.Contains("\"moneyCount\"", line.message);
            Assert.Contains("\"moneyCount.corrupt-20261223T021500Z\"", line.message);
        }
        // The expected side evaluates the same SQL literal without touching the table. typeof
        // catches a change of storage form, and hex compares the raw bytes, which matters for
        // invalid UTF-8 that would look alike once decoded to a string.
        Assert.Equal(Scalar($"SELECT {type} || '|' || quote({value}) || '|' || typeof({value}) || '|' || hex({value})"),
            Scalar("SELECT type || '|' || quote(value) || '|' || typeof(value) || '|' || hex(value) FROM prefs WHERE key = 'moneyCount.corrupt-20261223T021500Z'"));
        // A second start leaves the copy as it is rather than copying the copy.
        _log.Lines.Clear();
        using (Open()) { }
        Assert.Empty(_log.Lines);
        // The pattern matches both the old key and its renamed copy, so a count of 1 means that
        // the row was moved rather than duplicated.
        Assert.Equal(1L, Scalar("SELECT count(*) FROM prefs WHERE key LIKE 'moneyCount%'"));
    }

    [Fact]
    public void Deletes_reach_the_file()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.DeleteKey("b");
            // Deleting a key that does not exist must pass quietly.
            store.DeleteKey("missing");
            Assert.False(store.HasKey("b"));
        }
        using (var store = Open())
        {
            Assert.True(store.HasKey("a"));
            Assert.False(store.HasKey("b"));
            Assert.Equal(3, store.GetInt("c"));
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("a") || reopened.HasKey("c"));
    }

    [Fact]
    public void A_nested_batch_lands_only_at_the_outermost_end()
    {
        using var store = Open();
        store.SetInt("save", 1);
        store.BeginBatch();
        store.SetInt("save", 2);
        store.BeginBatch();
        store.SetInt("extra", 2);
        store.EndBatch();
        Assert.Equal(2, store.GetInt("save"));
        // The inner EndBatch has not committed, so another connection still sees the old row while
        // the store itself already answers 2. WAL mode lets that reader in while the write is
        // pending.
        Assert.Equal(["save=1"], ReadFromOutside());
        store.EndBatch();
        Assert.Equal(["extra=2", "save=2"], ReadFromOutside());
    }

    [Fact]
    public void A_batch_left_open_at_close_is_rolled_back()
    {
        using (var store = Open())
        {
            store.SetInt("save", 1);
            store.BeginBatch();
            store.SetInt("save", 2);
            // DeleteAll belongs to the open batch as well, so the rollback at close must bring the
            // row back.
            store.DeleteAll();
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("save"));
    }

    [Fact]
    public void A_write_that_fails_inside_a_batch_drops_the_whole_save_and_keeps_the_previous_one()
    {
        using var store = Open();
        store.SetInt("save", 1);
        // The trigger lives in the file's schema, so it acts on the store's connection although
        // another one creates it. It refuses the key poison and lets other rows through.
        store.SetInt("coins", 10);
        // Stands in for a full disk: the file refuses one row.
        Exec("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'poison' BEGIN SELECT RAISE(ABORT, 'disk full'); END");

        store.BeginBatch();
        store.SetInt("save", 2);
        store.SetInt("poison", 1);
        // Written after the refused row: it must be dropped from the file too, or the save would
        // be half old and half new.
        store.SetInt("coins", 20);
        store.EndBatch();

        Assert.Equal(["coins=10", "save=1"], ReadFromOutside());
        // Memory and file now differ: the store answers 20 for this run while the file still holds
        // 10.
        Assert.Equal(20, store.GetInt("coins"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains("could not write poison to prefs.db", line.message);
        Assert.EndsWith("this save is dropped and the previous one stays.", line.message);

        store.SetInt("save", 3);
        // A later single write lands by itself. It does not bring along the dropped coins value,
        // which stays 10 in the file.
        Assert.Equal(["coins=10", "save=3"], ReadFromOutside());
    }

    [Fact]
    public void A_file_that_refuses_save_after_save_says_so_once_and_once_more_when_one_lands_again()
    {
        using var store = Open();
        store.SetInt("save", 1);
        // This trigger watches updates, so it depends on the store changing an existing row in
        // place rather than deleting and inserting it again.
        Exec("CREATE TRIGGER refuse BEFORE UPDATE ON prefs WHEN NEW.key = 'save' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        for (var save = 2; save <= 4; save++)
        {
            store.BeginBatch();
            store.SetInt("save", save);
            store.EndBatch();
            Assert.True(store.IsFailing);
        }
        Assert.Equal(["save=1"], ReadFromOutside());
        // Three saves have failed, yet one error is logged: the store reports the change to
        // failing, not each failure.
        Assert.Single(_log.Lines);

        Exec("DROP TRIGGER refuse");
        store.BeginBatch();
        store.SetInt("save", 5);
        store.EndBatch();
        Assert.False(store.IsFailing);
        Assert.Equal(["save=5"], ReadFromOutside());
        Assert.Equal((LogLevel.Info, "Saves: prefs.db takes saves again."), _log.Lines[^1]);
        Assert.Equal(2, _log.Lines.Count);
    }

    /// <summary>
    /// The ways to write a single key, with string and UTF-8 text listed apart as they enter
    /// through different methods.
    /// </summary>
    public static TheoryData<string> RefusedWrites => new() { "int", "bool", "float", "string", "utf8", "delete" };

    [Theory]
    [MemberData(nameof(RefusedWrites))]
    public void A_write_that_fails_outside_a_batch_keeps_the_value_for_this_run_only(string how)
    {
        using (var store = Open())
        {
            store.SetInt("poison", 1);
            store.SetInt("coins", 10);
            // poison already has a row, so this refusal relies on the store's write starting as an
            // INSERT even for an existing key. The delete needs a trigger of its own.
            Exec("CREATE TRIGGER refuse_in BEFORE INSERT ON prefs WHEN NEW.key = 'poison' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
            Exec("CREATE TRIGGER refuse_out BEFORE DELETE ON prefs WHEN OLD.key = 'poison' BEGIN SELECT RAISE(ABORT, 'disk full'); END");

            switch (how)
            {
                case "int": store.SetInt("poison", 2); break;
                case "bool": store.SetBool("poison", true); break;
                case "float": store.SetFloat("poison", 2f); break;
                case "string": store.SetString("poison", "two"); break;
                case "utf8": store.SetStringUtf8("poison", "two"u8); break;
                default: store.DeleteKey("poison"); break;
            }
            store.SetInt("coins", 20);

            // Memory follows the refused request: after a delete the key is gone for this run, and
            // after a set it is there. The file keeps poison=1 either way.
            Assert.Equal(how == "delete", !store.HasKey("poison"));
            Assert.Equal(["coins=20", "poison=1"], ReadFromOutside());
            // The write after it lands, and the log says the file takes saves again.
            Assert.Equal(
                [
                    (LogLevel.Error, "Saves: could not write poison to prefs.db (SQLite Error 19: 'disk full'.); the value is kept for this run only."),
                    (LogLevel.Info, "Saves: prefs.db takes saves again."),
                ], _log.Lines);
        }
        using var reopened = Open();
        // A new store knows just what the file holds, so the refused value is forgotten and a
        // refused delete comes undone.
        Assert.Equal(1, reopened.GetInt("poison"));
    }

    [Fact]
    public void A_save_that_cannot_start_is_dropped_whole_and_the_next_one_lands()
    {
        using var store = Open();
        store.SetInt("save", 1);
        store.SetInt("coins", 10);
        // Another process holds the file's write lock for longer than the store waits.
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once, without needing a write, and holds it
            // until the ROLLBACK below.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            // The timeout belongs to a connection, so it is set on the store's own. At 50 ms the
            // test need not sit out the store's normal wait.
            using (var wait = store.Connection.CreateCommand())
            {
                wait.CommandText = "PRAGMA busy_timeout = 50";
                wait.ExecuteNonQuery();
            }

            store.BeginBatch();
            store.SetInt("save", 2);
            store.SetInt("coins", 20);
            store.EndBatch();

            hold.CommandText = "ROLLBACK";
            hold.ExecuteNonQuery();
        }

        Assert.Equal(["coins=10", "save=1"], ReadFromOutside());
        // Both sets are kept in memory though the save could not start, and they add no log lines
        // of their own: the failed start is the one error.
        Assert.Equal(20, store.GetInt("coins"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Equal("Saves: could not start a save in prefs.db (SQLite Error 5: 'database is locked'.); this save is dropped and the previous one stays.", line.message);

        store.BeginBatch();
        store.SetInt("save", 3);
        store.EndBatch();
        Assert.Equal(["coins=10", "save=3"], ReadFromOutside());
    }

    [Fact]
    public void A_commit_that_fails_keeps_the_previous_save_and_lets_later_writes_land()
    {
        using var store = Open();
        store.SetInt("save", 1);
        store.SetInt("coins", 10);
        // A row pointing at nothing, checked only at commit, makes the commit itself fail.
        Exec("CREATE TABLE parent(id INTEGER PRIMARY KEY); " +
             "CREATE TABLE child(parent INTEGER REFERENCES parent(id) DEFERRABLE INITIALLY DEFERRED); " +
             "CREATE TRIGGER dangle AFTER INSERT ON prefs WHEN NEW.key = 'poison' BEGIN INSERT INTO child VALUES (99); END");
        using (var keys = store.Connection.CreateCommand())
        {
            keys.CommandText = "PRAGMA foreign_keys = ON";
            keys.ExecuteNonQuery();
        }

        store.BeginBatch();
        store.SetInt("save", 2);
        // The trigger adds a child row pointing at parent 99, which does not exist. The check is
        // deferred, so this write succeeds and EndBatch is where the failure appears.
        store.SetInt("poison", 1);
        store.EndBatch();

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Equal("Saves: could not commit the save to prefs.db (SQLite Error 19: 'FOREIGN KEY constraint failed'.); the previous save stays.", line.message);
        Assert.Equal(["coins=10", "save=1"], ReadFromOutside());

        // SQLite leaves the transaction open when a deferred check fails at commit. This write
        // reaches the file only if the store has rolled that transaction back.
        store.SetInt("coins", 30);
        Assert.Equal(["coins=30", "save=1"], ReadFromOutside());
        store.BeginBatch();
        store.SetInt("save", 4);
        store.EndBatch();
        Assert.Equal(["coins=30", "save=4"], ReadFromOutside());
        Assert.Equal(2, _log.Lines.Count);
        Assert.Equal((LogLevel.Info, "Saves: prefs.db takes saves again."), _log.Lines[1]);
    }

    /// <summary>
    /// Each row pairs a label for the test's name with a recipe for MakeUnreadable, which is either
    /// one of its keywords or SQL to run.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "random bytes", "random" },
        { "a database without a prefs table", "CREATE TABLE scores(id INTEGER)" },
        { "a prefs table of another shape", "CREATE TABLE prefs(name TEXT, data BLOB)" },
        { "a damaged page", "damaged" },
        // Reading the rows never touches the key's index, so only the check finds this.
        { "a damaged index page", "index" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_moved_aside_with_its_siblings_and_the_store_starts_fresh(string what, string make)
    {
        _ = what;
        MakeUnreadable(make);
        // The sibling is planted after the damage is done, since the connections used for that
        // would otherwise meet it. The original bytes are then read before the store can move the
        // file.
        File.WriteAllBytes(DbPath + "-wal", [1, 2, 3]);
        var original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            // slot0 was written in both damaged-page cases, so its absence shows that the store
            // starts empty instead of salvaging rows.
            Assert.False(store.HasKey("slot0"));
            store.SetInt("money", 5);
        }

        const string aside = "prefs.db.corrupt-20261223T021500Z";
        Assert.Equal(original, File.ReadAllBytes(_folder.File(aside)));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(_folder.File(aside + "-wal")));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.StartsWith("Saves: prefs.db could not be read (", line.message);
        Assert.EndsWith($"); moved it to {aside} and started fresh.", line.message);
        // The reason comes from SQLite and might span lines; the log entry must stay on one.
        Assert.DoesNotContain('\n', line.message);
        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("money"));
        // Still the one line from the first opening: the fresh file is sound and is not moved
        // aside again.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_wal_left_beside_the_file_is_kept_with_the_file_as_it_was_before_it_is_folded_in()
    {
        using (var store = Open())
        {
            store.SetInt("currentLevel", 12);
            store.SetInt("moneyCount", 850);
        }
        var original = File.ReadAllBytes(DbPath);
        // The planted WAL holds the pages of a whole other store, so replaying it hides both rows
        // above: currentLevel reads 1 instead of 12, and moneyCount survives in the copy alone.
        ForeignWal.Beside(DbPath, ("currentLevel", 1));
        var wal = File.ReadAllBytes(DbPath + "-wal");

        using (var store = Open())
            Assert.Equal(1, store.GetInt("currentLevel"));

        const string copy = "prefs.db.unclosed-20261223T021500Z";
        Assert.Equal(original, File.ReadAllBytes(_folder.File(copy)));
        // The changes are saved under .wal rather than -wal, the name SQLite looks for. Opening
        // the copy therefore does not replay them over it.
        Assert.Equal(wal, File.ReadAllBytes(_folder.File(copy + ".wal")));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.level);
        Assert.Equal($"Saves: prefs.db was left with changes not yet folded in; kept it as it was as {copy} and the changes as {copy}.wal before reading them.", line.message);
        // The copy opens as the save it was, and a clean close leaves nothing more to copy.
        using (var kept = SqlitePreferenceStore.Open(_folder.File(copy), Now, new Logger(_log)))
            Assert.Equal((12, 850), (kept.GetInt("currentLevel"), kept.GetInt("moneyCount")));
        _log.Lines.Clear();
        using (Open()) { }
        Assert.Empty(_log.Lines);
        // The exact list also shows that no -wal or -shm file remains once the stores have closed.
        Assert.Equal(["prefs.db", copy, copy + ".wal"], _folder.Names());
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllBytes(DbPath, new byte[4096]);
        using (Open()) { }
        File.WriteAllText(DbPath, "not a database either, and long enough to have a header......................");
        using (Open()) { }
        // Both files would get the same name under the fixed clock, so the second takes the suffix
        // -2 instead of overwriting the first.
        Assert.Equal(["prefs.db", "prefs.db.corrupt-20261223T021500Z", "prefs.db.corrupt-20261223T021500Z-2"], _folder.Names());
    }

    void MakeUnreadable(string how)
    {
        if (how == "random")
        {
            var bytes = new byte[8192];
            // A fixed seed gives the same bytes on each run.
            new Random(7).NextBytes(bytes);
            File.WriteAllBytes(DbPath, bytes);
        }
        else if (how == "damaged")
        {
            using (var store = Open())
            {
                store.BeginBatch();
                for (var i = 0; i < 400; i++) store.SetString("slot" + i, new string('x', 300));
                store.EndBatch();
            }
            // Closing the last connection folds the WAL into the file, so the rows now sit in its pages.
            using var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write);
            // Offset 8192 skips the first two 4096-byte pages, leaving the header and schema
            // readable, and the write covers the next three. The 400 rows of 300 characters take
            // about 120,000 bytes, so these pages lie well inside the file.
            file.Position = 4096 * 2;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096 * 3).ToArray());
        }
        else if (how == "index")
        {
            using (var store = Open())
            {
                store.BeginBatch();
                for (var i = 0; i < 400; i++) store.SetString("slot" + i, new string('x', 300));
                store.EndBatch();
            }
            // The index is the one SQLite makes for the TEXT primary key. Its root page is looked
            // up rather than assumed, since its place depends on how the file was built.
            var root = (long)Scalar("SELECT rootpage FROM sqlite_master WHERE type = 'index'")!;
            using var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write);
            // Pages are numbered from 1, so page 3, for example, starts at 4096 × 2 = 8192.
            // Overwriting 64 bytes there ruins the page's header while the table's own pages stay
            // intact.
            file.Position = 4096 * (root - 1);
            file.Write(Enumerable.Repeat((byte)0xA5, 64).ToArray());
        }
        else
        {
            // The recipe is itself a CREATE TABLE statement. Opening the connection creates the
            // missing file, which becomes a valid database without the table the store expects.
            Exec(how);
        }
    }

    static void Set(IPreferenceStore store, string key, string type, object value)
    {
        switch (type)
        {
            case "int": store.SetInt(key, (int)value); break;
            case "bool": store.SetBool(key, (bool)value); break;
            case "float": store.SetFloat(key, (float)value); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// Reads the fixed key k, with defaults chosen to differ from the value expected, as with the
    /// negated bool, so that a missing row cannot pass for a correct one.
    /// </summary>
    static void AssertRead(IPreferenceStore store, string type, object value)
    {
        switch (type)
        {
            case "int": Assert.Equal((int)value, store.GetInt("k", 42)); break;
            case "bool": Assert.Equal((bool)value, store.GetBool("k", !(bool)value)); break;
            // Compared bit for bit, so -0 and NaN count.
            case "float": Assert.Equal(BitConverter.SingleToInt32Bits((float)value), BitConverter.SingleToInt32Bits(store.GetFloat("k", 42f))); break;
            default: Assert.Equal((string)value, store.GetString("k", "dflt")); break;
        }
    }

    /// <summary>
    /// Runs on a connection of its own, so it sees committed data and not the store's memory.
    /// SQLite integers come back as long, hence the 1L and the cast in the callers.
    /// </summary>
    object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Changes the file behind the store's back and creates it if missing. The text may hold
    /// several statements separated by semicolons.
    /// </summary>
    void Exec(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Lists the committed rows as key=value in key order, so the result can be compared with a
    /// literal list. It reads values as integers, so it suits tests whose file holds whole numbers.
    /// </summary>
    List<string> ReadFromOutside()
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0) + "=" + reader.GetInt64(1));
        return rows;
    }
}
