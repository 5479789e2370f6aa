namespace Aisles.Game.Achievements;

/// <summary>
/// The counts behind the achievements and which are earned. Earning is one-way: nothing here
/// takes an achievement back, and an id the list no longer has is kept as earned for a later list.
/// </summary>
public sealed class AchievementProgress
{
    static readonly int StatCount = Enum.GetValues<AchievementStat>().Length;

    readonly IReadOnlyList<Achievement> _list;
    readonly long[] _counts = new long[StatCount];
    readonly bool[] _earned;
    readonly List<string> _unknownEarned = new();

    public AchievementProgress(IReadOnlyList<Achievement> list)
    {
        _list = list;
        _earned = new bool[list.Count];
    }

    public IReadOnlyList<Achievement> List => _list;

    /// <summary>Earned ids the list does not hold, kept so a save written now still has them.</summary>
    public IReadOnlyList<string> UnknownEarned => _unknownEarned;

    public int EarnedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _earned.Length; i++) if (_earned[i]) n++;
            return n;
        }
    }

    public long Count(AchievementStat stat) => _counts[(int)stat];

    public bool IsEarned(int index) => _earned[index];

    public void Add(AchievementStat stat, long amount)
    {
        if (amount > 0) _counts[(int)stat] = SaturatingAdd(_counts[(int)stat], amount);
    }

    /// <summary>Raises a stat that follows the game's state (the level, the zones standing) to at least <paramref name="value"/>.</summary>
    public void Raise(AchievementStat stat, long value)
    {
        if (value > _counts[(int)stat]) _counts[(int)stat] = value;
    }

    /// <summary>Marks as earned what was saved as earned.</summary>
    public void MarkEarned(string id)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list[i].id != id) continue;
            _earned[i] = true;
            return;
        }
        if (!_unknownEarned.Contains(id)) _unknownEarned.Add(id);
    }

    /// <summary>Marks every achievement its counts now reach; adds each newly earned one to <paramref name="newlyEarned"/>.</summary>
    public void Check(List<Achievement> newlyEarned)
    {
        var played = _counts[(int)AchievementStat.PlaySeconds];
        for (var i = 0; i < _list.Count; i++)
        {
            if (_earned[i]) continue;
            var a = _list[i];
            if (_counts[(int)a.Stat] < a.target) continue;
            if (a.withinMinutes > 0f && played > a.withinMinutes * 60f) continue;
            _earned[i] = true;
            newlyEarned.Add(a);
        }
    }

    static long SaturatingAdd(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;
}
