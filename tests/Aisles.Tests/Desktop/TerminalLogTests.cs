/*
 * Starts the real game program without a window on a data folder that does not exist yet, and
 * checks where its messages go: standard error stays empty, standard output carries the summary,
 * and the detail lands in aisles.log.
 */
namespace Aisles.Tests.Desktop;

using System.Diagnostics;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

public sealed class TerminalLogTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_first_run_tells_the_terminal_nothing_but_its_summary_and_logs_the_rest_to_the_file()
    {
        var data = Path.Combine(_folder.Path, "data");
        var info = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--headless", "--autoplay", "--seconds", "120", "--seed", "3", "--data-dir", data }) info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read to its end. A
        // child blocks once a pipe nobody reads is full, and then neither read would finish.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(120_000), "the run did not end");

        Assert.Equal("", (await errors).Trim());
        Assert.Contains("CheckOfflineEarning", File.ReadAllText(Path.Combine(data, "aisles.log")));
        var summary = GameProgram.Figures(output, "summary");
        // The run's length is the game's seconds and those it stood still under dialogs.
        var total = summary.GetProperty("game_seconds").GetDouble() + summary.GetProperty("seconds_paused").GetDouble();
        Assert.Equal(120.0, total, 1);
    }
}
