namespace Aisles.Game.Progression;

using Aisles.Game.Locale;
using Aisles.Platform.Ui;

/// <summary>The carry-capacity offer, which also says how many stacks the next step carries.</summary>
public sealed class UpgradePlatePlayerBoxes : UpgradePlate
{
    public Text? nextBoxesCountText;

    int _shownCount = int.MinValue;

    public void SetNextCount(int count)
    {
        if (count == _shownCount || nextBoxesCountText == null) return;
        _shownCount = count;
        Localized.Set(nextBoxesCountText, "upgrades.boxes.detail", TextArg.Count(count));
    }
}
