namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using Aisles.Game.Services;
using Aisles.Platform.Ui;

/// <summary>Sits through an ad break, whatever offer opened it, and taps close once the countdown is over.</summary>
public sealed class WatchAdGoal : TapGoal
{
    public WatchAdGoal() : base("watch the ad")
    {
    }

    public override bool Interrupts => true;

    public override float TimeLimit => 120f;

    public override bool TryBegin(AutoplayContext c)
    {
        if (World.Current.Services.Find<AdBreakScreen>() is not { IsOpen: true }) return false;
        StandHere(c);
        return true;
    }

    public override bool IsDone(AutoplayContext c) => World.Current.Services.Find<AdBreakScreen>() is not { IsOpen: true };

    // Skipping would earn nothing, so only the close button is worth a tap.
    public override Button? ButtonToTap(AutoplayContext c)
    {
        var screen = World.Current.Services.Find<AdBreakScreen>();
        if (screen == null || !screen.IsOpen) return null;
        var button = screen.ActiveButton;
        return button == screen.closeButton ? button : null;
    }
}
