namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>Tells the player what the next level needs; it also shows as a pop-up without a backdrop.</summary>
public sealed class DialogUnlockHelp : Dialog, IOpenedWith<int>
{
    public Text? levelText;

    int _shownLevel = int.MinValue;

    public void SetLevelText(int levelNum)
    {
        if (levelNum == _shownLevel || levelText == null) return;
        _shownLevel = levelNum;
        Localized.Set(levelText, "level.label", TextArg.Of("level", levelNum));
    }

    void IOpenedWith<int>.Prepare(int levelNum) => SetLevelText(levelNum);

    /// <summary>The panel without a backdrop, beside whatever is on screen; it does not become the current dialog.</summary>
    public void ShowPopup(int levelNum)
    {
        if (GameObject.ActiveSelf) return;
        var t = Transform;
        t.DoKill();
        GameObject.SetActive(true);
        SetLevelText(levelNum);
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void HidePopup()
    {
        if (!GameObject.ActiveSelf) return;
        var t = Transform;
        t.DoKill();
        t.DoScale(0f, 0.25f).SetEase(Ease.InBack).OnComplete(static g => g.SetActive(false), GameObject);
    }
}
