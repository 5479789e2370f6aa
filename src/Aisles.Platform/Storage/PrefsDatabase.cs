namespace Aisles.Platform.Storage;

using System.Globalization;
using Microsoft.Data.Sqlite;

/// <summary>Opens prefs.db, checks that it is whole and ours, and moves an unreadable one aside.</summary>
internal static class PrefsDatabase
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    /// <summary>
    /// Checks an existing file and reads every row into <paramref name="values"/>; returns how many rows
    /// it could not use. Reads only, through a read-only connection, so a file found unreadable is
    /// moved aside with its -wal and -shm exactly as they were.
    /// </summary>
    public static int Read(string path, Dictionary<string, PrefValue> values)
    {
        using var connection = Connection(path, SqliteOpenMode.ReadOnly);
        connection.Open();
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new UnreadableDatabaseException("quick_check found damage: " + OneLine(check));
        return HasTable(connection) ? Load(connection, values) : 0;
    }

    /// <summary>Opens the file for writing in WAL mode, creating it and its table when they are not there yet.</summary>
    public static SqliteConnection OpenForWriting(string path)
    {
        var connection = Connection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            // In WAL mode NORMAL still keeps every commit whole; it only skips an fsync per commit.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Unpooled, so Dispose lets go of the file and it can be renamed or reopened at once.
    static SqliteConnection Connection(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    /// <summary>True for the failures that mean the file cannot be read, as opposed to another process holding it.</summary>
    public static bool IsUnreadable(Exception ex) =>
        ex is UnreadableDatabaseException || ex is SqliteException s && s.SqliteErrorCode != SqliteBusy && s.SqliteErrorCode != SqliteLocked;

    /// <summary>Renames the file and its -wal and -shm siblings to "name.corrupt-STAMP"; returns the new name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stem = path + ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside) || File.Exists(aside + "-wal") || File.Exists(aside + "-shm"); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        foreach (var suffix in Siblings)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    static readonly string[] Siblings = ["-wal", "-shm"];

    /// <summary>True when the prefs table is there; false for an empty database that still needs it.</summary>
    static bool HasTable(SqliteConnection connection)
    {
        using var columns = Command(connection, "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid");
        using var reader = columns.ExecuteReader();
        var names = new List<string>(3);
        var keyIsPrimary = false;
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
            if (reader.GetString(0) == "key") keyIsPrimary = reader.GetInt64(1) == 1;
        }
        if (names.Count == 0)
        {
            if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) != 0)
                throw new UnreadableDatabaseException("it holds other tables but no prefs table");
            return false;
        }
        if (names.Count != 3 || names[0] != "key" || names[1] != "type" || names[2] != "value" || !keyIsPrimary)
            throw new UnreadableDatabaseException("its prefs table has the columns (" + string.Join(", ", names) + ")");
        return true;
    }

    static int Load(SqliteConnection connection, Dictionary<string, PrefValue> values)
    {
        using var select = Command(connection, "SELECT key, type, value FROM prefs");
        using var reader = select.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (!reader.IsDBNull(0) && !reader.IsDBNull(1) &&
                PrefValue.TryFromColumn(reader.GetString(1), reader.GetValue(2), out var value))
                values[reader.GetString(0)] = value;
            else
                skipped++;
        }
        return skipped;
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        command.ExecuteNonQuery();
    }

    // Keeps the log line one line: the check reports a header and then a line per damaged page.
    static string OneLine(string? report)
    {
        var lines = (report ?? "no report").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var text = string.Join("; ", lines.Where(static l => !l.StartsWith("***", StringComparison.Ordinal)));
        return text.Length <= 200 ? text : text[..200] + "...";
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        return command.ExecuteScalar();
    }
}
