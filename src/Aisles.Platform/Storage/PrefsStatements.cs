namespace Aisles.Platform.Storage;

using Microsoft.Data.Sqlite;
using SQLitePCL;

/// <summary>
/// The store's writes as statements prepared once on the connection's own handle: a write binds
/// and steps them with no parameter boxing, reader or transaction object, so a save makes no garbage.
/// Each write returns false on failure and leaves SQLite's message in <see cref="LastError"/>.
/// </summary>
internal sealed class PrefsStatements : IDisposable
{
    // Microsoft.Data.Sqlite retries a busy file for its 30 s command timeout; the raw handle waits as long.
    const int BusyWaitMs = 30_000;

    readonly sqlite3 _db;
    readonly sqlite3_stmt _upsert;
    readonly sqlite3_stmt _delete;
    readonly sqlite3_stmt _deleteAll;
    readonly sqlite3_stmt _begin;
    readonly sqlite3_stmt _commit;
    readonly sqlite3_stmt _rollback;

    public PrefsStatements(SqliteConnection connection)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        raw.sqlite3_busy_timeout(_db, BusyWaitMs);
        var made = new List<sqlite3_stmt>(6);
        try
        {
            _upsert = Prepare(made,
                "INSERT INTO prefs(key, type, value) VALUES(?1, ?2, ?3) " +
                "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
            _delete = Prepare(made, "DELETE FROM prefs WHERE key = ?1");
            _deleteAll = Prepare(made, "DELETE FROM prefs");
            // Immediate, as Microsoft.Data.Sqlite begins its transactions: the save holds the write lock from its start.
            _begin = Prepare(made, "BEGIN IMMEDIATE");
            _commit = Prepare(made, "COMMIT");
            _rollback = Prepare(made, "ROLLBACK");
        }
        catch
        {
            foreach (var statement in made) statement.Dispose();
            throw;
        }
    }

    /// <summary>SQLite's account of the last failed call, worded as Microsoft.Data.Sqlite words it.</summary>
    public string LastError { get; private set; } = "";

    /// <summary>True while a transaction is open on the connection.</summary>
    public bool InTransaction => raw.sqlite3_get_autocommit(_db) == 0;

    public bool Upsert(ReadOnlySpan<byte> key, ReadOnlySpan<byte> type, long value)
    {
        var rc = BindKeyAndType(key, type);
        if (rc == raw.SQLITE_OK) rc = raw.sqlite3_bind_int64(_upsert, 3, value);
        return Step(_upsert, rc);
    }

    /// <summary>Writes a float row; NaN goes in as NULL, as SQLite would store it anyway.</summary>
    public bool Upsert(ReadOnlySpan<byte> key, ReadOnlySpan<byte> type, float value)
    {
        var rc = BindKeyAndType(key, type);
        if (rc == raw.SQLITE_OK) rc = float.IsNaN(value) ? raw.sqlite3_bind_null(_upsert, 3) : raw.sqlite3_bind_double(_upsert, 3, value);
        return Step(_upsert, rc);
    }

    public bool Upsert(ReadOnlySpan<byte> key, ReadOnlySpan<byte> type, ReadOnlySpan<byte> utf8)
    {
        var rc = BindKeyAndType(key, type);
        if (rc == raw.SQLITE_OK) rc = raw.sqlite3_bind_text(_upsert, 3, utf8);
        return Step(_upsert, rc);
    }

    public bool Delete(ReadOnlySpan<byte> key) => Step(_delete, raw.sqlite3_bind_text(_delete, 1, key));

    public bool DeleteAll() => Step(_deleteAll, raw.SQLITE_OK);

    public bool Begin() => Step(_begin, raw.SQLITE_OK);

    public bool Commit() => Step(_commit, raw.SQLITE_OK);

    public bool Rollback() => Step(_rollback, raw.SQLITE_OK);

    /// <summary>Finalizes the statements; the connection can only let go of the file once they are gone.</summary>
    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
    }

    int BindKeyAndType(ReadOnlySpan<byte> key, ReadOnlySpan<byte> type)
    {
        var rc = raw.sqlite3_bind_text(_upsert, 1, key);
        return rc == raw.SQLITE_OK ? raw.sqlite3_bind_text(_upsert, 2, type) : rc;
    }

    // The message is read before the reset, which would otherwise be the last call the handle reports on.
    bool Step(sqlite3_stmt statement, int rc)
    {
        if (rc == raw.SQLITE_OK) rc = raw.sqlite3_step(statement);
        var done = rc == raw.SQLITE_DONE;
        if (!done) LastError = Describe(rc);
        raw.sqlite3_reset(statement);
        return done;
    }

    string Describe(int rc)
    {
        try
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
            return "SQLite result " + rc;
        }
        catch (SqliteException ex)
        {
            return ex.Message;
        }
    }

    sqlite3_stmt Prepare(List<sqlite3_stmt> made, string sql)
    {
        var rc = raw.sqlite3_prepare_v3(_db, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement);
        if (rc != raw.SQLITE_OK)
        {
            statement?.Dispose();
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
        made.Add(statement!);
        return statement!;
    }
}
