/*
 * Checks how the desktop program treats --data-dir and --size. One test calls CommandLine in this
 * process; the other two start the program through Run and are skipped where DISPLAY is unset.
 * xUnit builds a new instance for each test, so each has its own temporary folder, which serves as
 * the program's working folder and is deleted with its contents in Dispose.
 */
namespace Aisles.Tests.Desktop;

using System.Diagnostics;
using Aisles.Desktop;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>The window's data folder given as a relative path, and a window size the display cannot hold.</summary>
public sealed class WindowFolderAndSizeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_relative_data_folder_stays_the_one_it_named_when_the_working_folder_changes()
    {
        var before = Environment.CurrentDirectory;
        try
        {
            // The working folder belongs to the whole process, hence the finally. It changes
            // between Parse and ResolveDataDir on purpose: a path made absolute only at the second
            // call would come out under the temp folder.
            Environment.CurrentDirectory = _dir;
            var cl = CommandLine.Parse(["--data-dir", "saves"], out _)!;
            Environment.CurrentDirectory = Path.GetTempPath();
            Assert.Equal(Path.Combine(_dir, "saves"), cl.ResolveDataDir());
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    [SkippableFact]
    public void A_window_on_a_relative_data_folder_opens_the_save_in_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var data = Path.Combine(_dir, "saves");
        // The store is closed at the end of this block, before the program opens the same file.
        using (var store = SqlitePreferenceStore.Open(Path.Combine(data, "prefs.db"), DateTime.UtcNow))
        {
            store.SetInt("savesVer", 3);
            store.SetInt("currentLevel", 12);
            store.SetInt("moneyCount", 4321);
        }

        var (code, output) = Run(_dir, "--screenshot", Path.Combine(_dir, "shot.png"), "--frames", "30", "--size", "480x270", "--data-dir", "saves");

        Assert.True(code == 0, $"aisles exited {code}: {output}");
        Assert.False(Directory.Exists(Path.Combine(data, "saves")), "the window read its saves from a folder inside the data folder");
        // The exit save wrote back the level it loaded.
        using var after = SqlitePreferenceStore.Open(Path.Combine(data, "prefs.db"), DateTime.UtcNow);
        Assert.Equal((12, 4321), (after.GetInt("currentLevel"), after.GetInt("moneyCount")));
    }

    [SkippableFact]
    public void A_window_larger_than_the_display_is_refused_in_one_line_with_exit_2()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var (code, output) = Run(_dir, "--size", "100000x100000", "--frames", "2", "--screenshot", Path.Combine(_dir, "shot.png"), "--data-dir", "saves");
        Assert.Equal(2, code);
        // Run joins standard output and standard error, so a single line here means neither stream
        // carried anything else.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("aisles: --size 100000x100000 is larger than the display, ", line);
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")));
    }

    static (int code, string output) Run(string workingFolder, params string[] args)
    {
        var info = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingFolder };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both reads start before the wait; a full pipe would otherwise hold the child up until
        // the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // Passing true ends the processes the program started as well.
            process.Kill(true);
            throw new TimeoutException("aisles did not finish in two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
