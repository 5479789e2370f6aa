namespace Aisles.Tests.Storage;

using Microsoft.Data.Sqlite;

/// <summary>
/// Puts beside a store the -wal of another store, one never folded in, as a copy of a folder taken
/// mid-run would: SQLite replays it over the file at the next open.
/// </summary>
internal static class ForeignWal
{
    /// <summary>A -wal that makes <paramref name="db"/> read as a store of the given int rows.</summary>
    public static void Beside(string db, params (string key, int value)[] rows)
    {
        var other = db + ".other";
        using (var connection = new SqliteConnection($"Data Source={other};Pooling=False"))
        {
            connection.Open();
            Exec(connection, "PRAGMA journal_mode=WAL");
            Exec(connection, "PRAGMA wal_autocheckpoint=0");
            Exec(connection, "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)");
            foreach (var (key, value) in rows) Exec(connection, $"INSERT INTO prefs VALUES ('{key}', 'int', {value})");
            // Copied while the connection still holds it, before closing folds it into its own file.
            File.Copy(other + "-wal", db + "-wal", overwrite: true);
        }
        File.Delete(other);
    }

    static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
