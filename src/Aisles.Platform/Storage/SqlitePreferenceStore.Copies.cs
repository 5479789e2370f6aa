namespace Aisles.Platform.Storage;

using Aisles.Platform.Logging;
using Microsoft.Data.Sqlite;

/// <summary>Whole copies of the store: writing one out, and taking one in over every row.</summary>
public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// Writes a compact copy of the last committed save to <paramref name="destination"/>, which must not
    /// exist. It reads through a connection of its own, so a save still open on the store is not in it:
    /// the copy holds the previous save or the next one, never part of one.
    /// </summary>
    public void CopyTo(string destination)
    {
        using var reader = PrefsDatabase.Connection(FilePath, SqliteOpenMode.ReadOnly);
        reader.Open();
        using var vacuum = PrefsDatabase.Command(reader, "VACUUM INTO $destination");
        vacuum.Parameters.AddWithValue("$destination", destination);
        vacuum.ExecuteNonQuery();
    }

    /// <summary>
    /// Replaces every row with those of the store file at <paramref name="source"/>, in one transaction,
    /// and reads them into memory as at open. The source is checked first: a file that is damaged or no
    /// store throws <see cref="UnreadableDatabaseException"/> and nothing changes.
    /// </summary>
    public void ReplaceWith(string source, DateTime utcNow)
    {
        if (_depth > 0) throw new InvalidOperationException("a save is open on the store");
        PrefsDatabase.ReadCopy(source);
        using (var attach = PrefsDatabase.Command(_connection, "ATTACH DATABASE $source AS copy"))
        {
            attach.Parameters.AddWithValue("$source", source);
            attach.ExecuteNonQuery();
        }
        try
        {
            using var transaction = _connection.BeginTransaction();
            using (var clear = PrefsDatabase.Command(_connection, "DELETE FROM main.prefs"))
            {
                clear.Transaction = transaction;
                clear.ExecuteNonQuery();
            }
            // An empty copy has no table yet: it stands for a new game.
            if (CopyHasTable())
            {
                using var fill = PrefsDatabase.Command(_connection, "INSERT INTO main.prefs(key, type, value) SELECT key, type, value FROM copy.prefs");
                fill.Transaction = transaction;
                fill.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        finally
        {
            PrefsDatabase.Execute(_connection, "DETACH DATABASE copy");
        }
        Reload(utcNow);
    }

    /// <summary>True when the store holds exactly these values, no more and no fewer.</summary>
    internal bool Holds(Dictionary<string, PrefValue> values)
    {
        var present = 0;
        foreach (var (key, slot) in _slots)
        {
            if (!slot.Present) continue;
            present++;
            if (!values.TryGetValue(key, out var value) || value.Type != slot.Type) return false;
            var same = slot.Type switch
            {
                PrefType.Text => string.Equals(value.Text, slot.Text, StringComparison.Ordinal),
                PrefType.Float => value.Float.Equals(slot.Float),
                _ => value.Int == slot.Int,
            };
            if (!same) return false;
        }
        return present == values.Count;
    }

    bool CopyHasTable()
    {
        using var count = PrefsDatabase.Command(_connection, "SELECT count(*) FROM copy.sqlite_master WHERE name = 'prefs'");
        return Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    // Memory follows the file again: every slot goes, the rows come back as at open, unusable ones kept aside.
    void Reload(DateTime utcNow)
    {
        foreach (var slot in _slots.Values) slot.Delete();
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var bad = PrefsDatabase.Load(_connection, values);
        if (bad.Count > 0) KeepRowsAside(_connection, bad, values, utcNow, _logger, Path.GetFileName(FilePath));
        foreach (var (key, value) in values) Slot(key).Load(value);
        var line = $"Saves: {Path.GetFileName(FilePath)} now holds the {values.Count} values of the copy taken in.";
        if (_logger != null) _logger.Write(LogLevel.Info, line);
        else Log.Info(line);
    }
}
