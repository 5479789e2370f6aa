namespace Aisles.Game.Autoplay;

using Aisles.Game.Dialogs;
using Aisles.Platform.Ui;

/// <summary>
/// What the autoplay player does with a dialog it has a use for: the button it wants tapped. A
/// dialog that no answer has a use for is closed.
/// </summary>
public abstract class AutoplayDialogAnswer
{
    /// <summary>The button to tap in this dialog, or null when it is of no use.</summary>
    public abstract Button? ButtonFor(AutoplayContext c, Dialog dialog);
}
