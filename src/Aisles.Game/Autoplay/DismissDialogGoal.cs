namespace Aisles.Game.Autoplay;

using Aisles.Platform;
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
        var ui = World.Current.Services.Find<UiManager>();
        var current = ui?.CurrentDialog;
        if (current == null) return null;
        return current == ui!.dialogAllDone || current == ui.dialogUnlockHelp ? current : null;
    }
}
