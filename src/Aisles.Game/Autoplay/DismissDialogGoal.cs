namespace Aisles.Game.Autoplay;

using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>Reads and closes the dialogs that only tell the player something: the next level's help and the end of the game.</summary>
public sealed class DismissDialogGoal : TapGoal
{
    public DismissDialogGoal() : base("close a message")
    {
    }

    public override bool Interrupts => Message() != null;

    public override bool TryBegin(AutoplayContext c)
    {
        if (Message() == null) return false;
        StandHere(c);
        return true;
    }

    public override bool IsDone(AutoplayContext c) => Message() == null;

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var dialog = Message();
        return IsSettled(dialog) ? dialog!.closeButton : null;
    }

    static Dialog? Message()
    {
        var host = Dialogs;
        var current = host?.CurrentDialog;
        if (current == null) return null;
        return current == host!.Find<DialogAllDone>() || current == host.Find<DialogUnlockHelp>() ? current : null;
    }
}
