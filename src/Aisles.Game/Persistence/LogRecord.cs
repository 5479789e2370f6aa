namespace Aisles.Game.Persistence;

using Aisles.Platform.Storage;

/// <summary>
/// The analytics log's saved record. Its steps are a short fixed list, so a log far longer than
/// that is damage: the duplicates go, the first steps up to the cap are kept and the whole text is
/// kept aside.
/// </summary>
internal static class LogRecord
{
    public const int MaxEvents = 1000;

    public static LogSavableData? Read(IPreferenceStore store, string text)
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
