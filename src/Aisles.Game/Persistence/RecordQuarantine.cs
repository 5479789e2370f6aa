namespace Aisles.Game.Persistence;

using System.Globalization;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// A saved record that does not parse is copied aside under its key plus ".corrupt" and the UTC
/// time, so a damaged or hand-edited save is never lost, and the part it held starts fresh.
/// </summary>
internal static class RecordQuarantine
{
    public const string Suffix = ".corrupt";

    public static string Keep(IPreferenceStore store, string key, string text, string error)
    {
        var aside = key + Suffix + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        store.SetString(aside, text);
        Log.Error($"Save: \"{key}\" could not be read ({error}); kept as \"{aside}\", that part starts fresh");
        return aside;
    }
}
