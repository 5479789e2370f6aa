/*
 * Fills a small mounted disk to see what the game and its log do when writes find no room. Two
 * tests run the real program as a child process and judge it by its error output, log, exit code
 * and saved database; the third puts a log sink on the full disk inside a test world. Each fills
 * the disk at a chosen moment, and those that go on free it again to watch writing resume. Where
 * no disk can be mounted, the tests are skipped with the reason given.
 */
namespace Aisles.Tests.Kill;

using System.Collections.Concurrent;
using System.Diagnostics;
using Aisles.Tests.Support;
using Microsoft.Data.Sqlite;

/// <summary>
/// The real program on a disk with no room: at start it refuses in one line, in play it goes on,
/// says once that saving fails, and saves again once there is room.
/// </summary>
public sealed class FullDiskTests
{
    [SkippableFact]
    public void A_disk_full_at_start_is_refused_in_one_line_with_exit_2()
    {
        using var disk = SmallDisk.Mount(1, out var why);
        Skip.If(disk == null, why);
        var data = Path.Combine(disk.Path, "data");
        // Made while there is still room, so what fails later is using the folder, not creating
        // it.
        Directory.CreateDirectory(data);
        disk.Fill();

        using var game = Start("--headless", "--seconds", "1", "--data-dir", data);
        // Read to its end before waiting: a child blocked on a full error pipe would not exit.
        var error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));
        Assert.Equal(2, game.ExitCode);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"aisles: cannot use the data folder {data}: ", line);
    }

    [SkippableFact]
    public void A_disk_that_fills_in_play_costs_no_exception_and_saving_comes_back_with_room()
    {
        using var disk = SmallDisk.Mount(8, out var why);
        Skip.If(disk == null, why);
        var data = Path.Combine(disk.Path, "data");
        // The run is given far more seconds than the test needs, so it is the signal below that
        // ends it.
        using var game = Start("--headless", "--autoplay", "--seconds", "100000", "--seed", "3", "--data-dir", data);
        var lines = new BlockingCollection<string>();
        // Await takes lines out of the other collection as it searches, so this one keeps them all
        // for counting. Both are filled from the process's reader threads while the test reads
        // them, hence the concurrent types.
        var all = new ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream.
            if (e.Data == null) return;
            all.Enqueue(e.Data);
            lines.Add(e.Data);
        };
        game.BeginErrorReadLine();
        Assert.True(GameProgram.WaitForLog(data, 0, "CheckOfflineEarning", TimeSpan.FromSeconds(60)), "the game did not start");

        // Full while the store's -wal is still small: the next commit needs room it does not find.
        disk.Fill();
        Await(lines, "[error] Saves: could not");
        // Time for more saves to fail. The message must still have been said once, not once for
        // each attempt.
        Thread.Sleep(2000);
        Assert.False(game.HasExited, "the game ended on a full disk");
        Assert.True(all.Count(l => l.StartsWith("[error] Saves: could not", StringComparison.Ordinal)) == 1, string.Join('\n', all.Where(l => !l.StartsWith("[info]", StringComparison.Ordinal))));

        // Said in the log, which has room again too.
        disk.Free();
        Assert.True(GameProgram.WaitForLog(data, 0, "Saves: prefs.db takes saves again.", TimeSpan.FromSeconds(60)), "saving never came back");
        Assert.Equal(0, Kill(game.Id));
        // Returns when the game closes its output, so it waits for the exit while keeping the pipe
        // drained.
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "SIGTERM did not end the run");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {string.Join('\n', all.Where(l => !l.StartsWith("[info]", StringComparison.Ordinal)))}");
        Assert.Equal(0, GameProgram.Figures(output, "summary").GetProperty("exceptions").GetInt32());
        // A log line that found no room is said at most once.
        Assert.True(all.Count(l => l.StartsWith("aisles: cannot write the log", StringComparison.Ordinal)) <= 1);
        // The exit save landed and holds the money the summary reports.
        var money = GameProgram.Figures(output, "summary").GetProperty("money").GetInt32();
        // Read-only, so the check cannot alter the saved data, and without pooling, so the file is
        // let go when the connection closes, before the disk is disposed.
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'moneyCount'";
        // SQLite hands integers back as long, and a boxed int would not equal a boxed long, hence
        // the cast.
        Assert.Equal((long)money, read.ExecuteScalar());
    }

    /// <summary>
    /// Throws in each frame it is updated, which gives the log one error to write per frame.
    /// </summary>
    sealed class Thrower : Aisles.Platform.Scene.Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("shelf in a bad state");
    }

    [SkippableFact]
    public void A_log_that_finds_no_room_costs_its_lines_not_the_game_says_so_once_and_goes_on_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(1, out var why);
        Skip.If(disk == null, why);
        var path = Path.Combine(disk.Path, "aisles.log");
        var complaints = new StringWriter();
        using var t = new TestWorld();
        t.ExpectExceptions();
        // Complaints about the log go to this writer, since the log itself cannot take them. The
        // sink is disposed before the disk it writes to.
        using var sink = new Aisles.Platform.Logging.FileLogSink(path, null, complaints);
        t.World.Logger.Add(sink);
        t.Spawn<Thrower>();
        disk.Fill();

        // Every frame's exception is reported into the full log, and the frames go on.
        t.Step(20);
        Assert.Equal(20, t.World.ExceptionCount);
        Assert.True(sink.IsFailing);
        var said = Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"aisles: cannot write the log {path} (", said);

        disk.Free();
        // One more frame throws one more exception. Being able to write it is what ends the
        // failing state.
        t.Step();
        Assert.False(sink.IsFailing);
        // The lines that found no room are gone; the next one is written.
        var written = File.ReadAllLines(path).Where(l => l.StartsWith("[error] Exception in", StringComparison.Ordinal)).ToList();
        // Twenty-one exceptions were reported and one line is in the file: failed lines are not
        // kept and written later.
        Assert.EndsWith("InvalidOperationException: shelf in a bad state", Assert.Single(written));
    }

    /// <summary>
    /// Takes lines until one contains the text, anywhere in the line, and fails after 60 s. Waiting
    /// at most a second for each line lets the deadline be checked even when the game is silent.
    /// </summary>
    static void Await(BlockingCollection<string> lines, string start)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
            if (lines.TryTake(out var line, TimeSpan.FromSeconds(1)) && line.Contains(start, StringComparison.Ordinal)) return;
        Assert.Fail($"the game never said \"{start}\"");
    }

    /// <summary>
    /// Runs the game's dll from the test's own output folder, with the dotnet host that runs the
    /// tests if the variable names it, or else the one on the path. The output can be redirected
    /// only with UseShellExecute off.
    /// </summary>
    static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "aisles.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Sends SIGTERM, which asks the game to end and leaves it time for its exit save. The result
    /// is the kill command's own exit code, 0 when the signal was sent, not the game's.
    /// </summary>
    static int Kill(int pid)
    {
        using var kill = Process.Start("kill", $"-15 {pid}");
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
