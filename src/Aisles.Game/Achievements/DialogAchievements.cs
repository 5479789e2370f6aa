/*
 * Shows the tracker's progress through a fixed set of reused rows, which Fill points at a
 * different slice of the list for each page.
 */
namespace Aisles.Game.Achievements;

using System.Globalization;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;

/// <summary>The achievements, a page of rows at a time: earned ones in gold, counted ones with a bar of how far along.</summary>
public sealed class DialogAchievements : PagedDialog
{
    public static readonly Color EarnedColor = Color.FromHex("#FFB300");
    public static readonly Color OpenColor = Color.FromHex("#B0BEC5");

    public readonly List<AchievementRow> rows = new();
    public Text? summaryText;

    AchievementTracker? _tracker;

    /// <summary>
    /// Rounds up, so 18 achievements on 7 rows give 24 / 7 = 3 pages. With no rows or an empty list
    /// it is 1.
    /// </summary>
    public override int PageCount
    {
        get
        {
            var n = Tracker?.Progress.List.Count ?? 0;
            return rows.Count == 0 ? 1 : Math.Max(1, (n + rows.Count - 1) / rows.Count);
        }
    }

    AchievementTracker? Tracker => _tracker ??= GameObject.World.Objects.FindComponent<AchievementTracker>();

    protected override void Fill(int page)
    {
        var progress = Tracker?.Progress;
        if (progress == null) return;
        var list = progress.List;
        for (var r = 0; r < rows.Count; r++)
        {
            // Page 2 with 7 rows starts at index 14; in a list of 18 its first four rows are shown
            // and the other three hidden.
            var i = page * rows.Count + r;
            var row = rows[r];
            row.GameObject.SetActive(i < list.Count);
            if (i < list.Count) row.Show(list[i], progress.IsEarned(i), progress.Count(list[i].Stat));
        }
        if (summaryText != null)
            Localized.Set(summaryText, "achievements.summary", TextArg.Count(progress.EarnedCount), TextArg.Of("total", list.Count));
    }
}
