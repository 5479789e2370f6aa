namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Ui;

/// <summary>A goal worked through the screens: it stands where it is and taps one button after another.</summary>
public abstract class TapGoal : AutoplayGoal
{
    Vector3 _standAt;

    protected TapGoal(string name) : base(name)
    {
    }

    public override Vector3 Destination => _standAt;

    public override float TimeLimit => 8f;

    protected void StandHere(AutoplayContext c) => _standAt = c.Position;

    public override bool IsInPlace(AutoplayContext c) => true;

    protected static Dialog? OpenDialog => UiManager.Instance?.CurrentDialog;

    /// <summary>A dialog still popping in is not where it will be; taps wait for it.</summary>
    protected static bool IsSettled(Dialog? dialog) => dialog != null && dialog.Transform.LocalScale.X >= 0.99f;
}
