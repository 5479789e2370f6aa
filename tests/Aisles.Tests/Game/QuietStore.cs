/*
 * Keeps preferences in memory in one dictionary of typed slots, which the setters reach through
 * Put and the typed getters through Get. A slot stays in place when its value or type changes, so
 * its byte buffer can be used again until DeleteKey or DeleteAll drops the slot. Writes take
 * effect at once, inside a batch or not; batches are only counted.
 */
namespace Aisles.Tests.Game;

using System.Text;
using Aisles.Platform.Storage;

/// <summary>
/// A store that keeps what it is given without allocating once a key has been written and its
/// buffer is large enough: UTF-8 text is copied into a buffer kept per key. It lets a test see the
/// garbage of the save alone.
/// </summary>
internal sealed class QuietStore : IPreferenceStore
{
    sealed class Slot
    {
        public PrefType Type;
        public int Int;
        public float Float;
        /// <summary>
        /// Set by SetString; null after SetStringUtf8, which makes GetString decode the bytes
        /// instead.
        /// </summary>
        public string? Text;
        public byte[] Utf8 = [];
        /// <summary>
        /// Length of the current value in bytes. A shorter write leaves old bytes beyond it in the
        /// buffer.
        /// </summary>
        public int Utf8Length;
    }

    readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);

    public int BatchesCommitted { get; private set; }

    public bool IsFailing => false;

    int _depth;

    Slot Put(string key, PrefType type)
    {
        if (!_slots.TryGetValue(key, out var slot))
        {
            slot = new Slot();
            _slots.Add(key, slot);
        }
        slot.Type = type;
        // Both text forms are reset so that an earlier value cannot show through. The buffer is
        // kept for the next write.
        slot.Text = null;
        slot.Utf8Length = 0;
        return slot;
    }

    /// <summary>
    /// A key held under another type reads as absent: after SetBool, GetInt gives the default
    /// although both use the Int field.
    /// </summary>
    Slot? Get(string key, PrefType type) => _slots.TryGetValue(key, out var s) && s.Type == type ? s : null;

    public int GetInt(string key, int defaultValue = 0) => Get(key, PrefType.Int)?.Int ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, PrefType.Float)?.Float ?? defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Get(key, PrefType.Bool) is { } s ? s.Int != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        var s = Get(key, PrefType.Text);
        if (s == null) return defaultValue;
        return s.Text ?? Encoding.UTF8.GetString(s.Utf8, 0, s.Utf8Length);
    }

    public void SetInt(string key, int value) => Put(key, PrefType.Int).Int = value;

    public void SetFloat(string key, float value) => Put(key, PrefType.Float).Float = value;

    public void SetBool(string key, bool value) => Put(key, PrefType.Bool).Int = value ? 1 : 0;

    public void SetString(string key, string value) => Put(key, PrefType.Text).Text = value;

    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        var slot = Put(key, PrefType.Text);
        // Twice the need leaves room to grow: a 100-byte text gets 200 bytes, and later texts up
        // to 200 allocate nothing.
        if (slot.Utf8.Length < utf8.Length) slot.Utf8 = new byte[utf8.Length * 2];
        utf8.CopyTo(slot.Utf8);
        slot.Utf8Length = utf8.Length;
    }

    public bool HasKey(string key) => _slots.ContainsKey(key);

    public PrefType? TypeOf(string key) => _slots.TryGetValue(key, out var s) ? s.Type : null;

    /// <summary>
    /// A copy, so a caller may delete keys while walking it.
    /// </summary>
    public IEnumerable<string> Keys => _slots.Keys.ToList();

    public void DeleteKey(string key) => _slots.Remove(key);

    public void DeleteAll() => _slots.Clear();

    public void BeginBatch() => _depth++;

    public void EndBatch()
    {
        // Nested batches count once: Begin, Begin, End, End adds one, at the second End.
        if (--_depth == 0) BatchesCommitted++;
    }

    public void Dispose()
    {
    }
}
