/*
 * Checks that text handed to the SQLite preference store as UTF-8 bytes ends up the same as text
 * handed over as a string. One test plays a list of steps on two SQLite stores and an in-memory
 * twin, comparing through the interface after each step and comparing the raw rows once the stores
 * are closed. The others cover malformed bytes and the memory that a repeated batch allocates.
 * Each test works in its own temporary folder and reopens the file to see what was really written.
 */
namespace Aisles.Tests.Storage;

using System.Text;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Microsoft.Data.Sqlite;

/// <summary>Text handed over as UTF-8, and the autosave's batches making no garbage.</summary>
public sealed class SqliteStoreUtf8Tests : IDisposable
{
    static readonly DateTime Now = new(2026, 12, 23, 2, 15, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by the stores a test opens, so no messages at its end means that no open or write
    /// logged anything.
    /// </summary>
    readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    SqlitePreferenceStore Open(string name) => SqlitePreferenceStore.Open(_folder.File(name), Now, new Logger(_log));

    // Each step: a key, how it is written ("utf8", "string", "int", "delete") and the text.
    static readonly (string key, string how, string text)[] Steps =
    [
        ("shop", "utf8", "Größe 10 € — 日本の店 🛒 \"quoted\"\n\0tail"),
        ("empty", "utf8", ""),
        ("grow", "utf8", new string('a', 3000) + "é"),
        ("grow", "utf8", "short"),
        ("grow", "utf8", new string('ü', 4000)),
        ("mixed", "string", "first"),
        ("mixed", "utf8", "second, with ß"),
        ("mixed", "string", "third"),
        ("mixed", "utf8", ""),
        ("typed", "int", "7"),
        ("typed", "utf8", "now text"),
        ("empty", "delete", ""),
        ("gone", "utf8", "written then deleted"),
        ("gone", "delete", ""),
        ("empty", "utf8", "back again"),
        ("shop", "utf8", "Größe 12 €"),
    ];

    /// <summary>
    /// The grow key goes from 3002 bytes to 5 and then to 8000, so leftovers of a longer value, or
    /// a buffer too small for the next one, would show.
    /// </summary>
    [Fact]
    public void Utf8_text_reads_as_the_string_it_encodes_in_memory_and_through_the_file()
    {
        var twin = new MemoryPreferenceStore();
        using (var bytes = Open("bytes.db"))
        using (var strings = Open("strings.db"))
        {
            foreach (var (key, how, text) in Steps)
            {
                // Only this store takes the bytes path; the other two get the same text as a
                // string and serve as the reference.
                Apply(bytes, key, how, text, utf8: true);
                Apply(strings, key, how, text, utf8: false);
                Apply(twin, key, how, text, utf8: false);
                // Read between writes, so a string made for one write cannot stand in for the next.
                AssertSame(twin, bytes, key + " after " + how);
            }
        }
        // Both stores are closed by now, so this compares what reached the files.
        Assert.Equal(Rows("strings.db"), Rows("bytes.db"));
        using var reopened = Open("bytes.db");
        AssertSame(twin, reopened, "after reopening");
        Assert.Empty(_log.Messages);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_kept_as_the_text_they_decode_to()
    {
        // 0xFF cannot occur in UTF-8 and 0xC3 lacks its second byte, so each decodes to U+FFFD,
        // which is EF BF BD when encoded again.
        byte[] broken = [0x41, 0xFF, 0x42, 0xC3];
        var decoded = Encoding.UTF8.GetString(broken);
        using (var store = Open("prefs.db"))
        {
            store.SetStringUtf8("k", broken);
            Assert.Equal(decoded, store.GetString("k"));
        }
        using var reopened = Open("prefs.db");
        Assert.Equal(decoded, reopened.GetString("k"));
        Assert.Equal("41EFBFBD42EFBFBD", Scalar("prefs.db", "SELECT hex(value) FROM prefs WHERE key = 'k'"));
    }

    [Fact]
    public void A_batch_of_keys_written_before_allocates_nothing()
    {
        string[] ints = ["money", "level", "stars", "xp", "day", "workers", "boxes", "ads", "tip", "slot"];
        string[] bools = ["sound", "music", "vibration", "tutorialDone"];
        // New values of other lengths, none longer than its key's first.
        var texts = new[] { Record(3500, 'a'), Record(4100, 'b'), Record(2400, 'c'), Record(4000, 'd') };
        using (var store = Open("prefs.db"))
        {
            // Round 2 gives slot, at index 9, the value 209; sound has 2 + 0, even and so true;
            // music has 2 + 1, odd and so false; volume is 2 / 8 = 0.25, which a float holds
            // exactly.
            void Save(int round, byte[] shop, byte[] log)
            {
                store.BeginBatch();
                for (var i = 0; i < ints.Length; i++) store.SetInt(ints[i], round * 100 + i);
                for (var i = 0; i < bools.Length; i++) store.SetBool(bools[i], (round + i) % 2 == 0);
                store.SetFloat("volume", round / 8f);
                store.SetStringUtf8("shop", shop);
                store.SetStringUtf8("log", log);
                store.EndBatch();
            }

            // The first round brings in the keys and their longest texts, so one-time costs fall
            // before the measurement.
            Save(1, texts[0], texts[1]);
            // Reading the text makes its string; the next write must drop it without costing anything.
            Assert.Equal(Encoding.UTF8.GetString(texts[0]), store.GetString("shop"));
            // Counts this thread's allocations alone. The records were encoded earlier and the
            // difference is taken before the assert, so neither adds to it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Save(2, texts[2], texts[3]);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0L, allocated);
        }
        using var reopened = Open("prefs.db");
        Assert.Equal(209, reopened.GetInt("slot"));
        Assert.True(reopened.GetBool("sound"));
        Assert.False(reopened.GetBool("music"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal(Encoding.UTF8.GetString(texts[2]), reopened.GetString("shop"));
        Assert.Equal(Encoding.UTF8.GetString(texts[3]), reopened.GetString("log"));
        Assert.Empty(_log.Messages);
    }

    // A JSON-ish record of about the given length with some text that is more than one byte a character.
    static byte[] Record(int length, char fill) =>
        Encoding.UTF8.GetBytes("{\"name\":\"Läden " + fill + "\",\"rows\":\"" + new string(fill, length) + "\"}");

    /// <summary>
    /// With utf8 false, a utf8 step falls to the default and is written as a string, so one list
    /// drives both ways of writing.
    /// </summary>
    static void Apply(IPreferenceStore store, string key, string how, string text, bool utf8)
    {
        switch (how)
        {
            case "int": store.SetInt(key, int.Parse(text)); break;
            case "delete": store.DeleteKey(key); break;
            case "utf8" when utf8: store.SetStringUtf8(key, Encoding.UTF8.GetBytes(text)); break;
            default: store.SetString(key, text); break;
        }
    }

    static void AssertSame(IPreferenceStore expected, IPreferenceStore actual, string when)
    {
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        // Goes over the keys of all steps, also those not yet written or already deleted, so
        // absence and the fallback values are compared too.
        foreach (var key in Steps.Select(s => s.key).Distinct())
        {
            var what = $"{key} {when}";
            Assert.True(expected.HasKey(key) == actual.HasKey(key), what);
            Assert.True(expected.TypeOf(key) == actual.TypeOf(key), what);
            Assert.True(expected.GetString(key, "dflt") == actual.GetString(key, "dflt"), what);
            Assert.True(expected.GetInt(key, -1) == actual.GetInt(key, -1), what);
        }
    }

    /// <summary>
    /// typeof tells text from a blob with the same bytes, and hex compares the stored bytes rather
    /// than decoded text. Pooling is off so that the file is let go when the connection closes.
    /// </summary>
    List<string> Rows(string name)
    {
        using var connection = new SqliteConnection($"Data Source={_folder.File(name)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, typeof(value), hex(value) FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add($"{reader.GetString(0)}|{reader.GetString(1)}|{reader.GetString(2)}|{reader.GetString(3)}");
        return rows;
    }

    /// <summary>
    /// Reads through a connection of its own, so the result does not pass through the store under
    /// test. Null when the query gives no row.
    /// </summary>
    object? Scalar(string name, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={_folder.File(name)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
