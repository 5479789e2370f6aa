namespace Aisles.Game.Autoplay;

using Aisles.Game.Dialogs;
using Aisles.Platform.Ui;

/// <summary>
/// A goal that walks to a spot where standing opens a dialog, taps one buy button in it, then
/// closes it. The visit is over once the dialog has been and gone; another needs a new walk in.
/// </summary>
public abstract class SpotDialogGoal : AutoplayGoal
{
    bool _opened;
    bool _tapped;

    protected SpotDialogGoal(string name) : base(name)
    {
    }

    public override float TimeLimit => 25f;

    // Walking over the spot on other business opens the dialog too; it is dealt with at once.
    public override bool Interrupts => IsDialogUp();

    /// <summary>The dialog the spot opens.</summary>
    protected abstract Dialog? SpotDialog { get; }

    /// <summary>Whether the spot has gone before its dialog opened.</summary>
    protected abstract bool IsSpotGone { get; }

    /// <summary>The button worth buying with now, or null to close the dialog.</summary>
    protected abstract Button? BuyButton(AutoplayContext c);

    protected void BeginVisit()
    {
        _opened = false;
        _tapped = false;
    }

    protected bool IsDialogUp() => SpotDialog is { } dialog && OpenDialog == dialog;

    public override bool IsDone(AutoplayContext c)
    {
        var up = IsDialogUp();
        if (up) _opened = true;
        return _opened ? !up : IsSpotGone;
    }

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var dialog = SpotDialog;
        if (!IsDialogUp() || !IsSettled(dialog)) return null;
        if (_tapped) return dialog!.closeButton;
        var buy = BuyButton(c);
        if (buy == null) return dialog!.closeButton;
        _tapped = true;
        return buy;
    }
}
