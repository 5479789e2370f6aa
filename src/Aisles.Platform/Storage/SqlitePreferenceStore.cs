namespace Aisles.Platform.Storage;

using System.Text.Unicode;
using Aisles.Platform.Logging;
using Microsoft.Data.Sqlite;

/// <summary>
/// The preference store over one SQLite file in WAL mode: table prefs(key, type, value). Everything is
/// read into memory at open; each write goes straight to the file, in its own transaction or in the
/// open batch's. A file that cannot be read is moved aside and the store starts fresh. Once a key has
/// been written, writing it again makes no garbage.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PrefSlot> _slots;
    readonly SqliteConnection _connection;
    readonly PrefsStatements _sql;
    readonly Logger? _logger;
    int _depth;
    bool _batchFailed;
    bool _batchOpen;

    SqlitePreferenceStore(string path, SqliteConnection connection, Dictionary<string, PrefValue> values, Logger? logger)
    {
        FilePath = path;
        _connection = connection;
        _logger = logger;
        _slots = new Dictionary<string, PrefSlot>(values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            var slot = new PrefSlot(key);
            slot.Load(value);
            _slots.Add(key, slot);
        }
        try
        {
            _sql = new PrefsStatements(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
        // Reading did not change the file; the first connection that writes folds the -wal in.
        var copy = PrefsDatabase.CopyBeforeReplay(path, utcNow);
        if (copy != null)
        {
            Write(logger, LogLevel.Warning,
                $"Saves: {Path.GetFileName(path)} was left with changes not yet folded in; kept it as it was as {Path.GetFileName(copy)} and the changes as {Path.GetFileName(copy)}.wal before reading them.");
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

    /// <summary>The connection under the store, for tests that make the file misbehave.</summary>
    internal SqliteConnection Connection => _connection;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Type: PrefType.Int } slot ? slot.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Type: PrefType.Float } slot ? slot.Float : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        Find(key) is { Type: PrefType.Bool } slot ? slot.Int != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Type: PrefType.Text } slot ? slot.Text : defaultValue;

    public void SetInt(string key, int value)
    {
        var slot = Slot(key);
        slot.Set(PrefType.Int, value, 0f);
        if (!Skipping) Report(_sql.Upsert(slot.Key, "int"u8, (long)value), key);
    }

    public void SetFloat(string key, float value)
    {
        var slot = Slot(key);
        slot.Set(PrefType.Float, 0, value);
        if (!Skipping) Report(_sql.Upsert(slot.Key, "float"u8, value), key);
    }

    public void SetBool(string key, bool value)
    {
        var slot = Slot(key);
        slot.Set(PrefType.Bool, value ? 1 : 0, 0f);
        if (!Skipping) Report(_sql.Upsert(slot.Key, "bool"u8, value ? 1L : 0L), key);
    }

    public void SetString(string key, string value)
    {
        var slot = Slot(key);
        slot.SetText(value ?? "");
        if (!Skipping) Report(_sql.Upsert(slot.Key, "text"u8, slot.Utf8), key);
    }

    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        // Broken bytes are stored as the string they decode to, replacement characters and all.
        if (!Utf8.IsValid(utf8))
        {
            SetString(key, System.Text.Encoding.UTF8.GetString(utf8));
            return;
        }
        var slot = Slot(key);
        slot.SetUtf8(utf8);
        if (!Skipping) Report(_sql.Upsert(slot.Key, "text"u8, slot.Utf8), key);
    }

    public bool HasKey(string key) => Find(key) != null;

    public PrefType? TypeOf(string key) => Find(key)?.Type;

    public IEnumerable<string> Keys
    {
        get
        {
            foreach (var (key, slot) in _slots)
                if (slot.Present) yield return key;
        }
    }

    public void DeleteKey(string key)
    {
        if (Find(key) is not { } slot) return;
        slot.Delete();
        if (!Skipping) Report(_sql.Delete(slot.Key), key);
    }

    public void DeleteAll()
    {
        foreach (var slot in _slots.Values) slot.Delete();
        if (!Skipping) Report(_sql.DeleteAll(), "every key");
    }

    public void BeginBatch()
    {
        if (_depth++ > 0) return;
        _batchFailed = false;
        _batchOpen = _sql.Begin();
        if (_batchOpen) return;
        // Nothing of this save may land, so its writes are skipped as after a failed write.
        _batchFailed = true;
        Fail($"Saves: could not start a save in {Path.GetFileName(FilePath)} ({_sql.LastError}); this save is dropped and the previous one stays.");
    }

    public void EndBatch()
    {
        if (_depth == 0 || --_depth > 0) return;
        if (!_batchOpen) return;
        _batchOpen = false;
        if (_batchFailed)
        {
            _sql.Rollback();
            return;
        }
        if (_sql.Commit())
        {
            Landed();
            return;
        }
        Fail($"Saves: could not commit the save to {Path.GetFileName(FilePath)} ({_sql.LastError}); the previous save stays.");
        // A commit can fail and leave the transaction open; what it held must not ride on the next write.
        if (_sql.InTransaction) _sql.Rollback();
    }

    public bool IsFailing { get; private set; }

    // While the file refuses writes every save would say so again: the first refusal is said, then
    // the one that lands again, so a full disk costs two lines however long it lasts.
    void Fail(string line)
    {
        if (IsFailing) return;
        IsFailing = true;
        Write(_logger, LogLevel.Error, line);
    }

    void Landed()
    {
        if (!IsFailing) return;
        IsFailing = false;
        Write(_logger, LogLevel.Info, $"Saves: {Path.GetFileName(FilePath)} takes saves again.");
    }

    /// <summary>Closes the file; a batch still open is rolled back, as if the process had stopped mid-save.</summary>
    public void Dispose()
    {
        if (_batchOpen && _sql.InTransaction) _sql.Rollback();
        _batchOpen = false;
        _depth = 0;
        _sql.Dispose();
        _connection.Dispose();
    }

    PrefSlot? Find(string key) => _slots.TryGetValue(key, out var slot) && slot.Present ? slot : null;

    PrefSlot Slot(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_slots.TryGetValue(key, out var slot))
        {
            slot = new PrefSlot(key);
            _slots.Add(key, slot);
        }
        return slot;
    }

    // Once a write in a batch fails, the rest of it stays out of the file too: the save is dropped whole.
    bool Skipping => _batchFailed && _depth > 0;

    // The value is already in memory: a failed write is logged and play goes on with it; a failed batch is rolled back whole.
    void Report(bool written, string what)
    {
        if (written)
        {
            if (!_batchOpen) Landed();
            return;
        }
        if (_batchOpen) _batchFailed = true;
        var consequence = _batchOpen ? "this save is dropped and the previous one stays" : "the value is kept for this run only";
        Fail($"Saves: could not write {what} to {Path.GetFileName(FilePath)} ({_sql.LastError}); {consequence}.");
    }

    static void Write(Logger? logger, LogLevel level, string message)
    {
        if (logger != null) logger.Write(level, message);
        else if (level == LogLevel.Error) Log.Error(message);
        else Log.Warning(message);
    }
}
