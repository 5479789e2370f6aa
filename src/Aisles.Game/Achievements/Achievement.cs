namespace Aisles.Game.Achievements;

/// <summary>One achievement as the list file gives it: earned once its stat reaches the target, in time if it has a limit.</summary>
public sealed class Achievement
{
    public string id = "";
    public string title = "";
    public string text = "";
    public string stat = "";
    public long target = 1;

    /// <summary>Minutes of play within which the target must be reached; 0 for no limit.</summary>
    public float withinMinutes;

    string? _titleKey, _textKey;

    /// <summary>The title's key in the string tables (the English title stays in the list for whoever edits it).</summary>
    public string TitleKey => _titleKey ??= "achievement." + id + ".title";

    public string TextKey => _textKey ??= "achievement." + id + ".text";

    /// <summary>The stat parsed from its name; set when the list is checked.</summary>
    public AchievementStat Stat { get; internal set; }

    /// <summary>A stat by its exact name; numbers and other spellings are no stat.</summary>
    public static bool TryParseStat(string name, out AchievementStat stat) =>
        Enum.TryParse(name, ignoreCase: false, out stat) && Enum.GetName(stat) == name;

    /// <summary>Whether the screen shows a bar: a count of more than one, with no time limit to make it mean something else.</summary>
    public bool IsCounted => target > 1 && withinMinutes <= 0f && Stat != AchievementStat.ShopsOpened;
}
