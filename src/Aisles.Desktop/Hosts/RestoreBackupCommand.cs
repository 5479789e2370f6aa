/*
 * Turns one restore request into an exit code: 0 once the saves are replaced, 2 for a handled
 * failure, with its reason on the error writer. Run opens the log and the store, finds the named
 * backup and checks its file before it makes the one call that restores. A wrong name or a damaged
 * file therefore ends the run with the saves not yet touched by that call.
 */
namespace Aisles.Desktop.Hosts;

using Aisles.Game.Backups;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>
/// --restore-backup NAME: with the data folder locked and no game running, keeps the saves as they are
/// as a "before-restore" backup and takes the named backup in. NAME must be one of the files listed in
/// DATA/backups, exactly; it is never taken as a path.
/// </summary>
public static class RestoreBackupCommand
{
    public static int Run(string dataDir, string name, TextWriter output, TextWriter errors)
    {
        // Declared ahead of the store, which is given this logger, so it is disposed only after
        // the store's using block has ended.
        using var logger = new Logger(new FileLogSink(Path.Combine(dataDir, "aisles.log"), static () => DateTime.UtcNow));
        logger.Write(LogLevel.Info, $"Run of aisles to restore the backup \"{name}\" on the data folder {dataDir}");
        SqlitePreferenceStore store;
        try
        {
            store = SqlitePreferenceStore.Open(Path.Combine(dataDir, "prefs.db"), DateTime.UtcNow, logger);
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"aisles: --restore-backup: the saves file in {dataDir} cannot be opened ({ex.Message})");
            return 2;
        }
        using (store)
        {
            var backups = new StoreBackups(store, dataDir);
            // The typed name serves only for this lookup and the messages; the path used below
            // comes from the entry found.
            var backup = backups.Find(name);
            if (backup == null)
            {
                var listed = backups.List();
                // With backups a and b this reads "they are: a, b".
                var known = listed.Count == 0 ? "there are none" : "they are: " + string.Join(", ", listed.Select(static b => b.Name));
                errors.WriteLine($"aisles: --restore-backup: no backup is named '{name}' in {backups.Folder}; {known}");
                return 2;
            }
            if (SaveBackups.Ours(backup.Path) == null)
            {
                errors.WriteLine($"aisles: --restore-backup: {backup.Name} is damaged or holds no save of this game; nothing was restored");
                return 2;
            }
            // Two failures are told apart here: an exception means the current saves could not be
            // kept, null that the chosen backup could not be read.
            BackupFile? before;
            try
            {
                before = backups.RestoreKeepingCurrent(backup.Path, DateTime.UtcNow);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"aisles: --restore-backup: could not keep the saves as a backup first ({ex.Message}); nothing was restored");
                return 2;
            }
            if (before == null)
            {
                errors.WriteLine($"aisles: --restore-backup: {backup.Name} could not be read; nothing was restored");
                return 2;
            }
            logger.Write(LogLevel.Info, $"Saves: restored {backup.Name}; the saves as they were are {before.Name}");
            output.WriteLine($"aisles: restored {backup.Name}; the saves as they were are kept as {before.Name}");
            return 0;
        }
    }
}
