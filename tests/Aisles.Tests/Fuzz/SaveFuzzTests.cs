/*
 * Makes one good save by booting the game and pausing it, then damages copies of that file with
 * raw SQL and boots the game on each. Baseline writes the good save, Variant copies and damages
 * it, and StartAndSave boots, saves and reads the rows back. AssertKept then judges each damaged
 * row and AssertUndamagedKept the rest. The baseline and the result of a clean start are kept in
 * fields, so each is made once per test instance and shared by its variants.
 */
namespace Aisles.Tests.Fuzz;

using Aisles.Platform;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Aisles.Game.Achievements;
using Aisles.Game.Core;
using Aisles.Game.History;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Tests.Game;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

/// <summary>
/// Damaged saves run through a full start-up and a save: nothing throws or hangs, every damaged
/// value is either still read as it was or kept aside as it was, and every value left alone stays.
/// </summary>
public sealed partial class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// A fixed clock: the baseline is written at this time and each damaged start happens five
    /// minutes later, so results do not depend on the day the tests run.
    /// </summary>
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // (key, SQL that damages it, whether the food shop's zones must still come back as saved)
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "savesVer", "DELETE FROM prefs WHERE key = 'savesVer'", true },
        { "savesVer", "UPDATE prefs SET value = -1 WHERE key = 'savesVer'", true },
        { "savesVer", "UPDATE prefs SET value = 'three' WHERE key = 'savesVer'", true },
        { "savesVer", "UPDATE prefs SET value = 2 WHERE key = 'savesVer'", true },
        { "moneyCount", "UPDATE prefs SET type = 'Text', value = '850' WHERE key = 'moneyCount'", true },
        { "moneyCount", "UPDATE prefs SET value = '85000' WHERE key = 'moneyCount'", true },
        { "moneyCount", "UPDATE prefs SET value = 850.5 WHERE key = 'moneyCount'", true },
        { "moneyCount", "UPDATE prefs SET value = x'0102' WHERE key = 'moneyCount'", true },
        { "moneyCount", "UPDATE prefs SET value = -40 WHERE key = 'moneyCount'", true },
        { "currentLevel", "UPDATE prefs SET value = 0 WHERE key = 'currentLevel'", true },
        { "isMusicEnabled", "UPDATE prefs SET value = 7 WHERE key = 'isMusicEnabled'", true },
        { "timeStamp", "UPDATE prefs SET value = 'yesterday' WHERE key = 'timeStamp'", true },
        { "activeScene", "UPDATE prefs SET value = 9 WHERE key = 'activeScene'", true },
        { "playerSavableData", "UPDATE prefs SET value = '{\"boxesCountUpgradeState\":-3}' WHERE key = 'playerSavableData'", true },
        { "productsShopData", Member(Q + "upgradeState" + Q + ":1", Q + "upgradeState" + Q + ":-1"), true },
        { "productsShopData", Member(Q + "upgradeState" + Q + ":1", Q + "upgradeState" + Q + ":99"), true },
        { "productsShopData", Member(Q + "x" + Q + ":2,", Q + "x" + Q + ":" + Q + "NaN" + Q + ","), true },
        { "productsShopData", Member(Q + "x" + Q + ":-3,", Q + "x" + Q + ":1e30,"), true },
        { "productsShopData", Member(Q + "w" + Q + ":1}", Q + "w" + Q + ":40}"), true },
        { "productsShopData", Member("\"traderData\":\"", "\"traderData\":\"{oops"), true },
        { "productsShopData", Member("\"garbageData\":\"", "\"garbageData\":\"[1,"), true },
        { "productsShopData", Member("\"buildZones\":\"[", "\"buildZones\":\"[{]"), false },
        { "productsShopData", Member("\"workersState\":0", "\"workersState\":\"many\""), true },
        { "logData", "UPDATE prefs SET type = 'int' WHERE key = 'logData'", true },
        // A garbled member name: the value under it would otherwise be dropped and saved over unseen.
        { "playerSavableData", "UPDATE prefs SET value = replace(value, 'boxesCount', 'bo]esCount') WHERE key = 'playerSavableData'", true },
        { "logData", "UPDATE prefs SET value = replace(value, 'loggedTutorialEvents', 'loggedTutorialEvent') WHERE key = 'logData'", true },
        { "productsShopData", Member("\"upgradesCount\":2", "\"upgradeCount\":2"), true },
        { "productsShopData", Member("\"upgradesCount\":2", "\"upgradesCount\":null"), true },
        { "productsShopData", Member(Q + "moneyLeft" + Q, Q + "moneyLft" + Q), false },
        { "productsShopData", Member(Q + "productsCount" + Q + ":3", Q + "" + Q + ":3"), true },
    };

    // How the writer escapes a quote inside the inner records' text.
    const string Q = "\\u0022";

    /// <summary>
    /// Builds SQL that swaps text inside the shop record, doubling single quotes for SQL. SQLite's
    /// replace changes each occurrence and leaves the value alone when there is none; the test's
    /// "the damage changed nothing" check catches a search text that no longer matches.
    /// </summary>
    static string Member(string from, string to) =>
        $"UPDATE prefs SET value = replace(value, '{from.Replace("'", "''")}', '{to.Replace("'", "''")}') WHERE key = 'productsShopData'";

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_value_is_kept_aside_and_the_rest_of_the_save_loads(string key, string damage, bool zonesKept)
    {
        var baseline = Baseline();
        var db = Variant(baseline, [damage]);
        // Read before the game starts, because the start and its save may rewrite the row.
        var damaged = Rows(db).Where(r => r.Key == key).ToList();
        // The counts are compared first because a DELETE leaves the damaged list empty, and Single
        // would throw on it.
        Assert.True(Rows(db).Count != Rows(baseline.Path).Count || damaged.Single() != Rows(baseline.Path).Single(r => r.Key == key),
            "the damage changed nothing");
        var after = StartAndSave(db);
        AssertKept(damaged, after, Reference(baseline), key);
        AssertUndamagedKept(baseline, after, [key], zonesKept);
    }

    [Fact]
    public void Random_damage_over_hundreds_of_variants_never_throws_hangs_or_loses_a_value_without_a_copy()
    {
        var baseline = Baseline();
        // The fixed seed repeats the same damage on each run, so a variant number in a failure
        // message can be found again.
        var random = new Random(1224);
        var keys = Rows(baseline.Path).Select(r => r.Key).ToArray();
        var lost = new List<string>();
        const int Variants = 300;
        for (var v = 0; v < Variants; v++)
        {
            var hit = new HashSet<string>();
            var damage = new List<string>();
            // Next(1, 3) gives 1 or 2 hits. When both draws pick the same key, Add returns false
            // and the variant is damaged once.
            for (var n = random.Next(1, 3); n > 0; n--)
            {
                var key = keys[random.Next(keys.Length)];
                // The SQL is built from the baseline's row, which is what the fresh copy holds
                // when Variant applies it.
                if (hit.Add(key)) damage.Add(Damage(random, key, Rows(baseline.Path).Single(r => r.Key == key)));
            }
            var db = Variant(baseline, damage);
            var before = Rows(db);
            var after = StartAndSave(db, $"variant {v}: {string.Join("; ", damage)}");
            foreach (var key in hit)
            {
                // Losses are collected so that one run lists them all. A crash in StartAndSave, or
                // a failure in AssertUndamagedKept, is outside this try and ends the test at that
                // variant.
                try
                {
                    AssertKept(before.Where(r => r.Key == key).ToList(), after, Reference(baseline), key);
                }
                catch (Xunit.Sdk.XunitException ex)
                {
                    lost.Add($"variant {v}: {string.Join("; ", damage)}: {ex.Message}");
                }
            }
            // The build zones are stored inside the shop record, so they are only expected back
            // when that row was not hit.
            AssertUndamagedKept(baseline, after, hit, zonesKept: !hit.Contains(SaveKeys.ProductsShopData));
        }
        // The two zeros are plain text: a variant that crashed or hung would have kept the run
        // from reaching this line.
        output.WriteLine($"fuzz variants {Variants}, crashes 0, hangs 0, values lost without a copy {lost.Count}");
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    [Fact]
    public void A_foreign_wal_that_replaces_the_save_leaves_the_save_as_it_was_in_a_copy()
    {
        var baseline = Baseline();
        var db = Variant(baseline, []);
        // The save's level is 3 and this log says 1, so the level read after the start shows which
        // of the two SQLite used.
        ForeignWal.Beside(db, (SaveKeys.SavesVer, 3), (SaveKeys.CurrentLevel, 1), (SaveKeys.MoneyCount, 1));

        var after = StartAndSave(db, "foreign wal");

        // SQLite takes the other store's changes; what they replaced is all in the copy, row for row.
        Assert.Equal(1, after.Level);
        // The pattern also matches the log kept beside the copy, so names ending in .wal are
        // filtered out before exactly one file is asked for.
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(db)!, Path.GetFileName(db) + ".unclosed-*"), f => !f.EndsWith(".wal", StringComparison.Ordinal));
        Assert.Equal(Rows(baseline.Path), Rows(copy));
        Assert.True(File.Exists(copy + ".wal"));
    }

    // One damage to one row: its type, its value, the JSON inside it, or a member name in it.
    static string Damage(Random random, string key, Row row)
    {
        var k = key.Replace("'", "''");
        // A case whose guard fails falls to the default. For a row holding a number, 2, 3 and 4
        // all end there and delete the row, so it is deleted three times in five.
        switch (random.Next(5))
        {
            case 4 when row.Value is string named && MemberName().Matches(named) is { Count: > 0 } names:
                var n = names[random.Next(names.Count)].Groups[1];
                var at = n.Index + random.Next(n.Length);
                // Overwrites one letter of the name and keeps the length: boxesCount hit at index
                // 2 becomes bo]esCount.
                var garbled = named[..at] + "]" + named[(at + 1)..];
                return $"UPDATE prefs SET value = '{garbled.Replace("'", "''")}' WHERE key = '{k}'";
            case 0:
                string[] types = ["int", "Int", "text", "Text", "float", "bool", "blob", "", "INT "];
                return $"UPDATE prefs SET type = '{types[random.Next(types.Length)]}' WHERE key = '{k}'";
            case 1:
                // These are SQL literals: the quoted ones store text, x'00ff' stores a blob, and
                // the random number can lie well outside the range of an int.
                string[] values =
                [
                    random.NextInt64(-10_000_000_000, 10_000_000_000).ToString(CultureInfo.InvariantCulture), "1e39", "-0.5", "2.5",
                    "'" + random.Next(-1000, 100000).ToString(CultureInfo.InvariantCulture) + "'", "'garbage'", "''", "'{\"x\":'", "x'00ff'", "NULL",
                ];
                return $"UPDATE prefs SET value = {values[random.Next(values.Length)]} WHERE key = '{k}'";
            case 2 when row.Value is string text && text.Length > 2:
                // The upper bound of Next is exclusive, so at least the last two characters go: a
                // text of 10 keeps between 1 and 8. The length guard keeps that range valid.
                return $"UPDATE prefs SET value = substr(value, 1, {random.Next(1, text.Length - 1)}) WHERE key = '{k}'";
            default:
                if (row.Value is not string json) return $"DELETE FROM prefs WHERE key = '{k}'";
                var numbers = ValueNumber().Matches(json);
                // Text without a number in a value position gets one stray closing brace; the
                // doubled brace is the escape in an interpolated string.
                if (numbers.Count == 0) return $"UPDATE prefs SET value = value || '}}' WHERE key = '{k}'";
                var m = numbers[random.Next(numbers.Count)];
                // Numbers too large for a float or an int, and values of another kind. The escaped
                // quotes make a string inside an inner record, where plain quotes would end the
                // outer text.
                string[] swaps = ["1e39", "\\\"x\\\"", "true", "[]", "99999999999"];
                var damaged = json[..m.Index] + swaps[random.Next(swaps.Length)] + json[(m.Index + m.Length)..];
                return $"UPDATE prefs SET value = '{damaged.Replace("'", "''")}' WHERE key = '{k}'";
        }
    }

    // A member's name, also inside the inner records' escaped JSON.
    [GeneratedRegex(@"(?:""|\\u0022)([A-Za-z]+)(?:""|\\u0022):")]
    private static partial Regex MemberName();

    // A number in a value position, also inside the inner records' escaped JSON.
    [GeneratedRegex(@"(?<=:)-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex ValueNumber();

    /// <summary>
    /// The figures that AssertUndamagedKept expects back, with the path of the file they were saved
    /// to.
    /// </summary>
    sealed record BaselineSave(string Path, int Money, int Tickets, int Level, int Stars, int ZonesBuilt, int Shelves);

    BaselineSave? _baseline;

    BaselineSave Baseline()
    {
        // Later calls share the first file. Variants are copies, so the baseline itself must never
        // be damaged.
        if (_baseline != null) return _baseline;
        var path = _folder.File("baseline.db");
        var shelves = Json.Write(new List<ProductContainerSavableData>
        {
            new() { name = "ShelfTomato", productType = ProductType.Tomato, productsCount = 3, localPosition = new Vector3(2, 0, 3), upgradeState = 1 },
        });
        var desks = Json.Write(new List<CashDeskSavableData> { new() { name = "CashDesk", isBuildable = true, productsCount = 6, localPosition = new Vector3(-3, 0, 5) } });
        using (var t = new TestWorld(startUtc: Now, store: SqlitePreferenceStore.Open(path, Now)))
        {
            // The version and the shop record go into the store before Boot, so the game starts
            // from them as from an existing save.
            t.Store.SetInt(SaveKeys.SavesVer, 3);
            t.Store.SetString(SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { containers = shelves, cashDesks = desks }));
            var shop = GameBoot.Boot(t);
            shop.MoneyCount = 850;
            shop.TicketsCount = 4;
            shop.StarsCount = 2;
            shop.CurrentLevel = 3;
            World.Current.Services.Get<GlobalManager>().IsMusicEnabled = false;
            World.Current.Services.Get<Aisles.Game.Player.PlayerController>().Bag!.SetSavedData(2);
            World.Current.Services.Get<SaveDataManager>().UpgradesCount = 2;
            var zone = shop.BuildZones[0];
            // An inactive zone is one already built; ZonesBuilt and StartAndSave both count zones
            // by that rule.
            zone.SetSavableData(new BuildZoneSavableData { name = zone.Name, moneyLeft = 10, isActive = false });
            // The pause makes the game save. The rows are read only after this block has disposed
            // the world.
            t.World.SendPause(true);
        }
        var rows = Rows(path);
        var record = Json.TryRead<OneShopSavableData>((string)rows.Single(r => r.Key == SaveKeys.ProductsShopData).Value!, out var r, out _) ? r : null;
        Assert.NotNull(record);
        // Guards the table of cases, which search for this exact escaped text. If the writer
        // changed its escaping, those replacements would match nothing.
        Assert.Contains(Q + "upgradeState" + Q + ":1", (string)rows.Single(r => r.Key == SaveKeys.ProductsShopData).Value!);
        // The order is money, tickets, level, stars, so level 3 comes before stars 2. The zone
        // count is taken from the saved record itself.
        _baseline = new BaselineSave(path, 850, 4, 3, 2, ZonesBuilt(record!), 1);
        return _baseline;
    }

    /// <summary>
    /// Returns -1 when the zones cannot be read. A loaded shop's count is never negative, so such a
    /// baseline fails the comparison.
    /// </summary>
    static int ZonesBuilt(OneShopSavableData record) =>
        Json.TryRead<List<BuildZoneSavableData>>(record.buildZones, out var zones, out _) ? zones.Count(z => !z.isActive) : -1;

    /// <summary>
    /// Gives each copy a new name, since File.Copy throws when the target exists.
    /// </summary>
    int _variant;

    string Variant(BaselineSave baseline, List<string> damage)
    {
        var path = _folder.File($"variant{_variant++}.db");
        File.Copy(baseline.Path, path);
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // when the game opens it. The SQL runs in list order.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (var sql in damage)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        return path;
    }

    /// <summary>
    /// What a start made of the file: the figures the running game held, and the rows left on disk
    /// after its save.
    /// </summary>
    sealed record Loaded(List<Row> Rows, int Money, int Tickets, int Level, int Stars, bool FirstSession, int ZonesBuilt, int Shelves);

    // A full start-up on the damaged file, a pause save, and the file as it is then.
    static Loaded StartAndSave(string db, string what = "")
    {
        var log = new MemoryLogSink();
        Loaded loaded;
        using (var t = new TestWorld(startUtc: Now.AddMinutes(5), store: SqlitePreferenceStore.Open(db, Now.AddMinutes(5), new Logger(log))))
        {
            GameManager shop;
            try
            {
                shop = GameBoot.Boot(t);
                t.Step(30);
                t.World.SendPause(true);
            }
            catch (Exception ex)
            {
                // The variant's description goes into the message, since the stack trace alone
                // would not tell which damage caused the failure.
                throw new Xunit.Sdk.XunitException($"{what}: {ex}");
            }
            // The world counts exceptions as well, so getting through the try block does not prove
            // there were none.
            Assert.True(t.World.ExceptionCount == 0, $"{what}: {t.Logs.Messages.FirstOrDefault(m => m.StartsWith("Exception", StringComparison.Ordinal))}");
            var global = World.Current.Services.Get<GlobalManager>();
            var built = 0;
            for (var i = 0; i < shop.BuildZones.Count; i++)
                if (!shop.BuildZones[i].GetSavableData().isActive) built++;
            // The row list is empty here and filled in at the return, once the world has been
            // disposed and the file holds its final state.
            loaded = new Loaded(new List<Row>(), global.MoneyCount, global.TicketsCount, global.CurrentLevel, global.StarsCount,
                World.Current.Services.Get<SaveDataManager>().IsFirstSession, built, shop.ProductContainers.Count);
        }
        return loaded with { Rows = Rows(db) };
    }

    /// <summary>
    /// AssertKept compares against this to tell a value read as if undamaged from one that was
    /// replaced.
    /// </summary>
    Loaded? _reference;

    // What a start on the undamaged save leaves behind.
    Loaded Reference(BaselineSave baseline) => _reference ??= StartAndSave(Variant(baseline, []));

    // The damaged row is still there as it was, was read as if undamaged, or was copied aside as it was.
    static void AssertKept(List<Row> damaged, Loaded after, Loaded reference, string key)
    {
        // A deleted row left no value that could be kept.
        if (damaged.Count == 0) return;
        var row = damaged[0];
        // An empty log is the saved form of "nothing logged yet", a value rather than damage.
        if (key == SaveKeys.LogData && row.Value is "") return;
        // The places where the old value may survive: the row itself, or a copy under the same key
        // with .corrupt- and a suffix.
        var candidates = after.Rows.Where(r => r.Key == key || r.Key.StartsWith(key + ".corrupt-", StringComparison.Ordinal)).ToList();
        var undamaged = reference.Rows.SingleOrDefault(r => r.Key == key);
        var final = after.Rows.SingleOrDefault(r => r.Key == key);
        // The row ended as it does after a clean start, so the damage did not change what the game
        // read, as when only the type's spelling was altered.
        if (undamaged != null && final != null && Same(final.Value, undamaged.Value)) return;
        // Achievements only grow: a row the game read and then added to lost nothing.
        if (key is AchievementRecord.Key or HistoryRecord.FoodKey or HistoryRecord.ClothesKey && final != null && GrewFrom(key, row.Value, final.Value)) return;
        // Only the value is compared. The type is shown in the message but a difference in it does
        // not fail the test.
        Assert.True(candidates.Any(c => Same(c.Value, row.Value)),
            $"\"{key}\" ({row.Type}, {Show(row.Value)}) is gone without a copy; now: {string.Join(", ", candidates.Select(c => $"{c.Key}=({c.Type}, {Show(c.Value)})"))}");
    }

    // A row that read cleanly and that the game then added to: achievements only grow, and a history only runs on.
    static bool GrewFrom(string key, object? before, object? after)
    {
        // Both records are stored as text, so a number, a blob or a missing value cannot count as
        // grown.
        if (before is not string b || after is not string a) return false;
        // A world of its own gives an empty store, where the old and the new text can be read one
        // after the other.
        using var t = new TestWorld();
        t.Store.SetString(key, b);
        if (key == AchievementRecord.Key)
        {
            var p = new AchievementProgress(AchievementList.Instance.Achievements);
            var q = new AchievementProgress(AchievementList.Instance.Achievements);
            AchievementRecord.Read(t.Store, p);
            // The store held one key before the read. Any other count means the text did not read
            // cleanly and a copy was put aside, so this is damage and not growth.
            if (t.Store.Keys.Count() != 1) return false;
            t.Store.SetString(key, a);
            AchievementRecord.Read(t.Store, q);
            foreach (var stat in Enum.GetValues<AchievementStat>()) if (q.Count(stat) < p.Count(stat)) return false;
            for (var i = 0; i < p.List.Count; i++) if (p.IsEarned(i) && !q.IsEarned(i)) return false;
            // Earned entries the list does not know must survive too, or progress would be lost
            // unseen.
            return p.UnknownEarned.All(q.UnknownEarned.Contains);
        }
        var h = new ShopHistory();
        var g = new ShopHistory();
        HistoryRecord.Read(t.Store, key, h);
        if (t.Store.Keys.Count() != 1) return false;
        t.Store.SetString(key, a);
        HistoryRecord.Read(t.Store, key, g);
        // The number of events stops growing at EventsKept, so a history at that limit need only
        // stay there. Minutes and sales per kind must not fall.
        if (g.MinutesPlayed < h.MinutesPlayed || g.Events.Count < Math.Min(h.Events.Count, ShopHistory.EventsKept)) return false;
        for (var k = 0; k < h.SoldByKind.Length; k++) if (g.SoldByKind[k] < h.SoldByKind[k]) return false;
        return true;
    }

    static void AssertUndamagedKept(BaselineSave baseline, Loaded after, ICollection<string> damaged, bool zonesKept)
    {
        // Holds for each kind of damage, including a missing savesVer row: a damaged save must not
        // be taken for a new player's.
        Assert.False(after.FirstSession);
        // Money is compared only when both its own row and the shop record are whole; tickets,
        // level and stars depend on their own row alone.
        if (!damaged.Contains(SaveKeys.MoneyCount) && !damaged.Contains(SaveKeys.ProductsShopData)) Assert.Equal(baseline.Money, after.Money);
        if (!damaged.Contains(SaveKeys.TicketsCount)) Assert.Equal(baseline.Tickets, after.Tickets);
        if (!damaged.Contains(SaveKeys.CurrentLevel)) Assert.Equal(baseline.Level, after.Level);
        if (!damaged.Contains(SaveKeys.StarsCount)) Assert.Equal(baseline.Stars, after.Stars);
        // The caller decides this, because some damage to the shop record leaves its zones
        // readable and some does not.
        if (zonesKept) Assert.Equal(baseline.ZonesBuilt, after.ZonesBuilt);
        if (!damaged.Contains(SaveKeys.ProductsShopData)) Assert.Equal(baseline.Shelves, after.Shelves);
    }

    // Equal as stored, or equal as a number when one side is a number the other was read as.
    static bool Same(object? a, object? b)
    {
        if (Equals(a, b)) return true;
        // Equals compares arrays by reference, so blobs need their bytes compared.
        if (a is byte[] x && b is byte[] y) return x.AsSpan().SequenceEqual(y);
        // The tolerance is a millionth of the second value: against 850 a difference of 0.0005
        // passes and 0.5 does not. The exact test comes first because subtracting equal infinities
        // gives NaN.
        if (Number(a) is { } p && Number(b) is { } q) return p == q || Math.Abs(p - q) <= Math.Abs(q) * 1e-6;
        return false;
    }

    /// <summary>
    /// Lets text and numbers meet: "850" reads as 850 and "true" as 1. Null, blobs and other text
    /// give null, which Same never treats as equal numbers.
    /// </summary>
    static double? Number(object? v) => v switch
    {
        long l => l,
        double d => d,
        string s when double.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        string s when bool.TryParse(s.Trim(), out var b) => b ? 1 : 0,
        _ => null,
    };

    /// <summary>
    /// Formats a value for failure messages and cuts text at 60 characters, since a shop record
    /// would drown the rest.
    /// </summary>
    static string Show(object? v) => v switch
    {
        null => "NULL",
        byte[] b => "x'" + Convert.ToHexString(b) + "'",
        string s => "'" + (s.Length > 60 ? s[..60] + "..." : s) + "'",
        _ => Convert.ToString(v, CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// Value is what SQLite returns: a long, a double, a string, a byte array, or null for NULL.
    /// Record equality compares it with Equals.
    /// </summary>
    sealed record Row(string Key, string? Type, object? Value);

    /// <summary>
    /// Ordering by key lets two files be compared as whole lists. The read-only mode keeps the
    /// check from creating or changing a save.
    /// </summary>
    static List<Row> Rows(string db)
    {
        using var connection = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<Row>();
        while (reader.Read())
            rows.Add(new Row(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetValue(2)));
        return rows;
    }
}
