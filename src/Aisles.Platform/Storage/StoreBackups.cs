namespace Aisles.Platform.Storage;

using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

/// <summary>One copy of the store in the backups folder, named "prefs-STAMP-REASON.db".</summary>
public sealed record BackupFile(string Name, string Path, DateTime TakenUtc, string Reason);

/// <summary>
/// The rolling copies of the store in DATA/backups, and the save files exported to DATA/exports and
/// taken in from DATA/imports. Copies are written beside their final name and renamed into place,
/// so a copy cut short is never listed. The newest ten are kept, and the newest "before-restore"
/// one beyond them too, so the last restore can always be undone.
/// </summary>
public sealed partial class StoreBackups
{
    public const int Kept = 10;
    public const string BeforeRestore = "before-restore";
    const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    readonly SqlitePreferenceStore _store;

    public StoreBackups(SqlitePreferenceStore store, string dataDirectory)
    {
        _store = store;
        Folder = System.IO.Path.Combine(dataDirectory, "backups");
        Exports = System.IO.Path.Combine(dataDirectory, "exports");
        Imports = System.IO.Path.Combine(dataDirectory, "imports");
    }

    public string Folder { get; }

    public string Exports { get; }

    public string Imports { get; }

    /// <summary>Copies the last committed save to a new backup and drops the oldest beyond those kept; a copy that cannot be written throws <see cref="IOException"/>.</summary>
    public BackupFile Take(string reason, DateTime utcNow)
    {
        var backup = TakeOnly(reason, utcNow);
        Prune();
        return backup;
    }

    /// <summary>
    /// Keeps the store as it is as a "before-restore" backup, then takes the copy at <paramref name="path"/>
    /// in over it; returns that backup, or null with nothing changed when the copy is no store. The oldest
    /// backups go only after the restore, so the one restored may be the oldest. A backup that cannot be
    /// written throws <see cref="IOException"/> and nothing is restored.
    /// </summary>
    public BackupFile? RestoreKeepingCurrent(string path, DateTime utcNow)
    {
        if (Read(path) == null) return null;
        var before = TakeOnly(BeforeRestore, utcNow);
        var restored = Restore(path, utcNow);
        Prune();
        return restored ? before : null;
    }

    BackupFile TakeOnly(string reason, DateTime utcNow)
    {
        if (!Reasons().IsMatch(reason)) throw new ArgumentException($"\"{reason}\" is not a backup reason", nameof(reason));
        Directory.CreateDirectory(Folder);
        var stamp = utcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        // Copies of the same second take a number after the stamp, so the newest still sorts first.
        var same = Directory.GetFiles(Folder, $"prefs-{stamp}-*.db").Length;
        var name = same == 0 ? $"prefs-{stamp}-{reason}.db" : Numbered(stamp, same + 1, reason);
        for (var n = same + 2; File.Exists(System.IO.Path.Combine(Folder, name)); n++) name = Numbered(stamp, n, reason);
        var path = System.IO.Path.Combine(Folder, name);
        Write(path);
        return new BackupFile(name, path, ParseStamp(stamp), reason);
    }

    /// <summary>True when one of the backups holds exactly what the store holds now, so another copy would add nothing.</summary>
    public bool HoldsCurrent()
    {
        foreach (var backup in List())
        {
            try
            {
                if (_store.Holds(PrefsDatabase.ReadCopy(backup.Path))) return true;
            }
            catch (UnreadableDatabaseException)
            {
                // A damaged copy holds nothing worth comparing.
            }
        }
        return false;
    }

    /// <summary>The backups there are, the last written first.</summary>
    public List<BackupFile> List()
    {
        var list = new List<BackupFile>();
        if (!Directory.Exists(Folder)) return list;
        foreach (var path in Directory.GetFiles(Folder, "prefs-*.db"))
        {
            var name = System.IO.Path.GetFileName(path);
            var match = Names().Match(name);
            if (!match.Success) continue;
            list.Add(new BackupFile(name, path, ParseStamp(match.Groups["stamp"].Value), match.Groups["reason"].Value));
        }
        // Newest written first: a clock set back must not make the copy just taken the first to go.
        var written = new Dictionary<string, DateTime>(list.Count, StringComparer.Ordinal);
        foreach (var backup in list) written[backup.Name] = File.GetLastWriteTimeUtc(backup.Path);
        list.Sort((a, b) =>
        {
            var order = written[b.Name].CompareTo(written[a.Name]);
            if (order == 0) order = b.TakenUtc.CompareTo(a.TakenUtc);
            return order != 0 ? order : Sequence(b.Name).CompareTo(Sequence(a.Name));
        });
        return list;
    }

    /// <summary>The backup of that exact name, or null: a name is only ever looked up among those listed, never used as a path.</summary>
    public BackupFile? Find(string name)
    {
        foreach (var backup in List())
            if (string.Equals(backup.Name, name, StringComparison.Ordinal)) return backup;
        return null;
    }

    /// <summary>Takes the copy at <paramref name="path"/> in over the store; false, with nothing changed, for a file that is no store.</summary>
    public bool Restore(string path, DateTime utcNow)
    {
        try
        {
            _store.ReplaceWith(path, utcNow);
            return true;
        }
        catch (UnreadableDatabaseException)
        {
            return false;
        }
    }

    /// <summary>Writes the last committed save to DATA/exports/aisles-save-STAMP.db; returns its path.</summary>
    public string Export(DateTime utcNow)
    {
        Directory.CreateDirectory(Exports);
        var stem = "aisles-save-" + utcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var path = System.IO.Path.Combine(Exports, stem + ".db");
        for (var n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(Exports, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".db");
        Write(path);
        return path;
    }

    /// <summary>The save files dropped in DATA/imports, by name.</summary>
    public List<string> ImportNames()
    {
        var names = new List<string>();
        if (!Directory.Exists(Imports)) return names;
        foreach (var path in Directory.GetFiles(Imports, "*.db")) names.Add(System.IO.Path.GetFileName(path));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>The path of the import of that exact name, or null when no such file is listed.</summary>
    public string? FindImport(string name)
    {
        foreach (var listed in ImportNames())
            if (string.Equals(listed, name, StringComparison.Ordinal)) return System.IO.Path.Combine(Imports, listed);
        return null;
    }

    /// <summary>
    /// The values of a store file as a store in memory, read through a read-only connection after checking
    /// that it is whole and has the prefs table; null for a file that is not (missing, damaged, no store).
    /// </summary>
    public static MemoryPreferenceStore? Read(string path)
    {
        Dictionary<string, PrefValue> values;
        try
        {
            values = PrefsDatabase.ReadCopy(path);
        }
        catch (UnreadableDatabaseException)
        {
            return null;
        }
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in values)
        {
            switch (value.Type)
            {
                case PrefType.Int: copy.SetInt(key, value.Int); break;
                case PrefType.Bool: copy.SetBool(key, value.Int != 0); break;
                case PrefType.Float: copy.SetFloat(key, value.Float); break;
                default: copy.SetString(key, value.Text ?? ""); break;
            }
        }
        return copy;
    }

    void Write(string path)
    {
        var part = path + ".part";
        if (File.Exists(part)) File.Delete(part);
        try
        {
            _store.CopyTo(part);
            File.Move(part, path);
        }
        catch (SqliteException ex)
        {
            throw new IOException(ex.Message, ex);
        }
        finally
        {
            if (File.Exists(part)) File.Delete(part);
        }
    }

    void Prune()
    {
        var list = List();
        var keptBeforeRestore = false;
        for (var i = 0; i < list.Count; i++)
        {
            var isBeforeRestore = list[i].Reason == BeforeRestore;
            if (i < Kept || isBeforeRestore && !keptBeforeRestore)
            {
                keptBeforeRestore |= isBeforeRestore;
                continue;
            }
            File.Delete(list[i].Path);
        }
    }

    static string Numbered(string stamp, int n, string reason) => $"prefs-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}-{reason}.db";

    static DateTime ParseStamp(string stamp) =>
        DateTime.ParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    static int Sequence(string name)
    {
        var match = Names().Match(name);
        return match.Success && match.Groups["n"].Success ? int.Parse(match.Groups["n"].Value, CultureInfo.InvariantCulture) : 1;
    }

    [GeneratedRegex("^[a-z]+(-[a-z]+)*$")]
    private static partial Regex Reasons();

    [GeneratedRegex(@"^prefs-(?<stamp>\d{8}T\d{6}Z)(-(?<n>\d+))?-(?<reason>[a-z]+(-[a-z]+)*)\.db$")]
    private static partial Regex Names();
}
