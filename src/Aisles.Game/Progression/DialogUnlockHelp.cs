namespace Aisles.Game.Progression;

using Aisles.Game.Locale;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>Tells the player what the next level needs; it also shows as a pop-up without a backdrop.</summary>
public sealed class DialogUnlockHelp : Dialog
{
    public Text? levelText;

    int _shownLevel = int.MinValue;

    public void SetLevelText(int levelNum)
    {
        if (levelNum == _shownLevel || levelText == null) return;
        _shownLevel = levelNum;
        Localized.Set(levelText, "level.label", TextArg.Of("level", levelNum));
    }
}
