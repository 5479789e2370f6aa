namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Keeps the camera's shows short while the player asks for less motion.</summary>
public sealed class MotionOption : Behaviour
{
    /// <summary>How much of a camera show is left with reduced motion: long enough to see what opened.</summary>
    public const float ReducedShow = 0.35f;

    protected override void Update()
    {
        if (FindService<CameraShow>() is { IsDestroyed: false } show)
            show.DurationScale = PlayerOptions.Current.ReduceMotion ? ReducedShow : 1f;
    }
}
