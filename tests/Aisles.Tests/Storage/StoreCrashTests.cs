/*
 * Starts a separate program that keeps saving to a store, kills it and checks what the store finds
 * afterwards. The writer reports its progress as lines on its output, and the test reads them to
 * choose the moment of the kill. The files left behind are read before the store is opened,
 * because opening changes them. The store must then hold one save in full, keep copies of the
 * leftovers and log one warning.
 */
namespace Aisles.Tests.Storage;

using System.Diagnostics;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>A process killed in the middle of a save leaves the previous save whole.</summary>
public sealed class StoreCrashTests : IDisposable
{
    const int Keys = 50;

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    // Killed while it holds half of save 30 in its open batch.
    [InlineData("stop", 30)]
    // Killed wherever it happens to be once 200 saves have landed.
    [InlineData("run", 200)]
    public void Every_key_carries_the_same_save_after_a_kill(string mode, int saves)
    {
        var path = _folder.File("prefs.db");
        var args = mode == "stop" ? $"stop {saves}" : "run";
        var lastSaved = 0;
        using (var writer = StartWriter(path, args))
        {
            try
            {
                // A null line means that the writer has closed its output, so a writer that fails
                // early ends the loop.
                for (var line = writer.StandardOutput.ReadLine(); line != null; line = writer.StandardOutput.ReadLine())
                {
                    if (line.StartsWith("saved ", StringComparison.Ordinal)) lastSaved = int.Parse(line[6..]);
                    if (line == "mid" || mode == "run" && lastSaved >= saves) break;
                }
            }
            finally
            {
                writer.Kill();
                // Kill does not wait for the end, and the files may be read only once the process
                // is gone.
                writer.WaitForExit();
            }
            Assert.True(lastSaved > 0, "the writer saved nothing: " + writer.StandardError.ReadToEnd());
        }

        // What the kill left is kept as it was before the store folds it in.
        var file = File.ReadAllBytes(path);
        var wal = File.ReadAllBytes(path + "-wal");
        var log = new MemoryLogSink();
        using var store = SqlitePreferenceStore.Open(path, new DateTime(2026, 1, 1), new Logger(log));
        var copy = path + ".unclosed-20260101T000000Z";
        Assert.Equal(file, File.ReadAllBytes(copy));
        Assert.Equal(wal, File.ReadAllBytes(copy + ".wal"));
        var found = new HashSet<int>();
        // Every fifth slot is a text that begins with the save number, the rest are ints. One
        // missing slot adds -1 to the set as a second number and fails the check.
        for (var k = 0; k < Keys; k++)
            found.Add(k % 5 == 0 ? int.Parse(store.GetString("slot" + k, "-1 ").Split(' ')[0]) : store.GetInt("slot" + k, -1));
        var save = Assert.Single(found);
        // Save 30 was half done, so 29 must be found. In run mode a save may have landed without
        // its line being read, so a later number is fine.
        if (mode == "stop") Assert.Equal(saves - 1, save);
        else Assert.True(save >= lastSaved, $"found save {save}, but save {lastSaved} had landed");
        var said = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Warning, "Saves: prefs.db was left with changes not yet folded in; kept it as it was as prefs.db.unclosed-20260101T000000Z and the changes as prefs.db.unclosed-20260101T000000Z.wal before reading them."), said);
    }

    static Process StartWriter(string path, string args)
    {
        // The last two folders of the tests' own path name the configuration and framework, so the
        // writer comes from the matching build.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The writer builds beside the tests: tests/Aisles.StoreWriter/bin/<configuration>/<framework>/.
        var dll = Path.GetFullPath(Path.Combine(here.FullName, "..", "..", "..", "..", "Aisles.StoreWriter", "bin",
            here.Parent!.Name, here.Name, "Aisles.StoreWriter.dll"));
        Assert.True(File.Exists(dll), "the store writer is not built at " + dll);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(path);
        // "stop 30" becomes two arguments; the path is added on its own, so spaces in it do not
        // split it.
        foreach (var a in args.Split(' ')) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
