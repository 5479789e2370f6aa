/*
 * Samples the tutorial hands frame by frame on a UiRootFixture and checks the shape of their
 * motion and the times at which they show, fade and hide. The checks use ranges, because frames
 * seldom fall exactly on a peak or a deadline. The hint hand keeps real time, while the tap hand's
 * timing depends on the time scale.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Tests.Support;

/// <summary>The movement hint's figure eight and its timing, and the tap hand's tapping, as the UI root builds them.</summary>
public class TutorialHandTests
{
    static TutorialHand Hint(UiRootFixture f) => f.Ui.tutorialHand!;

    static float Alpha(UiRootFixture f) => Hint(f).handImage!.Color.A;

    [Fact]
    public void The_hint_hand_traces_a_figure_eight_centred_on_where_it_was_placed()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        var hand = Hint(f).handRect!;
        var centre = Vector2.Zero;
        var path = new List<Vector2>();
        for (var i = 0; i < 150; i++)
        {
            t.Step();
            path.Add(hand.AnchoredPosition - centre);
        }

        var maxX = path.Max(p => MathF.Abs(p.X));
        var maxY = path.Max(p => MathF.Abs(p.Y));
        // The swing is 110 by 50 units. The lower bounds allow for frames that miss the peak.
        Assert.InRange(maxX, 105f, 110.01f);
        Assert.InRange(maxY, 47f, 50.01f);
        Assert.True(path.Min(p => p.X) < -105f && path.Max(p => p.X) > 105f, "the hand swings to both sides");
        // The loops' far ends lie on the centre line, and the two loops cross at the centre: going right and going left.
        foreach (var p in path.Where(p => MathF.Abs(p.X) > 0.995f * maxX)) Assert.InRange(p.Y, -12f, 12f);
        var crossings = new List<Vector2>();
        // A sample at exactly x = 0 has sign 0 and gives two entries, one in and one out, which
        // the checks below can bear.
        for (var i = 1; i < path.Count; i++)
            if (MathF.Sign(path[i].X) != MathF.Sign(path[i - 1].X)) crossings.Add(path[i] - path[i - 1]);
        // For sine waves of 110 and 50, with y at twice the pace, the slope at the centre is about
        // 100 / 110 = 0.91. A hand going back and forth on a flat line would fail here.
        Assert.All(crossings, d => Assert.True(MathF.Abs(d.Y) > 0.5f * MathF.Abs(d.X), "the loops meet at an angle"));
        Assert.Contains(crossings, d => d.X > 0f);
        Assert.Contains(crossings, d => d.X < 0f);
        // Up and down twice for each swing across: y turns back twice as often as x.
        var turnsX = Turns(path, p => p.X);
        Assert.True(turnsX >= 2, "the hand swings back more than once");
        // The path may start or stop mid-swing, which can cut off a turn at either end.
        Assert.InRange(Turns(path, p => p.Y), 2 * turnsX - 1, 2 * turnsX + 1);
    }

    /// <summary>
    /// Counts reversals by comparing the signs of neighbouring steps: samples 1, 3, 2 give +2 and
    /// -1, one turn. A step of zero has no direction and is left out.
    /// </summary>
    static int Turns(List<Vector2> path, Func<Vector2, float> axis)
    {
        var turns = 0;
        for (var i = 2; i < path.Count; i++)
        {
            var a = axis(path[i - 1]) - axis(path[i - 2]);
            var b = axis(path[i]) - axis(path[i - 1]);
            if (MathF.Sign(a) != MathF.Sign(b) && a != 0f && b != 0f) turns++;
        }
        return turns;
    }

    [Theory]
    // Touched: never, before it shows, while it shows. Alpha at 1.1 s, and at 6.6 s whether it is still up.
    [InlineData(-1f, 1f, false)]
    [InlineData(0.2f, 0f, false)]
    [InlineData(2f, 1f, false)]
    public void The_hint_fades_in_after_half_a_second_and_goes_after_six_or_at_the_first_touch(float touchAt, float alphaAt1, bool upAt6)
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        // A stopped game still shows the hint: its timing is real time.
        t.World.Time.TimeScale = 0f;
        Assert.Equal(0f, Alpha(f));
        var touched = false;
        var elapsed = 0f;
        while (elapsed < 6.6f)
        {
            if (!touched && touchAt >= 0f && elapsed >= touchAt)
            {
                touched = true;
                f.Ui.HideTutorialHand();
                // Before half a second nothing is on screen yet, so there is no fade to wait for
                // and the object goes off within the call.
                if (touchAt < 0.5f) Assert.False(Hint(f).GameObject.ActiveSelf);
                else
                {
                    Assert.True(Hint(f).GameObject.ActiveSelf, "a shown hint fades out first");
                    // These two runs, 0.55 s together, are not added to elapsed, which from here
                    // on trails the world's clock by that much.
                    t.Run(0.25f);
                    Assert.InRange(Alpha(f), 0.2f, 0.8f);
                    t.Run(0.3f);
                    Assert.False(Hint(f).GameObject.ActiveSelf);
                }
            }
            // Elapsed is a running sum of frame lengths and rarely equals a given time, so each
            // timed check takes the frames within 0.01 s of it.
            if (MathF.Abs(elapsed - 0.4f) < 0.01f && Hint(f).GameObject.ActiveSelf) Assert.Equal(0f, Alpha(f));
            if (MathF.Abs(elapsed - 1.1f) < 0.01f && (touchAt < 0f || touchAt > 1.1f)) Assert.Equal(alphaAt1, Alpha(f), 3);
            if (MathF.Abs(elapsed - 5.9f) < 0.01f && touchAt < 0f) Assert.Equal(1f, Alpha(f), 3);
            t.Step();
            elapsed += TestWorld.Frame;
        }
        Assert.Equal(upAt6, Hint(f).GameObject.ActiveSelf);
        if (touchAt < 0f) Assert.Equal(0f, Alpha(f), 3);
    }

    [Fact]
    public void Holding_a_move_key_hides_the_hint()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        t.Run(1.2f);
        Assert.True(Hint(f).IsVisible);

        // One frame with the key down is enough: it is let go before the fade ends, and the hint
        // must still go.
        t.Hold(Key.W);
        t.Step();
        t.Release(Key.W);
        t.Run(0.6f);

        Assert.False(Hint(f).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_tap_hand_taps_back_and_forth_while_its_ring_spreads_fades_and_waits(float timeScale)
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        t.World.Time.TimeScale = timeScale;
        var anim = f.Ui.tapHand!.GetComponent<AnimTutHand>()!;
        var hand = anim.handSpriteRect!;
        var ring = anim.ping!;
        // Both resting values are read before the hand is shown, since showing it sets them
        // moving.
        var rest = hand.AnchoredPosition;
        var ringStart = ring.Transform.LocalScale.X;
        // One stroke, down or up, takes 0.6 s times the time scale, so 0.3 s at half speed. Hiding
        // goes the other way, 0.3 s over the time scale, so 0.6 s at half speed.
        var step = 0.6f * timeScale;

        f.Ui.ShowTapHand(t.Object("Target", new Vector3(1f, 0f, 1f)));
        t.Run(step / 2f);
        Assert.InRange(hand.AnchoredPosition.Y, rest.Y - 90f, rest.Y - 10f);
        Assert.InRange(ring.Color.A, 0.3f, 0.7f);
        t.Run(step / 2f);
        // The bottom of the tap: 100 units down and slightly enlarged, just as the ring finishes
        // spreading.
        Assert.Equal(rest.Y - 100f, hand.AnchoredPosition.Y, 0);
        Assert.Equal(1.1f, hand.Transform.LocalScale.X, 2);
        Assert.True(ring.Color.A < 0.05f && ring.Transform.LocalScale.X > 0.95f, "the ring has spread and faded");
        // The ring's cycle is two strokes long. It spreads during the hand's way down and stays
        // unseen on the way up.
        t.Run(step / 2f);
        Assert.True(ring.Color.A < 0.05f, "the ring waits unseen");
        t.Run(step / 2f + 0.02f);
        Assert.InRange(hand.AnchoredPosition.Y, rest.Y - 20f, rest.Y + 0.01f);
        Assert.True(ring.Color.A > 0.8f && ring.Transform.LocalScale.X < ringStart + 0.2f, "the ring starts again");

        f.Ui.HideTapHand();
        t.Run(0.3f / timeScale);
        Assert.False(f.Ui.tapHand.GameObject.ActiveSelf);
        f.Ui.ShowTapHand(t.Object("Other", Vector3.Zero));
        t.Step();
        // A second showing starts from rest with a fresh ring, not from where the last one
        // stopped.
        Assert.InRange(hand.AnchoredPosition.Y, rest.Y - 3f, rest.Y + 0.01f);
        Assert.InRange(ring.Transform.LocalScale.X, ringStart, ringStart + 0.05f);
    }
}
