/*
 * Checks that a desktop host survives an unreadable save file: it starts with a fresh store, keeps
 * the old file under another name and logs the event.
 */
namespace Aisles.Tests.Storage;

using Aisles.Desktop;
using Aisles.Desktop.Hosts;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

public sealed class HostStoreTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_host_keeps_saves_in_prefs_db_of_the_data_folder_and_logs_a_file_it_moved_aside()
    {
        File.WriteAllText(_folder.File("prefs.db"), "this was never a database, but it is long enough to look like one.......");
        var cl = CommandLine.Parse(["--data-dir", _folder.Path, "--seed", "3"], out _)!;

        // The braces dispose the world before the file is opened a second time, so the value read
        // back comes from disk and not from the first store.
        using (var world = HostWorld.Create(cl, _ => new ManualClock(new DateTime(2026, 1, 1))))
            world.Store.SetInt("money", 70);

        using var store = SqlitePreferenceStore.Open(_folder.File("prefs.db"), new DateTime(2026, 1, 1));
        Assert.Equal(70, store.GetInt("money"));
        Assert.Contains(_folder.Names(), n => n.StartsWith("prefs.db.corrupt-", StringComparison.Ordinal));
        Assert.Contains("[error] Saves: prefs.db could not be read (", File.ReadAllText(_folder.File("aisles.log")));
    }
}
