namespace Aisles.Game.Persistence;

using System.Globalization;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// A saved record that does not parse is copied aside under "key.corrupt-STAMP" (UTC), the way an
/// unreadable store file is moved aside, so a damaged or hand-edited save is never lost and only
/// the part it held starts fresh.
/// </summary>
internal static class RecordQuarantine
{
    public static string Keep(IPreferenceStore store, string key, string text, string error)
    {
        var stem = key + ".corrupt-" + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; store.HasKey(aside) && store.GetString(aside) != text; n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        store.SetString(aside, text);
        Log.Error($"Save: \"{key}\" could not be read ({error}); kept it as \"{aside}\" and that part starts fresh.");
        return aside;
    }
}
