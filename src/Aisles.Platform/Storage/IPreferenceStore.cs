namespace Aisles.Platform.Storage;

/// <summary>
/// The typed key-value store that saves live in. A value stored under another type reads as the
/// caller's default. Writes between BeginBatch and EndBatch land together or not at all.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    bool GetBool(string key, bool defaultValue = false);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetBool(string key, bool value);
    void SetString(string key, string value);

    /// <summary>Stores UTF-8 text as a string value without the caller making a string of it.</summary>
    void SetStringUtf8(string key, ReadOnlySpan<byte> utf8);
    bool HasKey(string key);

    /// <summary>The type the key's value is stored under, or null when the key is missing.</summary>
    PrefType? TypeOf(string key);

    /// <summary>Every key in the store.</summary>
    IEnumerable<string> Keys { get; }
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Starts a batch; nested calls join the outer batch.</summary>
    void BeginBatch();

    /// <summary>Ends a batch; the outermost end commits it.</summary>
    void EndBatch();

    /// <summary>True from a write or batch that did not reach the file (a full disk) until one that did.</summary>
    bool IsFailing { get; }
}
