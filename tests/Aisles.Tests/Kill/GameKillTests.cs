namespace Aisles.Tests.Kill;

using System.Diagnostics;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

/// <summary>
/// The real program, played by its autoplay on one data folder and SIGKILLed at random moments again
/// and again: every start after a kill finds a whole store, nothing kept aside, and progress no
/// older than the last save that had landed before the kill.
/// </summary>
public sealed class GameKillTests(ITestOutputHelper output) : IDisposable
{
    const int Kills = 20;

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Kills_at_random_moments_never_lose_a_landed_save_or_damage_the_store()
    {
        var random = new Random(20261224);
        var data = Path.Combine(_folder.Path, "data");
        var db = Path.Combine(data, "prefs.db");
        var afterSave = 0;
        Progress? before = null;
        for (var kill = 0; kill < Kills; kill++)
        {
            Progress? landed;
            var logged = GameProgram.LogLength(data);
            using (var game = Start(data, kill))
            {
                WaitForFirstFrame(game, data, logged);
                Thread.Sleep(random.Next(50, 1500));
                // Read from outside what the last landed save holds, then kill at once, likely mid-save.
                landed = Progress.Read(db);
                game.Kill();
                game.WaitForExit();
            }

            // A start goes on from what the last run left: its own saves never take the game back.
            if (landed != null && before != null)
                Assert.True(landed.IsNotBehindInPlay(before), $"kill {kill}: the run saved {landed} over the {before} it started from");
            var found = Check(db, kill);
            before = found;
            if (landed == null) continue;
            afterSave++;
            Assert.NotNull(found);
            Assert.True(found.IsNotBehind(landed), $"kill {kill}: found {found}, but {landed} had landed");
        }
        var last = Progress.Read(db)!;
        output.WriteLine($"kills {Kills}, clean loads {Kills}, after a landed save {afterSave}, progress lost 0, last {last}");
        Assert.True(last.ZonesBuilt > 0 && last.TimeStamp > DateTime.MinValue, "the autoplay got nowhere: " + last);
        Assert.True(afterSave > Kills / 2, "too few kills came after a save");
    }

    // The store opens, passes SQLite's integrity check and holds nothing kept aside.
    static Progress? Check(string db, int kill)
    {
        if (!File.Exists(db)) return null;
        using (var connection = new SqliteConnection($"Data Source={db};Pooling=False"))
        {
            connection.Open();
            using var integrity = connection.CreateCommand();
            integrity.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", integrity.ExecuteScalar());
        }
        var log = new MemoryLogSink();
        using (var store = SqlitePreferenceStore.Open(db, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), new Logger(log)))
        {
            // A kill leaves a -wal, which is copied before it is folded in; nothing else is said.
            Assert.All(log.Messages, m => Assert.StartsWith("Saves: prefs.db was left with changes not yet folded in;", m));
            Assert.DoesNotContain(store.Keys, k => k.Contains(".corrupt-", StringComparison.Ordinal));
        }
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(db)!), f => f.Contains(".corrupt-", StringComparison.Ordinal));
        var log2 = File.ReadAllText(Path.Combine(Path.GetDirectoryName(db)!, "aisles.log"));
        Assert.False(log2.Contains("could not be read", StringComparison.Ordinal), $"kill {kill}: the game kept something aside");
        return Progress.Read(db);
    }

    static Process Start(string data, int kill)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "aisles.dll");
        Assert.True(File.Exists(dll), "the program is not built at " + dll);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { dll, "--headless", "--autoplay", "--seconds", "100000", "--seed", (kill + 1).ToString(), "--data-dir", data })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    // The first scene has loaded once the log says so; a kill before it tests nothing of the game.
    static void WaitForFirstFrame(Process game, string data, long logged)
    {
        game.BeginErrorReadLine();
        Assert.True(GameProgram.WaitForLog(data, logged, "CheckOfflineEarning", TimeSpan.FromSeconds(60)), "the game did not start");
    }

    /// <summary>What a save holds of progress, read straight from the file as another program would.</summary>
    sealed record Progress(DateTime TimeStamp, int Level, int Stars, int ZonesBuilt, int Money, int TaskId)
    {
        public static Progress? Read(string db)
        {
            if (!File.Exists(db)) return null;
            using var connection = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, value FROM prefs WHERE key IN ('timeStamp', 'currentLevel', 'starsCount', 'moneyCount', 'productsShopData', 'taskID')";
            var values = new Dictionary<string, object>();
            try
            {
                using var reader = command.ExecuteReader();
                while (reader.Read()) values[reader.GetString(0)] = reader.GetValue(1);
            }
            catch (SqliteException)
            {
                return null; // no table yet
            }
            if (!values.TryGetValue("timeStamp", out var stamp)) return null;
            Assert.True(SaveDate.TryRead((string)stamp, out var time));
            var zones = 0;
            if (values.TryGetValue("productsShopData", out var shop))
            {
                Assert.True(Json.TryRead<OneShopSavableData>((string)shop, out var record, out var error), error);
                Assert.True(Json.TryRead<List<BuildZoneSavableData>>(record.buildZones, out var list, out error), error);
                zones = list.Count(z => !z.isActive);
            }
            return new Progress(time, Int(values, "currentLevel"), Int(values, "starsCount"), zones, Int(values, "moneyCount"), Int(values, "taskID"));
        }

        static int Int(Dictionary<string, object> values, string key) => values.TryGetValue(key, out var v) ? (int)(long)v : 0;

        /// <summary>
        /// The same save, or a later one: never an older stamp, nor behind in play. Two saves of one
        /// frame share a stamp, so a later save may carry the landed one's stamp with more stars.
        /// </summary>
        public bool IsNotBehind(Progress landed) => TimeStamp >= landed.TimeStamp && IsNotBehindInPlay(landed);

        /// <summary>No lower level, fewer zones or earlier task; the stamp follows the play's own clock, not this one.</summary>
        public bool IsNotBehindInPlay(Progress landed) =>
            (Level, Stars).CompareTo((landed.Level, landed.Stars)) >= 0 && ZonesBuilt >= landed.ZonesBuilt && TaskId >= landed.TaskId;
    }
}
