namespace Aisles.Tests.Kill;

using System.Diagnostics;
using Aisles.Game.Persistence;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

/// <summary>
/// The real program in a window, played by its autoplay on the wall clock and SIGKILLed at random
/// moments: every kill leaves a whole store with nothing kept aside, and each start goes on from
/// the save before it. How soon a change is saved is pinned in the autosave's tests; here the time
/// from the last landed save to each kill is printed, an upper bound on the play a kill cost.
/// </summary>
public sealed class WindowKillTests(ITestOutputHelper output) : IDisposable
{
    const int Kills = 5;

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Kills_of_a_window_leave_a_whole_store_that_never_goes_back()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var random = new Random(20270103);
        var data = Path.Combine(_folder.Path, "data");
        var db = Path.Combine(data, "prefs.db");
        var longest = TimeSpan.Zero;
        var saves = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var before = SavedAt(db);
            var log = Path.Combine(data, "aisles.log");
            var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
            using var game = Start(data, kill);
            var loaded = WaitForShop(game, data, logged);
            Thread.Sleep(random.Next(1000, 9000));
            var killed = DateTime.UtcNow;
            game.Kill();
            game.WaitForExit();

            var saved = SavedAt(db);
            Assert.True(saved >= before, $"kill {kill}: the store went back from {before:O} to {saved:O}");
            if (saved > loaded) saves++;
            var lost = killed - (saved > loaded ? saved : loaded);
            longest = lost > longest ? lost : longest;
            output.WriteLine($"kill {kill}: {(killed - loaded).TotalSeconds:F1} s after the start, the last save {lost.TotalSeconds:F1} s before the kill");
            Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
        }
        output.WriteLine($"window kills {Kills}, runs that saved {saves}, longest since the last save {longest.TotalSeconds:F1} s");
    }

    static DateTime SavedAt(string db)
    {
        if (!File.Exists(db)) return DateTime.MinValue;
        using var connection = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'timeStamp'";
        return command.ExecuteScalar() is string text && SaveDate.TryRead(text, out var at) ? at : DateTime.MinValue;
    }

    static Process Start(string data, int kill)
    {
        var start = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--autoplay", "--seed", (kill + 1).ToString(), "--size", "480x270", "--data-dir", data })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    // The shop has loaded once the log says so; before that there is nothing of this run to save.
    static DateTime WaitForShop(Process game, string data, long logged)
    {
        game.BeginErrorReadLine();
        Assert.True(GameProgram.WaitForLog(data, logged, "CheckOfflineEarning", TimeSpan.FromSeconds(60)), "the game did not start");
        return DateTime.UtcNow;
    }
}
