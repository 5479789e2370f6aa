/*
 * Turns one ShopHistory into a JSON object under a shop's key in the preference store, and back.
 * Write streams the history through a buffer and JSON writer owned by the instance, so calls on
 * one instance must not overlap. Read is static: it clears the history, then TryRead checks and
 * copies the members one by one, each helper returning null for success or a text saying what is
 * wrong. The first problem rejects the whole row. Names, order and limits on the two sides must
 * stay in step.
 */
namespace Aisles.Game.History;

using System.Buffers;
using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>
/// A shop's history as its saved row. Samples are arrays of eight whole numbers (earned, spent,
/// customers, sold, stocked by workers, cleaned by the robot, level, stars). A row that does not
/// read cleanly is kept aside whole and the history starts afresh; writing reuses its buffers, so
/// a save makes no garbage.
/// </summary>
public sealed class HistoryRecord
{
    public const string FoodKey = "productsShopHistory";
    public const string ClothesKey = "clothesShopHistory";
    /// <summary>
    /// Sample accepts an array of exactly this length, so a change here makes rows saved with the
    /// old length unreadable.
    /// </summary>
    const int SampleFields = 8;

    /// <summary>
    /// Encoded once, so a save neither escapes nor allocates these names; TryRead matches the same
    /// spellings as literals.
    /// </summary>
    static readonly JsonEncodedText Played = JsonEncodedText.Encode("played");
    static readonly JsonEncodedText Milliseconds = JsonEncodedText.Encode("ms");
    static readonly JsonEncodedText Minute = JsonEncodedText.Encode("minute");
    static readonly JsonEncodedText Hour = JsonEncodedText.Encode("hour");
    static readonly JsonEncodedText MinutesName = JsonEncodedText.Encode("minutes");
    static readonly JsonEncodedText HoursName = JsonEncodedText.Encode("hours");
    static readonly JsonEncodedText SoldName = JsonEncodedText.Encode("sold");
    static readonly JsonEncodedText EventsName = JsonEncodedText.Encode("events");
    /// <summary>
    /// Indexed by enum value in Write, which holds only while ProductType runs from 0 without gaps
    /// or shared values.
    /// </summary>
    static readonly JsonEncodedText[] KindNames = Array.ConvertAll(Enum.GetNames<ProductType>(), n => JsonEncodedText.Encode(n));

    readonly ArrayBufferWriter<byte> _buffer = new(4096);
    readonly Utf8JsonWriter _json;

    public HistoryRecord() => _json = new Utf8JsonWriter(_buffer);

    public void Write(IPreferenceStore store, string key, ShopHistory h)
    {
        // Only the count goes back to zero; the memory stays for the next save.
        _buffer.ResetWrittenCount();
        var w = _json;
        w.Reset(_buffer);
        w.WriteStartObject();
        // The open minute is saved beside this count, so play resumes mid-minute: 12.3456 seconds
        // is stored as 12345 and comes back as 12.345.
        w.WriteNumber(Played, h.MinutesPlayed);
        // Whole milliseconds: a number with a fraction costs its first writing a few hundred bytes.
        w.WriteNumber(Milliseconds, (int)(h.SecondsIntoMinute * 1000f));
        w.WritePropertyName(Minute);
        WriteSample(w, h.OpenMinute);
        w.WritePropertyName(Hour);
        WriteSample(w, h.OpenHour);
        WriteRing(w, MinutesName, h.Minutes);
        WriteRing(w, HoursName, h.Hours);
        w.WriteStartObject(SoldName);
        // Kinds with no sales are left out; reading gives them zero because the history is cleared
        // first.
        for (var k = 0; k < h.SoldByKind.Length; k++) if (h.SoldByKind[k] > 0) w.WriteNumber(KindNames[k], h.SoldByKind[k]);
        w.WriteEndObject();
        w.WriteStartArray(EventsName);
        for (var i = 0; i < h.Events.Count; i++)
        {
            var e = h.Events[i];
            w.WriteStartArray();
            w.WriteNumberValue(e.Minute);
            // The kind is saved as its number, so renumbering HistoryEventKind would change the
            // meaning of saved events.
            w.WriteNumberValue((int)e.Kind);
            w.WriteNumberValue(e.Level);
            w.WriteStringValue(e.Name);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        // The writer holds back bytes until flushed; without this the span below would lack the
        // end of the row.
        w.Flush();
        store.SetStringUtf8(key, _buffer.WrittenSpan);
    }

    static void WriteRing(Utf8JsonWriter w, JsonEncodedText name, SampleRing ring)
    {
        w.WriteStartArray(name);
        // Oldest first, so adding them in the same order on reading rebuilds the ring without
        // saving its start position.
        for (var i = 0; i < ring.Count; i++) WriteSample(w, ring[i]);
        w.WriteEndArray();
    }

    static void WriteSample(Utf8JsonWriter w, in HistorySample s)
    {
        w.WriteStartArray();
        // The order is the format: Sample takes these values back by position, so both must change
        // together.
        w.WriteNumberValue(s.Earned);
        w.WriteNumberValue(s.Spent);
        w.WriteNumberValue(s.Customers);
        w.WriteNumberValue(s.Sold);
        w.WriteNumberValue(s.WorkerStocked);
        w.WriteNumberValue(s.RobotCleaned);
        w.WriteNumberValue(s.Level);
        w.WriteNumberValue(s.Stars);
        w.WriteEndArray();
    }

    /// <summary>Fills <paramref name="history"/> from the row at <paramref name="key"/>; a damaged row is kept aside and read as empty.</summary>
    public static void Read(IPreferenceStore store, string key, ShopHistory history)
    {
        // The lists are appended to and absent members are skipped, so anything left from before
        // would mix with the row.
        history.Clear();
        var type = store.TypeOf(key);
        // No row is a normal new start: the history stays empty and nothing is quarantined.
        if (type == null) return;
        var problem = type == PrefType.Text ? TryRead(store.GetString(key), history) : "it is not text";
        if (problem == null) return;
        // TryRead may have filled some lists before it met the problem, so the partial result is
        // dropped.
        history.Clear();
        RecordQuarantine.Keep(store, key, problem);
    }

    static string? TryRead(string text, ShopHistory h)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            // Scalars and open samples wait in locals until every member has passed; members the
            // row lacks keep these zeros.
            long played = 0;
            float seconds = 0f;
            HistorySample minute = default, hour = default;
            foreach (var m in root.EnumerateObject())
            {
                var problem = m.Name switch
                {
                    "played" => Whole(m.Value, long.MaxValue, out played) ? null : "\"played\" is no count of minutes",
                    "ms" => Whole(m.Value, 59_999, out var ms) ? Set(out seconds, ms / 1000f) : "\"ms\" is not 0 to 59,999 milliseconds",
                    "minute" => Sample(m.Value, out minute) ? null : "the open minute is no sample",
                    "hour" => Sample(m.Value, out hour) ? null : "the open hour is no sample",
                    "minutes" => Ring(m.Value, h.Minutes),
                    "hours" => Ring(m.Value, h.Hours),
                    "sold" => Sold(m.Value, h.SoldByKind),
                    "events" => Events(m.Value, h),
                    _ => $"it has an unknown member \"{m.Name}\"",
                };
                if (problem != null) return problem;
            }
            h.Restore(played, seconds, minute, hour);
            return null;
        }
        catch (JsonException ex)
        {
            return "it does not parse: " + ex.Message;
        }
    }

    static string? Ring(JsonElement value, SampleRing ring)
    {
        if (value.ValueKind != JsonValueKind.Array) return "a list of samples is not a list";
        // Checked before adding, since a full ring would silently drop its oldest samples instead
        // of failing.
        if (value.GetArrayLength() > ring.Capacity) return $"a list holds {value.GetArrayLength()} samples, more than the {ring.Capacity} kept";
        foreach (var item in value.EnumerateArray())
        {
            if (!Sample(item, out var s)) return "a list holds something that is no sample";
            ring.Add(s);
        }
        return null;
    }

    static bool Sample(JsonElement value, out HistorySample s)
    {
        s = default;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != SampleFields) return false;
        Span<long> n = stackalloc long[SampleFields];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The first two fields, earned and spent, are long; the other six must fit an int,
            // which makes the casts below lossless.
            if (!Whole(item, i < 2 ? long.MaxValue : int.MaxValue, out n[i])) return false;
            i++;
        }
        s = new HistorySample
        {
            Earned = n[0], Spent = n[1], Customers = (int)n[2], Sold = (int)n[3],
            WorkerStocked = (int)n[4], RobotCleaned = (int)n[5], Level = (int)n[6], Stars = (int)n[7],
        };
        return true;
    }

    static string? Sold(JsonElement value, long[] sold)
    {
        if (value.ValueKind != JsonValueKind.Object) return "\"sold\" is not an object";
        foreach (var m in value.EnumerateObject())
        {
            // TryParse also accepts digits, so "0" would parse; comparing with the value's own
            // name lets only exact names through.
            if (!Enum.TryParse<ProductType>(m.Name, ignoreCase: false, out var kind) || Enum.GetName(kind) != m.Name)
                return $"\"sold\" names no product \"{m.Name}\"";
            if (!Whole(m.Value, long.MaxValue, out var n)) return $"the count sold of {m.Name} is not a whole number of 0 or more";
            sold[(int)kind] = n;
        }
        return null;
    }

    static string? Events(JsonElement value, ShopHistory h)
    {
        if (value.ValueKind != JsonValueKind.Array) return "\"events\" is not a list";
        if (value.GetArrayLength() > ShopHistory.EventsKept) return "\"events\" holds more than are kept";
        foreach (var e in value.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4) return "an event is not [minute, kind, level, name]";
            // Only kinds 0 and 1 pass, so a kind with a higher number needs this limit raised or
            // its rows will be rejected on reading.
            if (!Whole(e[0], long.MaxValue, out var minute) || !Whole(e[1], 1, out var kind) || !Whole(e[2], int.MaxValue, out var level)
                || e[3].ValueKind != JsonValueKind.String)
                return "an event is not [minute, kind, level, name]";
            h.Events.Add(new HistoryEvent(minute, (HistoryEventKind)kind, (int)level, e[3].GetString()!));
        }
        return null;
    }

    /// <summary>
    /// Lets a switch arm assign a converted value and still yield null, the sign of success.
    /// </summary>
    static string? Set(out float target, float value)
    {
        target = value;
        return null;
    }

    static bool Whole(JsonElement value, long max, out long n)
    {
        n = 0;
        // The kind is tested first because TryGetInt64 throws on anything but a number; it returns
        // false for 1.5 or a value beyond long.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out n) && n >= 0 && n <= max;
    }

    /// <summary>The key of a shop's row.</summary>
    public static string KeyOf(ShopScene shop) => shop == ShopScene.ClothesShop ? ClothesKey : FoodKey;
}
