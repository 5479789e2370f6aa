namespace Aisles.Game.Autoplay;

using Aisles.Game.Ui;

/// <summary>
/// What the autoplay player does with a dialog it has a use for: it taps the button it wants and
/// answers true. A dialog nobody answers is closed.
/// </summary>
public abstract class AutoplayDialogAnswer
{
    public abstract bool TryAnswer(AutoplayContext c, Dialog dialog);
}
