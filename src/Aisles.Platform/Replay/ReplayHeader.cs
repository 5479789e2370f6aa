namespace Aisles.Platform.Replay;

using Aisles.Platform.Storage;

/// <summary>
/// What a run starts from: the seed, the random numbers its host drew before the first frame, the
/// options that change the game, and every row of the store.
/// </summary>
public sealed class ReplayHeader
{
    public int Seed { get; init; }

    /// <summary>Random numbers the host drew from the world before the first frame (the built-in player's seed).</summary>
    public int Draws { get; init; }

    public Dictionary<string, string> Options { get; init; } = new(StringComparer.Ordinal);

    public List<ReplayRow> Rows { get; init; } = new();

    /// <summary>Every row of <paramref name="store"/>, in key order.</summary>
    public static List<ReplayRow> RowsOf(IPreferenceStore store)
    {
        var rows = new List<ReplayRow>();
        foreach (var key in store.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var type = store.TypeOf(key);
            if (type == null) continue;
            rows.Add(type switch
            {
                PrefType.Int => new ReplayRow(key, PrefType.Int, store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                PrefType.Float => new ReplayRow(key, PrefType.Float, store.GetFloat(key).ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
                PrefType.Bool => new ReplayRow(key, PrefType.Bool, store.GetBool(key) ? "1" : "0"),
                _ => new ReplayRow(key, PrefType.Text, store.GetString(key)),
            });
        }
        return rows;
    }

    /// <summary>Writes the rows into <paramref name="store"/> in one batch.</summary>
    public void Restore(IPreferenceStore store)
    {
        store.BeginBatch();
        try
        {
            foreach (var row in Rows) row.WriteTo(store);
        }
        finally { store.EndBatch(); }
    }
}

/// <summary>One row of the store as text: ints and floats in invariant form, bools as 0 or 1, text as it is.</summary>
public readonly record struct ReplayRow(string Key, PrefType Type, string Value)
{
    public void WriteTo(IPreferenceStore store)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        switch (Type)
        {
            case PrefType.Int: store.SetInt(Key, int.Parse(Value, c)); break;
            case PrefType.Float: store.SetFloat(Key, float.Parse(Value, c)); break;
            case PrefType.Bool: store.SetBool(Key, Value == "1"); break;
            default: store.SetString(Key, Value); break;
        }
    }
}
