/*
 * Steps tweens frame by frame at 60 frames a second and compares positions with values worked out
 * by hand. Nearly all the tweens move X from 0 to 10 in one second, so the frame count gives the
 * progress directly. Completion is checked on both sides: not yet on the last frame before the
 * end, then exactly once on the next.
 */
namespace Aisles.Tests.Tweening;

using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Tests.Support;

public class EaseAndLoopTests
{
    static Transform Box(TestWorld t) => t.Object("box").Transform;

    /// <summary>
    /// Frames count out of 60, so 30 is halfway: InQuad gives 0.5 * 0.5 * 10 = 2.5. At frame 15
    /// InOutQuad gives 2 * 0.25 * 0.25 * 10 = 1.25. The Back curves leave the 0 to 10 range on
    /// purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 30, 5f)]
    [InlineData(Ease.InQuad, 30, 2.5f)]
    [InlineData(Ease.OutQuad, 30, 7.5f)]
    [InlineData(Ease.InOutQuad, 15, 1.25f)]
    [InlineData(Ease.InCubic, 30, 1.25f)]
    [InlineData(Ease.OutCubic, 30, 8.75f)]
    [InlineData(Ease.InSine, 30, 2.928932f)]
    [InlineData(Ease.OutCirc, 30, 8.660254f)]
    [InlineData(Ease.InExpo, 30, 0.3125f)]
    [InlineData(Ease.InBack, 30, -0.876975f)]
    [InlineData(Ease.OutBack, 30, 10.876975f)]
    [InlineData(Ease.InOutBack, 15, -0.996818f)]
    [InlineData(Ease.OutBounce, 30, 7.65625f)]
    public void A_curve_shapes_the_way_and_every_curve_lands_on_the_end_value_on_time(Ease ease, int frames, float expected)
    {
        using var t = new TestWorld();
        var box = Box(t);
        var done = 0;
        box.DoMoveX(10f, 1f).SetEase(ease).OnComplete(() => done++);
        t.Step(frames);
        Assert.Equal(expected, box.Position.X, 1e-3f);
        // Brings the total to 59 frames, one short of the end.
        t.Step(59 - frames);
        Assert.Equal(0, done);
        t.Step();
        Assert.Equal(1, done);
        Assert.Equal(10f, box.Position.X);
    }

    [Fact]
    public void Tweens_ease_out_quad_by_default_and_sequences_run_their_timeline_linearly()
    {
        using var t = new TestWorld();
        var a = Box(t);
        var b = t.Object("b").Transform;
        a.DoMoveX(10f, 1f);
        // The inner tween is linear, so 5 at halfway shows the sequence adds no easing of its own;
        // OutQuad on the timeline would give 7.5.
        Tweens.Sequence().Append(b.DoMoveX(10f, 1f).SetEase(Ease.Linear));
        t.Step(30);
        Assert.Equal(7.5f, a.Position.X, 1e-3f);
        Assert.Equal(5f, b.Position.X, 1e-3f);
    }

    /// <summary>
    /// Frame 75 is a quarter into the second loop: Restart is at 2.5, Yoyo at 10 - 2.5 and
    /// Incremental at 10 + 2.5. Yoyo ends at 0 after an even number of loops and at 10 after an odd
    /// one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 2, 12.5f, 20f)]
    public void Loops_restart_yoyo_or_add_up_and_complete_after_the_last(LoopType type, int loops, float at1_25, float end)
    {
        using var t = new TestWorld();
        var box = Box(t);
        var done = 0;
        var tween = box.DoMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => done++);
        t.Step(75);
        Assert.Equal(at1_25, box.Position.X, 1e-3f);
        // With the 75 frames already run, this stops one frame before the last loop ends.
        t.Step(loops * 60 - 76);
        Assert.Equal(0, done);
        Assert.True(tween.IsPlaying);
        t.Step();
        Assert.Equal(1, done);
        Assert.Equal(end, box.Position.X, 1e-4f);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed_or_completed()
    {
        using var t = new TestWorld();
        var box = Box(t);
        var spinner = t.Object("spinner").Transform;
        var log = new List<string>();
        var tween = box.DoMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => log.Add("done")).OnKill(() => log.Add("killed"));
        var spin = spinner.DoMoveX(10f, 1f).SetLoops(-1).OnComplete(() => log.Add("spin done"));
        // 615 frames are 10.25 loops; after ten the yoyo runs forward again, so X is 2.5.
        t.Step(615);
        Assert.True(tween.IsPlaying);
        Assert.Equal(2.5f, box.Position.X, 1e-3f);
        Assert.Equal(2, Tweens.TotalPlaying);
        // Kill fires only OnKill, while Complete on an endless tween jumps to its end value and
        // fires OnComplete.
        tween.Kill();
        spin.Complete();
        t.Step();
        Assert.Equal(new[] { "killed", "spin done" }, log);
        Assert.Equal(10f, spinner.Position.X);
        Assert.Equal(0, Tweens.TotalPlaying);
    }
}
