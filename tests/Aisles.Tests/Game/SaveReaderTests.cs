/*
 * Checks how single stored values become whole numbers, switches, floats, text, dates and the save
 * version. Each test opens its own TestWorld, puts values straight into its store and then calls
 * the reader, so the stored type and content are the only input. Damage shows in two places: the
 * reader returns the fallback it was given, or null for text, and a copy appears under the key
 * followed by ".corrupt-". The tests find that copy by scanning the store's keys, which needs the
 * in-memory store.
 */
namespace Aisles.Tests.Game;

using Aisles.Game.Persistence;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>Typed reads of flat keys: what converts without loss is read, the rest is kept aside and the default stands.</summary>
public class SaveReaderTests
{
    // (how the value is stored, the int read, whether a copy is kept aside)
    public static TheoryData<Action<IPreferenceStore>, int, bool> Ints => new()
    {
        { static s => { }, -9, false },
        { static s => s.SetInt("k", 7), 7, false },
        { static s => s.SetInt("k", 0), 0, false },
        { static s => s.SetInt("k", 100), 100, false },
        { static s => s.SetInt("k", -1), -9, true },
        { static s => s.SetInt("k", 101), -9, true },
        { static s => s.SetString("k", " 42 "), 42, false },
        { static s => s.SetString("k", "4x"), -9, true },
        { static s => s.SetString("k", "400"), -9, true },
        { static s => s.SetFloat("k", 12f), 12, false },
        { static s => s.SetFloat("k", 12.5f), -9, true },
        { static s => s.SetFloat("k", float.NaN), -9, true },
        { static s => s.SetBool("k", true), -9, true },
    };

    /// <summary>
    /// The fallback -9 lies outside the allowed 0..100, so a row that reads -9 can only have got it
    /// from the fallback. Both bounds are inclusive: 0 and 100 are read, -1 and 101 are kept aside.
    /// A float passes only when whole, so 12 is read and 12.5 is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ints))]
    public void A_whole_number_is_read_or_kept_aside(Action<IPreferenceStore> stored, int read, bool keptAside)
    {
        using var t = new TestWorld();
        stored(t.Store);
        Assert.Equal(read, SaveReader.Int(t.Store, "k", -9, 0, 100));
        Assert.Equal(keptAside, Aside(t) != null);
        // A value kept aside must also be logged, and exactly once for the one read above.
        if (keptAside) Assert.Single(t.Logs.Messages, m => m.StartsWith("Save: \"k\" could not be read (", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fallback is true, so a row that reads false proves a conversion. Stored 1 and stored 2
    /// both give true, and only the copy kept aside tells the converted value from the fallback.
    /// </summary>
    public static TheoryData<Action<IPreferenceStore>, bool, bool> Bools => new()
    {
        { static s => s.SetBool("k", false), false, false },
        { static s => s.SetInt("k", 0), false, false },
        { static s => s.SetInt("k", 1), true, false },
        { static s => s.SetInt("k", 2), true, true },
        { static s => s.SetString("k", "False"), false, false },
        { static s => s.SetString("k", "yes"), true, true },
        { static s => s.SetFloat("k", 0f), true, true },
    };

    [Theory]
    [MemberData(nameof(Bools))]
    public void A_switch_is_read_or_kept_aside(Action<IPreferenceStore> stored, bool read, bool keptAside)
    {
        using var t = new TestWorld();
        stored(t.Store);
        Assert.Equal(read, SaveReader.Bool(t.Store, "k", true));
        Assert.Equal(keptAside, Aside(t) != null);
    }

    [Fact]
    public void Floats_text_and_dates_keep_their_damaged_value_aside_under_its_own_type()
    {
        using var t = new TestWorld();
        t.Store.SetFloat("f", float.PositiveInfinity);
        t.Store.SetInt("n", 5);
        t.Store.SetInt("txt", 3);
        t.Store.SetString("d", "2.5");
        t.Store.SetString("ok", "2026-05-30T08:00:00.0000000Z");

        // The reads come before the search for copies because reading is what makes them.
        Assert.Equal(1f, SaveReader.Float(t.Store, "f", 1f, 0f, 10f));
        // A stored whole number widens to a float without loss, so 5 is read as 5 and leaves no
        // copy.
        Assert.Equal(5f, SaveReader.Float(t.Store, "n", 1f, 0f, 10f));
        Assert.Null(SaveReader.Text(t.Store, "txt"));
        var fallback = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(fallback, SaveReader.Date(t.Store, "d", fallback));
        Assert.Equal(new DateTime(2026, 5, 30, 8, 0, 0, DateTimeKind.Utc), SaveReader.Date(t.Store, "ok", fallback));

        var store = (MemoryPreferenceStore)t.Store;
        // Each copy is fetched with the getter of the type it was stored as, which shows that the
        // damaged value was not turned into text on the way.
        Assert.Equal(float.PositiveInfinity, t.Store.GetFloat(store.Keys.Single(k => k.StartsWith("f.corrupt-", StringComparison.Ordinal))));
        Assert.Equal(3, t.Store.GetInt(store.Keys.Single(k => k.StartsWith("txt.corrupt-", StringComparison.Ordinal))));
        Assert.Equal("2.5", t.Store.GetString(store.Keys.Single(k => k.StartsWith("d.corrupt-", StringComparison.Ordinal))));
        Assert.DoesNotContain(store.Keys, k => k.StartsWith("n.corrupt-", StringComparison.Ordinal) || k.StartsWith("ok.corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_damage_met_twice_is_kept_once_and_different_damage_gets_its_own_copy()
    {
        using var t = new TestWorld();
        t.Store.SetString("k", "one");
        var first = RecordQuarantine.CopyAside(t.Store, "k");
        Assert.Equal(first, RecordQuarantine.CopyAside(t.Store, "k"));
        t.Store.SetString("k", "two");
        var second = RecordQuarantine.CopyAside(t.Store, "k");
        // The key now holds other content, so it gets a second name with "-2" added and the first
        // copy stays readable.
        Assert.Equal(first + "-2", second);
        Assert.Equal(("one", "two"), (t.Store.GetString(first), t.Store.GetString(second)));
    }

    // (the keys present, savesVer as stored or null, the version read)
    public static TheoryData<string[], object?, int> Versions => new()
    {
        { [], null, -1 },
        { [SaveKeys.MoneyCount], null, 3 },
        { [SaveKeys.ProductsShopData], -1, 3 },
        { [SaveKeys.ProductsShopData], "three", 3 },
        { [SaveKeys.ProductsShopData], 2, 3 },
        { [SaveKeys.ProductsShopData], 7, 3 },
        { [SaveKeys.OldContainersData], null, 2 },
        { [SaveKeys.OldContainersData], 1, 1 },
        { [], 3, 3 },
        { [], -4, -1 },
        { ["moneyCount.corrupt-20260101T000000Z"], null, -1 },
    };

    /// <summary>
    /// The keys present outrank the number. Beside a products shop record, -1, "three", 2 and 7 all
    /// read as 3; beside the old containers key a missing number reads as 2, but a stored 1 stands.
    /// With no keys, 3 stands and -4 becomes -1. A copy kept aside does not count as a saved key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Versions))]
    public void The_save_version_follows_the_keys_present_when_it_is_missing_or_contradicts_them(string[] keys, object? saved, int read)
    {
        using var t = new TestWorld();
        foreach (var key in keys) t.Store.SetString(key, "{}");
        // The version is stored in the type the row gives it, and a null row writes nothing, so
        // the key stays missing.
        if (saved is int v) t.Store.SetInt(SaveKeys.SavesVer, v);
        if (saved is string s) t.Store.SetString(SaveKeys.SavesVer, s);
        Assert.Equal(read, SaveVersion.Read(t.Store));
    }

    /// <summary>
    /// Gives the first copy made of the key "k", or null when there is none, which the callers take
    /// as "nothing was kept aside".
    /// </summary>
    static string? Aside(TestWorld t) =>
        ((MemoryPreferenceStore)t.Store).Keys.FirstOrDefault(k => k.StartsWith("k.corrupt-", StringComparison.Ordinal));

    [Theory]
    [InlineData("2026-12-24T09:15:00.0000000Z")]
    [InlineData("2026-12-24 09:15:00")]
    [InlineData("2026-12-24T09:15:00")]
    [InlineData("12/24/2026 09:15:00")]
    [InlineData("12/24/2026 9:15:00 AM")]
    [InlineData("24.12.2026 09:15:00")]
    [InlineData("24.12.2026 9:15:00")]
    [InlineData("24/12/2026 09:15:00")]
    [InlineData("2026/12/24 09:15:00")]
    public void A_date_another_locale_wrote_reads_as_the_same_utc_moment(string text)
    {
        Assert.True(SaveDate.TryRead(text, out var utc), text);
        Assert.Equal(new DateTime(2026, 12, 24, 9, 15, 0, DateTimeKind.Utc), utc);
        // Equality of two DateTime values ignores their kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    /// <summary>
    /// The last row has a known shape but names a day February does not have, so matching the
    /// pattern alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("2.5")] // a loose parse would take it for a day of this year
    [InlineData("not a date")]
    [InlineData("31.02.2026 10:00:00")]
    public void Text_that_names_no_whole_date_is_no_date(string text) => Assert.False(SaveDate.TryRead(text, out _));
}
