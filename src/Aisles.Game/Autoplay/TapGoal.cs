namespace Aisles.Game.Autoplay;

using System.Numerics;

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
}
