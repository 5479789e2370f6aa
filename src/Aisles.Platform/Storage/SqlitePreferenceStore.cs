namespace Aisles.Platform.Storage;

using Aisles.Platform.Logging;
using Microsoft.Data.Sqlite;

/// <summary>
/// The preference store over one SQLite file in WAL mode: table prefs(key, type, value). Everything is
/// read into memory at open; each write goes straight to the file, in its own transaction or in the
/// open batch's. A file that cannot be read is moved aside and the store starts fresh.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    const string UpsertSql =
        "INSERT INTO prefs(key, type, value) VALUES($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    readonly Dictionary<string, PrefValue> _values;
    readonly SqliteConnection _connection;
    readonly SqliteCommand _upsert;
    readonly SqliteCommand _delete;
    readonly SqliteCommand _deleteAll;
    readonly Logger? _logger;
    SqliteTransaction? _batch;
    int _depth;
    bool _batchFailed;

    SqlitePreferenceStore(string path, SqliteConnection connection, Dictionary<string, PrefValue> values, Logger? logger)
    {
        FilePath = path;
        _connection = connection;
        _values = values;
        _logger = logger;
        _upsert = Prepare(UpsertSql, "$key", "$type", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. An unreadable file is renamed to
    /// "path.corrupt-STAMP", STAMP from <paramref name="utcNow"/>, and the store starts empty.
    /// Lines go to <paramref name="logger"/>, or to the engine log when it is null.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, DateTime utcNow, Logger? logger = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null) Directory.CreateDirectory(directory);
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var bad = new List<PrefsDatabase.BadRow>();
        try
        {
            if (File.Exists(path)) bad = PrefsDatabase.Read(path, values);
        }
        catch (Exception ex) when (PrefsDatabase.IsUnreadable(ex))
        {
            values.Clear();
            bad.Clear();
            var aside = PrefsDatabase.MoveAside(path, utcNow);
            Write(logger, LogLevel.Error,
                $"Saves: {Path.GetFileName(path)} could not be read ({ex.Message}); moved it to {Path.GetFileName(aside)} and started fresh.");
        }
        var connection = PrefsDatabase.OpenForWriting(path);
        if (bad.Count > 0) KeepRowsAside(connection, bad, values, utcNow, logger, Path.GetFileName(path));
        return new SqlitePreferenceStore(path, connection, values, logger);
    }

    static void KeepRowsAside(SqliteConnection connection, List<PrefsDatabase.BadRow> bad, Dictionary<string, PrefValue> values,
        DateTime utcNow, Logger? logger, string file)
    {
        var asides = PrefsDatabase.MoveRowsAside(connection, bad, values, utcNow);
        for (var i = 0; i < bad.Count; i++)
        {
            var row = bad[i];
            if (asides[i] == null)
            {
                if (row.Key == null) Write(logger, LogLevel.Warning, $"Saves: a row of {file} has no key; it is left as it is.");
                continue;
            }
            Write(logger, LogLevel.Error,
                $"Saves: \"{row.Key}\" could not be read (type {row.Type ?? "missing"}, a {row.ValueType} value); kept it as \"{asides[i]}\" and that value starts fresh.");
        }
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Bool ? v.Int != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.OfFloat(value));

    public void SetBool(string key, bool value) => Set(key, PrefValue.OfBool(value));

    public void SetString(string key, string value) => Set(key, PrefValue.OfText(value ?? ""));

    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8) => SetString(key, System.Text.Encoding.UTF8.GetString(utf8));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public PrefType? TypeOf(string key) => _values.TryGetValue(key, out var v) ? v.Type : null;

    public IEnumerable<string> Keys => _values.Keys;

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _delete.Parameters[0].Value = key;
        Run(_delete, key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        Run(_deleteAll, "every key");
    }

    public void BeginBatch()
    {
        if (_depth++ > 0) return;
        _batchFailed = false;
        _batch = _connection.BeginTransaction();
        SetTransaction(_batch);
    }

    public void EndBatch()
    {
        if (_depth == 0 || --_depth > 0) return;
        var batch = _batch!;
        _batch = null;
        SetTransaction(null);
        try
        {
            if (_batchFailed) batch.Rollback();
            else batch.Commit();
        }
        catch (SqliteException ex)
        {
            Write(_logger, LogLevel.Error, $"Saves: could not commit the save to {Path.GetFileName(FilePath)} ({ex.Message}); the previous save stays.");
        }
        finally
        {
            batch.Dispose();
        }
    }

    /// <summary>Closes the file; a batch still open is rolled back, as if the process had stopped mid-save.</summary>
    public void Dispose()
    {
        if (_batch != null)
        {
            SetTransaction(null);
            _batch.Dispose();
            _batch = null;
            _depth = 0;
        }
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        var parameters = _upsert.Parameters;
        parameters[0].Value = key;
        parameters[1].Value = PrefValue.TypeName(value.Type);
        parameters[2].Value = value.ToColumn();
        Run(_upsert, key);
    }

    // A failed write is logged and play goes on with the value in memory; a failed batch is rolled back whole.
    void Run(SqliteCommand command, string what)
    {
        if (_batchFailed && _batch != null) return;
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            if (_batch != null) _batchFailed = true;
            var consequence = _batch != null ? "this save is dropped and the previous one stays" : "the value is kept for this run only";
            Write(_logger, LogLevel.Error, $"Saves: could not write {what} to {Path.GetFileName(FilePath)} ({ex.Message}); {consequence}.");
        }
    }

    SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = PrefsDatabase.Command(_connection, sql);
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name, Value = DBNull.Value });
        command.Prepare();
        return command;
    }

    void SetTransaction(SqliteTransaction? transaction)
    {
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;
    }

    static void Write(Logger? logger, LogLevel level, string message)
    {
        if (logger != null) logger.Write(level, message);
        else if (level == LogLevel.Error) Log.Error(message);
        else Log.Warning(message);
    }
}
