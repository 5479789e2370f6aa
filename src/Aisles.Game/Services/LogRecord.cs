namespace Aisles.Game.Services;

using System.Buffers;
using System.Text.Json;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>
/// The analytics log's saved row ("logData"): the one-off steps already sent. Its steps are a short
/// fixed list, so a log far longer than that is damage: the duplicates go, the first steps up to the
/// cap are kept and the whole text is kept aside.
/// </summary>
public sealed class LogRecord : ISavedRecord
{
    public const int MaxEvents = 1000;

    static readonly JsonEncodedText LoggedTutorialEvents = JsonEncodedText.Encode("loggedTutorialEvents");

    readonly LogManager _log;
    readonly LogSavableData _slot = new();
    readonly ArrayBufferWriter<byte> _buffer = new(256);
    readonly Utf8JsonWriter _json;

    public LogRecord(LogManager log)
    {
        _log = log;
        _json = new Utf8JsonWriter(_buffer);
    }

    public string Key => SaveKeys.LogData;

    public void Write(IPreferenceStore store)
    {
        _log.GetSavableData(_slot);
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        Write(_json, _slot);
        _json.Flush();
        store.SetStringUtf8(Key, _buffer.WrittenSpan);
    }

    /// <summary>Writes the record, byte for byte as the serializer does.</summary>
    public static void Write(Utf8JsonWriter w, LogSavableData d)
    {
        w.WriteStartObject();
        w.WritePropertyName(LoggedTutorialEvents);
        w.WriteStartArray();
        var events = d.loggedTutorialEvents;
        for (var i = 0; i < events.Count; i++) w.WriteStringValue(events[i]);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public void Read(IPreferenceStore store)
    {
        var text = SaveReader.Text(store, Key);
        if (string.IsNullOrEmpty(text)) return;
        var log = Read(store, text);
        if (log != null) _log.SetSavableData(log);
    }

    static LogSavableData? Read(IPreferenceStore store, string text)
    {
        if (!Json.TryReadExact<LogSavableData>(text, out var log, out var error))
        {
            RecordQuarantine.Keep(store, SaveKeys.LogData, error);
            return null;
        }
        var events = log.loggedTutorialEvents ?? new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<string>(Math.Min(events.Count, MaxEvents));
        for (var i = 0; i < events.Count && kept.Count < MaxEvents; i++)
            if (events[i] != null && seen.Add(events[i])) kept.Add(events[i]);
        if (kept.Count == MaxEvents && events.Count > MaxEvents)
            RecordQuarantine.Keep(store, SaveKeys.LogData, $"{events.Count} steps where at most {MaxEvents} are kept");
        log.loggedTutorialEvents = kept;
        return log;
    }
}
