/*
 * Makes the game crash and checks the report it leaves behind. One test runs the whole program on
 * a damaged data file; the others hand CrashReport a prepared exception and a fixed time. Each
 * test gets its own temporary folder, and Terminal captures what goes to the error stream where
 * that matters.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop;
using Aisles.Desktop.Hosts;
using Aisles.Platform;
using Aisles.Platform.Storage;
using Aisles.Tests.Storage;

/// <summary>
/// The tests swap Console.Error and Resources.Root, which belong to the whole process, so they must
/// not run beside tests that use either.
/// </summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// A fixed UTC time lets the tests compare the stamps in the text and the file name exactly,
    /// and puts two crashes in the same second.
    /// </summary>
    static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Assets loaded from the damaged copy are dropped and the root is put back, so that later
        // tests read the shipped data again.
        Resources.UnloadAll();
        Resources.Root = AppContext.BaseDirectory;
        _folder.Dispose();
    }

    [Fact]
    public void A_run_that_stops_on_an_exception_leaves_a_report_and_says_where_it_is()
    {
        // The game as shipped with one of its data files damaged: nothing in the run answers that.
        var root = _folder.File("game");
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data"), "*.json"))
            File.Copy(file, Path.Combine(root, "Data", Path.GetFileName(file)));
        // Only this file is spoiled, after a full copy, so the failure can be traced to it by
        // name.
        File.WriteAllText(Path.Combine(root, "Data", "BuildableList.json"), "{ damaged");
        Resources.Root = root;
        var data = _folder.File("data");

        var (code, terminal) = Terminal(() => Program.Main(["--headless", "--seconds", "1", "--seed", "7", "--data-dir", data]));

        Assert.Equal(CrashReport.ExitCode, code);
        // The world must be gone even though the run ended in an exception.
        Assert.Null(World.CurrentOrNull);
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("DataAssetException", text);
        Assert.Contains("BuildableList.json does not parse", text);
        Assert.Contains($"Version: {AppVersion.Full}", text);
        Assert.Contains($"Arguments: [--headless --seconds 1 --seed 7 --data-dir {data}]", text);
        // The dot does not match a line break, so the line about the run must be the first one
        // kept from the log.
        Assert.Matches(@"The last \d+ lines of aisles\.log:\n.*\[info\] Run of aisles ", text);
        Assert.Contains($"the crash report is {report}", terminal);
        Assert.EndsWith($"the report is {report}", File.ReadAllLines(Path.Combine(data, "aisles.log"))[^1]);
    }

    /// <summary>
    /// The cases are no log at all, a log shorter than the limit, one 60 lines over it and one of
    /// 5000 lines.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(CrashReport.LogLines + 60)]
    // Longer than the part of the file that is read.
    [InlineData(5000)]
    public void The_report_holds_the_exception_the_version_the_arguments_and_the_last_lines_of_the_log(int logLines)
    {
        var data = _folder.Path;
        if (logLines > 0)
            File.WriteAllLines(Path.Combine(data, "aisles.log"), Enumerable.Range(1, logLines).Select(n => $"[info] line {n} of a log that goes on for a while"));

        var text = CrashReport.Compose(data, ["--seed", "3"], Thrown(), Noon);

        Assert.Contains("System.InvalidOperationException: the shelf fell", text);
        Assert.Contains($"{nameof(CrashReportTests)}.{nameof(Thrown)}", text);
        Assert.Contains($"Version: {AppVersion.Full}", text);
        Assert.Contains("Time: 2026-12-24T12:00:00Z", text);
        Assert.Contains("Arguments: [--seed 3]", text);
        if (logLines == 0)
        {
            Assert.Contains("No aisles.log in the data folder.", text);
            return;
        }
        var kept = Math.Min(logLines, CrashReport.LogLines);
        var tail = text[text.IndexOf($"The last {kept} lines of aisles.log:\n", StringComparison.Ordinal)..].Split('\n');
        Assert.Equal($"[info] line {logLines - kept + 1} of a log that goes on for a while", tail[1]);
        Assert.Equal($"[info] line {logLines} of a log that goes on for a while", tail[kept]);
        Assert.Equal("", tail[kept + 1]);
    }

    [Fact]
    public void A_second_crash_in_the_same_second_keeps_the_first_report()
    {
        var (_, terminal) = Terminal(() =>
        {
            // Both calls get the same time, so the time alone cannot tell the two file names
            // apart.
            var first = CrashReport.Handle(_folder.Path, ["one"], Thrown(), Noon);
            var second = CrashReport.Handle(_folder.Path, ["two"], Thrown(), Noon);
            Assert.NotEqual(first, second);
            Assert.Contains("Arguments: [one]", File.ReadAllText(first!));
            Assert.Contains("Arguments: [two]", File.ReadAllText(second!));
            return 0;
        });
        Assert.Contains("crash-20261224T120000Z.txt", terminal);
    }

    [Fact]
    public void A_folder_that_takes_no_report_gets_it_whole_in_the_terminal()
    {
        // A plain file standing where a parent folder is needed makes the write fail without any
        // change to permissions.
        File.WriteAllText(_folder.File("plain-file"), "not a folder");
        var below = Path.Combine(_folder.File("plain-file"), "data");

        var (_, terminal) = Terminal(() => CrashReport.Handle(below, ["--headless"], Thrown(), Noon) == null ? 0 : 1);

        Assert.Contains($"could not write a crash report into {below}", terminal);
        Assert.Contains("System.InvalidOperationException: the shelf fell", terminal);
        Assert.Contains("Arguments: [--headless]", terminal);
    }

    /// <summary>
    /// Really throws the exception, because .NET fills in the stack trace only then, and the report
    /// is searched for this method's name.
    /// </summary>
    static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the shelf fell");
        }
        catch (InvalidOperationException ex)
        {
            return ex;
        }
    }

    static (int code, string terminal) Terminal(Func<int> run)
    {
        var before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // Tuple elements are evaluated from left to right, so the run has finished before the
            // captured text is read; the other order would return an empty text.
            return (run(), captured.ToString());
        }
        finally
        {
            // Put back even when the run throws, or later errors would go into the captured
            // writer.
            Console.SetError(before);
        }
    }
}
