namespace Aisles.Platform.Storage;

using System.Globalization;
using System.Text.Unicode;
using Microsoft.Data.Sqlite;

/// <summary>Opens prefs.db, checks that it is whole and ours, and moves an unreadable one aside.</summary>
internal static class PrefsDatabase
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    /// <summary>
    /// Checks an existing file and reads every row into <paramref name="values"/>; returns the rows it
    /// could not use. Reads only, through a read-only connection, so a file found unreadable is
    /// moved aside with its -wal and -shm exactly as they were.
    /// </summary>
    public static List<BadRow> Read(string path, Dictionary<string, PrefValue> values)
    {
        using var connection = Connection(path, SqliteOpenMode.ReadOnly);
        connection.Open();
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new UnreadableDatabaseException("quick_check found damage: " + OneLine(check));
        return HasTable(connection) ? Load(connection, values) : new List<BadRow>();
    }

    /// <summary>
    /// Every value of a copy of the store, checked as at open; a file that is missing, damaged or
    /// holds no store throws <see cref="UnreadableDatabaseException"/>.
    /// </summary>
    public static Dictionary<string, PrefValue> ReadCopy(string path)
    {
        if (!File.Exists(path)) throw new UnreadableDatabaseException("the file is not there");
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            Read(path, values);
        }
        catch (SqliteException ex)
        {
            throw new UnreadableDatabaseException(ex.Message);
        }
        return values;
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
    public static SqliteConnection Connection(string path, SqliteOpenMode mode) =>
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

    /// <summary>
    /// A -wal beside the file is replayed into it by the first connection, and SQLite takes any well
    /// formed one, even one from another store: first the file is copied as it is to
    /// "name.unclosed-STAMP" and the -wal to "name.unclosed-STAMP.wal", a name SQLite does not replay
    /// by itself. Returns the copy's name, or null when there is nothing to replay.
    /// </summary>
    public static string? CopyBeforeReplay(string path, DateTime utcNow)
    {
        var wal = new FileInfo(path + "-wal");
        if (!wal.Exists || wal.Length == 0 || !File.Exists(path)) return null;
        var stem = path + ".unclosed-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var copy = stem;
        for (var n = 2; File.Exists(copy) || File.Exists(copy + ".wal"); n++)
            copy = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Copy(path + "-wal", copy + ".wal");
        File.Copy(path, copy);
        return copy;
    }

    /// <summary>A row the store could not use: its key, its type column and SQLite's type of its value.</summary>
    public readonly record struct BadRow(string? Key, string? Type, string ValueType);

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

    public static List<BadRow> Load(SqliteConnection connection, Dictionary<string, PrefValue> values)
    {
        // Text is also read as its bytes: text that is no UTF-8 would read as replacement characters,
        // so it is no value the store can use, and the row is kept aside as it is.
        using var select = Command(connection, "SELECT key, type, value, typeof(value), CASE typeof(value) WHEN 'text' THEN CAST(value AS BLOB) END FROM prefs");
        using var reader = select.ExecuteReader();
        var bad = new List<BadRow>();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture);
            var type = reader.IsDBNull(1) ? null : Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture);
            if (!reader.IsDBNull(4) && !Utf8.IsValid((byte[])reader.GetValue(4)))
                bad.Add(new BadRow(key, type, "non-UTF-8 text"));
            else if (key != null && type != null && PrefValue.TryFromColumn(type, reader.GetValue(2), out var value))
                values[key] = value;
            else
                bad.Add(new BadRow(key, type, reader.GetString(3)));
        }
        return bad;
    }

    /// <summary>
    /// Moves each unusable row to "key.corrupt-STAMP" as it is, type and value untouched, in one
    /// transaction; returns the new keys (null for a row without a key, which is left alone). Rows
    /// already kept aside stay where they are.
    /// </summary>
    public static List<string?> MoveRowsAside(SqliteConnection connection, List<BadRow> rows, Dictionary<string, PrefValue> values, DateTime utcNow)
    {
        var stamp = ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var asides = new List<string?>(rows.Count);
        using var transaction = connection.BeginTransaction();
        using var exists = Command(connection, "SELECT count(*) FROM prefs WHERE key = $k");
        using var move = Command(connection, "UPDATE prefs SET key = $aside WHERE key = $k");
        exists.Transaction = transaction;
        move.Transaction = transaction;
        exists.Parameters.AddWithValue("$k", "");
        move.Parameters.AddWithValue("$k", "");
        move.Parameters.AddWithValue("$aside", "");
        foreach (var row in rows)
        {
            if (row.Key == null || IsKeptAside(row.Key))
            {
                asides.Add(null);
                continue;
            }
            var aside = row.Key + stamp;
            for (var n = 2; values.ContainsKey(aside) || Count(exists, aside) > 0; n++)
                aside = row.Key + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            move.Parameters["$k"].Value = row.Key;
            move.Parameters["$aside"].Value = aside;
            move.ExecuteNonQuery();
            asides.Add(aside);
        }
        transaction.Commit();
        return asides;
    }

    /// <summary>True for a key that holds a value kept aside by an earlier start.</summary>
    public static bool IsKeptAside(string key) => key.Contains(".corrupt-", StringComparison.Ordinal);

    static long Count(SqliteCommand exists, string key)
    {
        exists.Parameters["$k"].Value = key;
        return Convert.ToInt64(exists.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    public static void Execute(SqliteConnection connection, string sql)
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
