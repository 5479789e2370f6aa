/*
 * Runs the built aisles.dll as a child process and judges it from outside: by its exit code, its
 * standard streams and the database it leaves. Each test gets its own temp folder, and Data only
 * names a subfolder of it, so the game has to create that folder and a test can assert that it did
 * not. Start launches the program with both streams piped, which obliges the caller to read them;
 * Kill sends the signal that ends the long run.
 */
namespace Aisles.Tests.Kill;

using System.Diagnostics;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;
using Microsoft.Data.Sqlite;

/// <summary>The real program on its own: a stop signal saves, a busy folder or an unreachable display refuses to start.</summary>
public sealed class HostProcessTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Data => Path.Combine(_folder.Path, "data");

    [Fact]
    public void Sigterm_saves_and_ends_the_run_with_its_summary_and_a_second_copy_is_turned_away_meanwhile()
    {
        using var game = Start(null, "--headless", "--autoplay", "--seconds", "100000", "--seed", "2", "--data-dir", Data);
        // Standard error is drained in the background, because a full pipe would block the game
        // while the test waits on its log.
        game.BeginErrorReadLine();
        // This wait also orders the two copies: the first must be up and using the folder before
        // the second is started.
        Assert.True(GameProgram.WaitForLog(Data, 0, "CheckOfflineEarning", TimeSpan.FromSeconds(60)), "the game did not start");

        using (var second = Start(null, "--headless", "--seconds", "1", "--data-dir", Data))
        {
            var error = second.StandardError.ReadToEnd();
            Assert.True(second.WaitForExit(60_000));
            Assert.Equal(2, second.ExitCode);
            Assert.Contains($"the data folder {Data} is in use by another copy of the game", error);
        }

        Thread.Sleep(500);
        Assert.Equal(0, Kill(game.Id, 15));
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "SIGTERM did not end the run");
        Assert.Equal(0, game.ExitCode);
        // The pause save on the way out holds the money the summary reports.
        var money = GameProgram.Figures(output, "summary").GetProperty("money").GetInt32();
        using var db = new SqliteConnection($"Data Source={Path.Combine(Data, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'moneyCount'";
        // SQLite hands integers back as long, so the int from the summary is widened; a boxed int
        // would not equal a boxed long.
        Assert.Equal((long)money, read.ExecuteScalar());
    }

    [Theory]
    [InlineData(":97")]
    [InlineData("")]
    public void Without_a_reachable_display_the_window_is_not_tried_and_the_exit_is_2(string display)
    {
        using var game = Start(display, "--data-dir", Data);
        var error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));
        Assert.Equal(2, game.ExitCode);
        Assert.EndsWith("; use --headless", error.Trim());
        Assert.False(Directory.Exists(Data), "the data folder was touched before the display was checked");
    }

    static Process Start(string? display, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "aisles.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Null leaves the display variables inherited. Otherwise WAYLAND_DISPLAY goes too, or a
        // Wayland session on the test machine could still offer a display.
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a program cannot handle, so the kill command
    /// delivers SIGTERM (15) instead. The result is the command's own exit code, not the game's.
    /// </summary>
    static int Kill(int pid, int signal)
    {
        using var kill = Process.Start("kill", $"-{signal} {pid}");
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
