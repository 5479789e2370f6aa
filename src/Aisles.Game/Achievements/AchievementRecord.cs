/*
 * Converts achievement progress to and from one JSON row in the preference store. Write streams
 * the earned ids and the counts into a reused buffer and hands its UTF-8 bytes to the store. Read
 * parses the row into temporary lists and applies them to the progress only once the whole row has
 * passed its checks. Otherwise the progress stays untouched and the row goes to RecordQuarantine
 * with the reason.
 */
namespace Aisles.Game.Achievements;

using System.Buffers;
using System.Text.Json;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>
/// The achievements' saved row: {"earned": [ids], "counts": {stat: n}}. A row that does not read
/// cleanly is kept aside whole and the counts start from what the shop shows; writing it reuses
/// its buffers, so a save makes no garbage.
/// </summary>
public sealed class AchievementRecord
{
    public const string Key = "achievements";

    static readonly JsonEncodedText EarnedName = JsonEncodedText.Encode("earned");
    static readonly JsonEncodedText CountsName = JsonEncodedText.Encode("counts");
    /// <summary>
    /// Indexed by the stat's number, which works because the enum's values run from 0 without gaps.
    /// </summary>
    static readonly JsonEncodedText[] StatNames = Array.ConvertAll(Enum.GetNames<AchievementStat>(), n => JsonEncodedText.Encode(n));

    readonly ArrayBufferWriter<byte> _buffer = new(512);
    readonly Utf8JsonWriter _json;
    /// <summary>
    /// The list's ids, already escaped for JSON. They are rebuilt only when the list's length
    /// differs, so one record should keep serving the same list.
    /// </summary>
    JsonEncodedText[] _ids = [];

    public AchievementRecord() => _json = new Utf8JsonWriter(_buffer);

    public void Write(IPreferenceStore store, AchievementProgress progress)
    {
        var list = progress.List;
        if (_ids.Length != list.Count) _ids = ToEncoded(list);
        // Rewinds the buffer but keeps its memory; the writer must be reset with it to start a new
        // document.
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteStartArray(EarnedName);
        for (var i = 0; i < list.Count; i++) if (progress.IsEarned(i)) _json.WriteStringValue(_ids[i]);
        var unknown = progress.UnknownEarned;
        // Ids missing from the list are written back too, so they survive a load and save.
        for (var i = 0; i < unknown.Count; i++) _json.WriteStringValue(unknown[i]);
        _json.WriteEndArray();
        _json.WriteStartObject(CountsName);
        for (var s = 0; s < StatNames.Length; s++)
        {
            var n = progress.Count((AchievementStat)s);
            // Zero counts are left out, and read back as 0 because a fresh progress starts there.
            if (n > 0) _json.WriteNumber(StatNames[s], n);
        }
        _json.WriteEndObject();
        _json.WriteEndObject();
        // The writer holds bytes back until it is flushed; without this the span below would lack
        // the end of the row.
        _json.Flush();
        store.SetStringUtf8(Key, _buffer.WrittenSpan);
    }

    /// <summary>Fills <paramref name="progress"/> from the saved row; a damaged row is kept aside and read as empty.</summary>
    public static void Read(IPreferenceStore store, AchievementProgress progress)
    {
        // No saved row is no damage: the progress just stays as it is.
        if (store.TypeOf(Key) == null) return;
        var problem = store.TypeOf(Key) == PrefType.Text ? TryRead(store.GetString(Key), progress) : "it is not text";
        if (problem != null) RecordQuarantine.Keep(store, Key, problem);
    }

    /// <summary>
    /// Returns null on success or the reason the row was refused. An unknown member refuses the
    /// whole row.
    /// </summary>
    static string? TryRead(string text, AchievementProgress progress)
    {
        var earned = new List<string>();
        var counts = new List<(AchievementStat, long)>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var problem = member.Name switch
                {
                    "earned" => ReadEarned(member.Value, earned),
                    "counts" => ReadCounts(member.Value, counts),
                    _ => $"it has an unknown member \"{member.Name}\"",
                };
                if (problem != null) return problem;
            }
        }
        catch (JsonException ex)
        {
            return "it does not parse: " + ex.Message;
        }
        // Nothing above has touched the progress, so a late error leaves no half-read state. Raise
        // keeps the larger number, so a count given as 5 and then 3 ends as 5, and reading twice
        // doubles nothing.
        foreach (var id in earned) progress.MarkEarned(id);
        foreach (var (stat, n) in counts) progress.Raise(stat, n);
        return null;
    }

    static string? ReadEarned(JsonElement value, List<string> earned)
    {
        if (value.ValueKind != JsonValueKind.Array) return "\"earned\" is not a list";
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || item.GetString() is not { Length: > 0 } id) return "\"earned\" holds something that is no id";
            earned.Add(id);
        }
        return null;
    }

    /// <summary>
    /// The stat's name must match exactly, and the number must fit a long: 1.5, -1 or a value too
    /// large refuses the row.
    /// </summary>
    static string? ReadCounts(JsonElement value, List<(AchievementStat, long)> counts)
    {
        if (value.ValueKind != JsonValueKind.Object) return "\"counts\" is not an object";
        foreach (var member in value.EnumerateObject())
        {
            if (!Achievement.TryParseStat(member.Name, out var stat))
                return $"\"counts\" names an unknown stat \"{member.Name}\"";
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt64(out var n) || n < 0)
                return $"the count of {member.Name} is not a whole number of 0 or more";
            counts.Add((stat, n));
        }
        return null;
    }

    static JsonEncodedText[] ToEncoded(IReadOnlyList<Achievement> list)
    {
        var ids = new JsonEncodedText[list.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = JsonEncodedText.Encode(list[i].id);
        return ids;
    }
}
