namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>Takes the money earned while the game was closed by tapping the dialog's pay button, once it has been read.</summary>
public sealed class TakeOfflineEarningGoal : AutoplayGoal
{
    const float ReadSeconds = 0.6f;

    DialogOfflineEarning? _dialog;
    float _openedAt;

    public TakeOfflineEarningGoal() : base("take the offline earnings")
    {
    }

    /// <summary>Offline earnings taken.</summary>
    public int Taken { get; private set; }

    public override float TimeLimit => 10f;

    // The dialog is over the game: whatever else was going on waits.
    public override bool Interrupts => true;

    public override Vector3 Destination => Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _dialog = UiManager.Instance?.CurrentDialog as DialogOfflineEarning;
        _openedAt = c.Now;
        return _dialog != null;
    }

    // Nowhere to walk: the tap is all.
    public override bool IsInPlace(AutoplayContext c) => true;

    public override bool IsDone(AutoplayContext c)
    {
        if (_dialog != null && UiManager.Instance?.CurrentDialog == _dialog) return false;
        if (_dialog != null) Taken++;
        _dialog = null;
        return true;
    }

    public override Button? ButtonToTap(AutoplayContext c)
    {
        if (_dialog == null || c.Now - _openedAt < ReadSeconds) return null;
        return Pay(_dialog.btnGetNoAds) ?? Pay(_dialog.btnGet);
    }

    static Button? Pay(Button? button) => button is { IsInteractable: true } ? button : null;
}
