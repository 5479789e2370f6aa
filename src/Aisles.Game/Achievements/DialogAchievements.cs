namespace Aisles.Game.Achievements;

using System.Globalization;
using Aisles.Game.Locale;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;

/// <summary>The achievements, a page of rows at a time: earned ones in gold, counted ones with a bar of how far along.</summary>
public sealed class DialogAchievements : Dialog
{
    public static readonly Color EarnedColor = Color.FromHex("#FFB300");
    public static readonly Color OpenColor = Color.FromHex("#B0BEC5");

    public readonly List<AchievementRow> rows = new();
    public Text? pageText;
    public Text? summaryText;
    public Button? previousButton;
    public Button? nextButton;

    AchievementTracker? _tracker;
    int _page;

    public int Page => _page;

    public int PageCount
    {
        get
        {
            var n = Tracker?.Progress.List.Count ?? 0;
            return rows.Count == 0 ? 1 : Math.Max(1, (n + rows.Count - 1) / rows.Count);
        }
    }

    AchievementTracker? Tracker => _tracker ??= GameObject.World.Objects.FindComponent<AchievementTracker>();

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        previousButton?.OnClick.AddListener(() => Turn(-1));
        nextButton?.OnClick.AddListener(() => Turn(1));
    }

    public override void ShowDialog()
    {
        base.ShowDialog();
        Fill();
    }

    public void Turn(int by)
    {
        _page = Math.Clamp(_page + by, 0, PageCount - 1);
        Fill();
    }

    void Fill()
    {
        var progress = Tracker?.Progress;
        if (progress == null) return;
        var list = progress.List;
        _page = Math.Clamp(_page, 0, PageCount - 1);
        for (var r = 0; r < rows.Count; r++)
        {
            var i = _page * rows.Count + r;
            var row = rows[r];
            row.GameObject.SetActive(i < list.Count);
            if (i < list.Count) row.Show(list[i], progress.IsEarned(i), progress.Count(list[i].Stat));
        }
        if (pageText != null) pageText.Content = (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
        if (summaryText != null)
            Localized.Set(summaryText, "achievements.summary", TextArg.Count(progress.EarnedCount), TextArg.Of("total", list.Count));
    }
}
