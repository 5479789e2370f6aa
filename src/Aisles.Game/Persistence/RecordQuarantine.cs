namespace Aisles.Game.Persistence;

using System.Globalization;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// A saved value that cannot be used is copied aside under "key.corrupt-STAMP" (UTC), with its type,
/// the way an unreadable store file is moved aside, so a damaged or hand-edited save is never lost
/// and only the part it held starts fresh.
/// </summary>
internal static class RecordQuarantine
{
    /// <summary>Copies the key's value aside and says why in one line; returns the copy's key.</summary>
    public static string Keep(IPreferenceStore store, string key, string problem)
    {
        var aside = CopyAside(store, key);
        Log.Error($"Save: \"{key}\" could not be read ({problem}); kept it as \"{aside}\" and that part starts fresh.");
        return aside;
    }

    /// <summary>Copies the key's value aside, or finds the copy already made of the same value.</summary>
    public static string CopyAside(IPreferenceStore store, string key)
    {
        var stem = key + ".corrupt-" + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; store.HasKey(aside) && !Same(store, key, aside); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        switch (store.TypeOf(key))
        {
            case PrefType.Int: store.SetInt(aside, store.GetInt(key)); break;
            case PrefType.Bool: store.SetBool(aside, store.GetBool(key)); break;
            case PrefType.Float: store.SetFloat(aside, store.GetFloat(key)); break;
            default: store.SetString(aside, store.GetString(key)); break;
        }
        return aside;
    }

    static bool Same(IPreferenceStore store, string key, string aside) =>
        store.TypeOf(key) == store.TypeOf(aside) && store.TypeOf(key) switch
        {
            PrefType.Int => store.GetInt(key) == store.GetInt(aside),
            PrefType.Bool => store.GetBool(key) == store.GetBool(aside),
            PrefType.Float => store.GetFloat(key).Equals(store.GetFloat(aside)),
            _ => store.GetString(key) == store.GetString(aside),
        };
}
