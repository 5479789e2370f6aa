namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>Reads and closes the dialogs that only tell the player something: the next level's help and the end of the game.</summary>
public sealed class DismissDialogGoal : AutoplayGoal
{
    Vector3 _standAt;

    public DismissDialogGoal() : base("close a message")
    {
    }

    public override bool Interrupts => Message() != null;

    public override Vector3 Destination => _standAt;

    public override bool TryBegin(AutoplayContext c)
    {
        if (Message() == null) return false;
        _standAt = c.Position;
        return true;
    }

    public override bool IsInPlace(AutoplayContext c) => true;

    public override bool IsDone(AutoplayContext c) => Message() == null;

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var dialog = Message();
        return dialog != null && dialog.Transform.LocalScale.X >= 0.99f ? dialog.closeButton : null;
    }

    static Dialog? Message()
    {
        var ui = UiManager.Instance;
        var current = ui?.CurrentDialog;
        if (current == null) return null;
        return current == ui!.dialogAllDone || current == ui.dialogUnlockHelp ? current : null;
    }
}
