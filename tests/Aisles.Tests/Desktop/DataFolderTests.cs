/*
 * Checks how the data folder is claimed and refused, and how log lines are stamped. Each test
 * works inside its own temporary folder, since xUnit builds a new instance of the class per test
 * and disposes it afterwards. The folder tests go through DataFolder.Open, and one also runs
 * Program.Main to see the same failure as an exit code.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop;
using Aisles.Desktop.Hosts;
using Aisles.Platform.Logging;
using Aisles.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_in_use_is_refused_until_its_holder_lets_go()
    {
        var path = Path.Combine(_folder.Path, "data");
        // The first holder stays open for the whole block, so the second Open must throw; the Open
        // after the block succeeds only if disposing released the folder.
        using (DataFolder.Open(path))
        {
            var ex = Assert.Throws<DataFolderException>(() => DataFolder.Open(path));
            Assert.Contains($"the data folder {path} is in use by another copy of the game", ex.Message);
        }
        using (DataFolder.Open(path)) { }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_line_and_exit_code_2()
    {
        File.WriteAllText(_folder.File("plain-file"), "not a folder");
        // A path that is itself a file, a path below a file, and one under /proc, where Linux lets
        // nobody create folders.
        string[] unusable = [_folder.File("plain-file"), Path.Combine(_folder.File("plain-file"), "below"), "/proc/aisles-test"];
        foreach (var path in unusable)
        {
            var ex = Assert.Throws<DataFolderException>(() => DataFolder.Open(path));
            Assert.StartsWith($"cannot use the data folder {path}: ", ex.Message);
            Assert.DoesNotContain('\n', ex.Message);
            Assert.Equal(2, Program.Main(["--headless", "--data-dir", path]));
        }
    }

    [Fact]
    public void Log_file_lines_start_with_their_utc_time()
    {
        var path = _folder.File("aisles.log");
        // The using ends with the write, so the sink is disposed before the file is read back.
        using (var sink = new FileLogSink(path, () => new DateTime(2026, 12, 24, 9, 5, 7, 250, DateTimeKind.Utc)))
            sink.Write(LogLevel.Warning, "shelf skipped");
        Assert.Equal("2026-12-24T09:05:07.250Z [warn] shelf skipped", File.ReadAllText(path).TrimEnd());
    }
}
