namespace Aisles.Game.Achievements;

using System.Globalization;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>One line of the achievements screen: a star, the title and what to do, and for counted ones a bar and "n / target".</summary>
public sealed class AchievementRow : Behaviour
{
    public Image? star;
    public Text? titleText;
    public Text? bodyText;
    public GameObject? bar;
    public Image? barFill;
    public Text? countText;

    public void Show(Achievement a, bool earned, long count)
    {
        if (star != null) star.Color = earned ? DialogAchievements.EarnedColor : DialogAchievements.OpenColor;
        if (titleText != null) titleText.Content = a.title;
        if (bodyText != null) bodyText.Content = a.text;
        var counted = a.IsCounted && !earned;
        bar?.SetActive(counted);
        if (!counted) return;
        var shown = Math.Min(count, a.target);
        if (barFill != null) barFill.FillAmount = (float)shown / a.target;
        if (countText != null) countText.Content = shown.ToString("N0", CultureInfo.InvariantCulture) + " / " + a.target.ToString("N0", CultureInfo.InvariantCulture);
    }
}
