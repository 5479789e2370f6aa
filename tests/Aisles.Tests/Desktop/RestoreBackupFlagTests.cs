/*
 * Runs the real program with --restore-backup against a temporary data folder and checks the exit
 * code, the messages and the database left behind. Prepare writes a store, backs it up and changes
 * it again; Run then starts the program on that folder. The store has to be closed before the
 * program starts, and is opened again only after it has exited. Money tells the states apart: 10
 * in the backup, 20 in the saves played on.
 */
namespace Aisles.Tests.Desktop;

using System.Diagnostics;
using Aisles.Platform.Storage;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

public sealed class RestoreBackupFlagTests : IDisposable
{
    /// <summary>
    /// A fixed UTC time makes the backup's name predictable: prefs-20261220T080000Z-start.db, which
    /// the refusal test spells out.
    /// </summary>
    static readonly DateTime Then = new(2026, 12, 20, 8, 0, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Saves at 10 money kept as a backup, then played on to 20.
    string Prepare()
    {
        // The using declaration closes the database on return, before another process opens the
        // same file.
        using var store = SqlitePreferenceStore.Open(_folder.File("prefs.db"), Then);
        store.SetInt("savesVer", 3);
        store.SetInt("moneyCount", 10);
        var backup = new StoreBackups(store, _folder.Path).Take("start", Then);
        store.SetInt("moneyCount", 20);
        return backup.Name;
    }

    (int Code, string Out, string Err) Run(params string[] args)
    {
        var info = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(_folder.Path);
        // No display: the restore opens no window.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(info)!;
        // Standard error is read in the background while standard output is read to its end. Read
        // one after the other, a full error pipe could stall the program and this test with it.
        var err = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the restore did not finish");
        return (process.ExitCode, output, err.Result);
    }

    [Fact]
    public void The_flag_restores_a_listed_backup_and_keeps_the_saves_it_replaced()
    {
        var name = Prepare();
        var (code, output, err) = Run("--restore-backup", name);
        Assert.True(code == 0, output + err);
        Assert.Contains("restored " + name, output);
        using var store = SqlitePreferenceStore.Open(_folder.File("prefs.db"), Then);
        Assert.Equal(10, store.GetInt("moneyCount"));
        // The restore backs up the saves it is about to replace, so the 20 can still be recovered.
        // Single also fails if that copy was made twice.
        var before = new StoreBackups(store, _folder.Path).List().Single(static b => b.Reason == StoreBackups.BeforeRestore);
        Assert.Equal(20, StoreBackups.Read(before.Path)!.GetInt("moneyCount"));
    }

    /// <summary>
    /// The first name has the right time but a reason that was not backed up. The third leads to
    /// the real backup through its folder, yet is refused because only the bare listed name counts.
    /// </summary>
    [Theory]
    [InlineData("prefs-20261220T080000Z-hourly.db")]
    [InlineData("../prefs.db")]
    [InlineData("backups/prefs-20261220T080000Z-start.db")]
    [InlineData("prefs.db")]
    public void A_name_that_is_not_a_listed_backup_is_refused_and_nothing_changes(string name)
    {
        Prepare();
        var (code, _, err) = Run("--restore-backup", name);
        Assert.Equal(2, code);
        Assert.Contains("--restore-backup", err);
        // The refusal also lists the backup that could have been named.
        Assert.Contains("prefs-20261220T080000Z-start.db", err);
        using var store = SqlitePreferenceStore.Open(_folder.File("prefs.db"), Then);
        Assert.Equal(20, store.GetInt("moneyCount"));
        // One backup remains, the one from Prepare, so the refusal came before any copy of the
        // current saves was made.
        Assert.Single(new StoreBackups(store, _folder.Path).List());
    }
}
