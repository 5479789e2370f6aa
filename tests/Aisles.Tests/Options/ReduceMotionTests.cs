/*
 * Plays a two-second camera show and the money counter's refusal animation with reduced motion off
 * and on, stepping simulated time and checking what is still moving.
 */
namespace Aisles.Tests.Options;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Tests.Screens;

public sealed class ReduceMotionTests
{
    // Less motion, and how long a two-second camera show is still on after 0.8 s and after 2.1 s.
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Camera_shows_are_short_and_the_money_counter_does_not_shake(bool reduce, bool showingLater, bool showingAtEnd)
    {
        using var f = new ScreensFixture();
        PlayerOptions.Current = new PlayerOptions { ReduceMotion = reduce };
        f.T.Step();
        var show = World.Current.Services.Get<CameraShow>();
        show.Show(null, 2f);
        f.T.Run(0.8f);
        Assert.Equal(showingLater, show.IsShowing);
        f.T.Run(1.3f);
        Assert.Equal(showingAtEnd, show.IsShowing);

        var counter = World.Current.Services.Get<MoneyCounter>();
        counter.AnimateCantSelect();
        f.T.Run(0.05f);
        // Read 0.05 s in, while a shake would be under way; the half degree keeps tiny rounding
        // from counting as a turn.
        var turned = MathF.Abs((counter.rect ?? counter.Transform).LocalEulerAngles.Z) > 0.5f;
        Assert.Equal(!reduce, turned);
    }
}
