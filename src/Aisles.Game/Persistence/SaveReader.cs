/*
 * Reads one preference at a time by asking the store for the key's type first, then calling only
 * the getter that fits it. A missing key yields the caller's default in silence, while a value
 * that is refused goes to RecordQuarantine.Keep with a readable reason before the default is
 * returned. Describe and Short word those reasons, and Date builds on Text. Nothing is held
 * between calls.
 */
namespace Aisles.Game.Persistence;

using System.Globalization;
using Aisles.Platform.Storage;

/// <summary>
/// Typed reads of the flat keys. A value of another type is taken when it converts without loss
/// ("85000" as text for an int); anything else, or a value out of range, is kept aside and the
/// reader's default stands.
/// </summary>
internal static class SaveReader
{
    /// <summary>
    /// The default is returned without a range check, so it may lie outside the bounds as a marker:
    /// SaveVersion.Read passes -1 with a minimum of 0, and -1 then means missing or refused.
    /// </summary>
    public static int Int(IPreferenceStore store, string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
    {
        switch (store.TypeOf(key))
        {
            case null:
                return defaultValue;
            case PrefType.Int:
                var value = store.GetInt(key);
                if (value >= min && value <= max) return value;
                RecordQuarantine.Keep(store, key, $"{value} is outside {min}..{max}");
                return defaultValue;
            // Only digits with a leading sign pass once trimmed: " 85000 " gives 85000, while
            // "85.0", "1,000" or a number out of range drops to the default case and is kept
            // aside.
            case PrefType.Text when int.TryParse(store.GetString(key).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed)
                                    && parsed >= min && parsed <= max:
                return parsed;
            // 3.0 becomes 3, while 3.5 and NaN fail the Floor test. The strict upper bound is
            // needed because int.MaxValue rounds up to 2147483648 as a float, so the max test
            // alone would let that through to a cast that overflows.
            case PrefType.Float when store.GetFloat(key) is var f && MathF.Floor(f) == f && f >= min && f <= max && f >= int.MinValue && f < 2147483648f:
                return (int)f;
            default:
                RecordQuarantine.Keep(store, key, $"{Describe(store, key)} where a whole number in {min}..{max} belongs");
                return defaultValue;
        }
    }

    public static bool Bool(IPreferenceStore store, string key, bool defaultValue)
    {
        switch (store.TypeOf(key))
        {
            case null:
                return defaultValue;
            case PrefType.Bool:
                return store.GetBool(key);
            // Any other integer, such as 2, falls to the default case.
            case PrefType.Int when store.GetInt(key) is 0 or 1:
                return store.GetInt(key) == 1;
            // Case is ignored, so "True" passes, but the text "1" does not.
            case PrefType.Text when bool.TryParse(store.GetString(key).Trim(), out var parsed):
                return parsed;
            default:
                RecordQuarantine.Keep(store, key, $"{Describe(store, key)} where true or false belongs");
                return defaultValue;
        }
    }

    public static float Float(IPreferenceStore store, string key, float defaultValue, float min, float max)
    {
        float value;
        switch (store.TypeOf(key))
        {
            case null:
                return defaultValue;
            case PrefType.Float:
                value = store.GetFloat(key);
                break;
            case PrefType.Int:
                value = store.GetInt(key);
                break;
            case PrefType.Text when float.TryParse(store.GetString(key).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                value = parsed;
                break;
            default:
                RecordQuarantine.Keep(store, key, $"{Describe(store, key)} where a number belongs");
                return defaultValue;
        }
        // NaN fails both comparisons, so it is kept aside like a number out of range.
        if (value >= min && value <= max) return value;
        RecordQuarantine.Keep(store, key, $"{value.ToString(CultureInfo.InvariantCulture)} is outside {min}..{max}");
        return defaultValue;
    }

    /// <summary>The key's text, or null when it is missing or holds something else (then kept aside).</summary>
    public static string? Text(IPreferenceStore store, string key)
    {
        switch (store.TypeOf(key))
        {
            case null:
                return null;
            case PrefType.Text:
                return store.GetString(key);
            default:
                RecordQuarantine.Keep(store, key, $"{Describe(store, key)} where text belongs");
                return null;
        }
    }

    /// <summary>A saved date; a missing one gives the fallback, a damaged one is kept aside first.</summary>
    public static DateTime Date(IPreferenceStore store, string key, DateTime fallback)
    {
        var text = Text(store, key);
        // Text has already kept a value of the wrong type aside, so null needs no second record
        // here.
        if (text == null) return fallback;
        if (SaveDate.TryRead(text, out var value)) return value;
        RecordQuarantine.Keep(store, key, $"\"{Short(text)}\" is not a date");
        return fallback;
    }

    /// <summary>
    /// The last arm reads the value as text, so callers must rule out a missing key first, as their
    /// null cases do.
    /// </summary>
    static string Describe(IPreferenceStore store, string key) => store.TypeOf(key) switch
    {
        PrefType.Int => "the whole number " + store.GetInt(key).ToString(CultureInfo.InvariantCulture),
        PrefType.Bool => store.GetBool(key) ? "true" : "false",
        PrefType.Float => "the number " + store.GetFloat(key).ToString(CultureInfo.InvariantCulture),
        _ => $"the text \"{Short(store.GetString(key))}\"",
    };

    /// <summary>
    /// Caps the quoted part at 43 characters, so a long record can't flood the reason.
    /// </summary>
    public static string Short(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
