/*
 * Keeps preferences as boxed values in a dictionary with case-sensitive keys, where each write
 * shows at once, inside a batch or out, since a batch only moves a depth and a counter.
 */
namespace Aisles.Platform.Storage;

/// <summary>The store's in-memory twin, for tests and for a start without a data folder.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int BatchesCommitted { get; private set; }

    int _depth;

    /// <summary>
    /// The stored type must match exactly, with no conversion: after SetFloat(key, 3f) this returns
    /// defaultValue, not 3.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => _values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void SetBool(string key, bool value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8) => _values[key] = System.Text.Encoding.UTF8.GetString(utf8);

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A null string matches no type pattern, so it also reports Text.
    /// </summary>
    public PrefType? TypeOf(string key) => !_values.TryGetValue(key, out var v) ? null : v switch
    {
        int => PrefType.Int,
        bool => PrefType.Bool,
        float => PrefType.Float,
        _ => PrefType.Text,
    };

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// A live view, not a copy: adding a key during enumeration makes the next step throw.
    /// </summary>
    public IEnumerable<string> Keys => _values.Keys;

    public void BeginBatch() => _depth++;

    public void EndBatch()
    {
        // Only the outermost end counts: two begins and two ends take the depth through 2, 1, 0
        // and add one. An end without a begin changes nothing.
        if (_depth > 0 && --_depth == 0) BatchesCommitted++;
    }

    /// <summary>Memory takes every write.</summary>
    public bool IsFailing => false;

    public void Dispose() { }
}
