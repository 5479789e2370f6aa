namespace Aisles.Game.Achievements;

using Aisles.Game.Core;
using Aisles.Platform.Logging;

/// <summary>
/// The achievements, read from "Data/Achievements". An entry whose stat is unknown, whose target is
/// below 1 or whose id repeats is left out with an error line, so a bad entry costs only itself.
/// </summary>
public sealed class AchievementList
{
    static readonly DataAsset<AchievementList> Asset = new("Data/Achievements");

    public List<Achievement> achievements = new();

    bool _checked;

    public static AchievementList Instance => Asset.Value.Checked();

    public List<Achievement> Achievements => achievements;

    internal AchievementList Checked()
    {
        if (_checked) return this;
        _checked = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<Achievement>(achievements.Count);
        foreach (var a in achievements)
        {
            var problem = Achievement.TryParseStat(a.stat, out var stat) ? null : $"unknown stat \"{a.stat}\"";
            if (problem == null && a.target < 1) problem = $"target {a.target} is below 1";
            if (problem == null && (a.id.Length == 0 || !seen.Add(a.id))) problem = "its id is empty or used twice";
            if (problem != null)
            {
                Log.Error($"Achievements: left out \"{a.id}\": {problem}.");
                continue;
            }
            a.Stat = stat;
            kept.Add(a);
        }
        achievements = kept;
        return this;
    }
}
