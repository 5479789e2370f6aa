namespace Aisles.Game.Autoplay;

using Aisles.Game.Ui;

/// <summary>Closes a dialog that opened on the way (walking past the robot, say) and that no goal is using.</summary>
public sealed class DismissDialogGoal : TapGoal
{
    const float GraceSeconds = 1.5f;

    Dialog? _seen;
    float _since;

    public DismissDialogGoal() : base("close a dialog")
    {
    }

    public override bool TryBegin(AutoplayContext c)
    {
        var open = OpenDialog;
        if (open != _seen)
        {
            _seen = open;
            _since = c.Now;
        }
        if (open?.closeButton == null || c.Now - _since < GraceSeconds) return false;
        StandHere(c);
        return true;
    }

    public override bool IsDone(AutoplayContext c)
    {
        var open = OpenDialog;
        if (open == null || open != _seen) return !c.Taps.IsBusy;
        if (!c.Taps.IsBusy && IsSettled(open)) c.Taps.Tap(open.closeButton);
        return false;
    }
}
