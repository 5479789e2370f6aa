namespace Aisles.Game.Achievements;

using Aisles.Game.Locale;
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
        if (titleText != null) Localized.Set(titleText, a.TitleKey);
        if (bodyText != null) Localized.Set(bodyText, a.TextKey);
        var counted = a.IsCounted && !earned;
        bar?.SetActive(counted);
        if (!counted) return;
        var shown = Math.Min(count, a.target);
        if (barFill != null) barFill.FillAmount = (float)shown / a.target;
        if (countText != null) countText.Content = Strings.Number(shown) + " / " + Strings.Number(a.target);
    }
}
