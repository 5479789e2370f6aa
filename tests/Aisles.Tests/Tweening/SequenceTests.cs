/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays it. Each
 * test builds a sequence, steps a TestWorld to chosen times, and compares positions, or a log of
 * callbacks, with times worked out from the build calls. Order matters when building, since
 * Append, Join and PrependInterval depend on what was added before them.
 */
namespace Aisles.Tests.Tweening;

using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Tests.Support;

public class SequenceTests
{
    [Fact]
    public void Join_starts_with_the_last_added_and_insert_places_a_tween_anywhere()
    {
        using var t = new TestWorld();
        var a = t.Object("a").Transform;
        var b = t.Object("b").Transform;
        // Move and scale share 0 to 1 s, b runs from 0.5 to 1 s, and the Y move takes 1 to 2 s.
        // The inserted tween does not push the later Append back, hence a duration of 2.
        var s = Tweens.Sequence()
            .Append(a.DoMoveX(10f, 1f).SetEase(Ease.Linear))
            .Join(a.DoScale(2f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, b.DoMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .Append(a.DoMoveY(5f, 1f).SetEase(Ease.Linear));
        Assert.Equal(2f, s.Duration);
        t.Step(15);
        Assert.Equal(2.5f, a.Position.X, 1e-3f);
        Assert.Equal(1.25f, a.LocalScale.X, 1e-3f);
        Assert.Equal(0f, b.Position.X);
        // Now at 0.75 s: b is halfway through its half second, and the Y move has not begun.
        t.Step(30);
        Assert.Equal(7.5f, a.Position.X, 1e-3f);
        Assert.Equal(1.75f, a.LocalScale.X, 1e-3f);
        Assert.Equal(5f, b.Position.X, 1e-3f);
        Assert.Equal(0f, a.Position.Y);
        t.Step(45);
        Assert.Equal(10f, a.Position.X);
        Assert.Equal(2.5f, a.Position.Y, 1e-3f);
        Assert.Equal(10f, b.Position.X);
    }

    [Fact]
    public void Tweens_appended_on_one_target_each_start_where_the_last_ended()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        // Each tween must read its start when its turn comes, not when it is built. At 1.5 s the
        // second is halfway from 5 to 0, so 2.5; a start read at build time would give 0. The
        // relative one then adds 2 to 0.
        Tweens.Sequence()
            .Append(box.DoMoveX(5f, 1f).SetEase(Ease.Linear))
            .Append(box.DoMoveX(0f, 1f).SetEase(Ease.Linear))
            .Append(box.DoMoveX(2f, 1f).SetEase(Ease.Linear).SetRelative());
        t.Step(30);
        Assert.Equal(2.5f, box.Position.X, 1e-3f);
        t.Step(60);
        Assert.Equal(2.5f, box.Position.X, 1e-3f);
        t.Step(60);
        Assert.Equal(1f, box.Position.X, 1e-3f);
        t.Step(30);
        Assert.Equal(2f, box.Position.X, 1e-4f);
    }

    [Fact]
    public void Intervals_and_callbacks_fire_in_timeline_order()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        var log = new List<string>();
        // Logs game time to two decimals; the first frame, at 1/60 s, shows as 0.02.
        void Mark(string what) => log.Add($"{what}@{Time.CurrentTime:0.00}");
        // PrependInterval moves everything added so far by 0.25 s: a goes from 0 to 0.25, e from
        // 0.25 to 0.50, b from 0.50 to 0.75. The callback z is inserted afterwards at 0 and is not
        // moved. At 1.25 s the tween's own completion comes before d, and the sequence's comes
        // last.
        Tweens.Sequence()
            .AppendCallback(() => Mark("a"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("b"))
            .Append(box.DoMoveX(1f, 0.5f).OnComplete(() => Mark("c")))
            .AppendCallback(() => Mark("d"))
            .InsertCallback(0.25f, () => Mark("e"))
            .PrependInterval(0.25f)
            .InsertCallback(0f, () => Mark("z"))
            .OnComplete(() => Mark("done"));
        t.Run(2f);
        Assert.Equal(new[] { "z@0.02", "a@0.25", "e@0.50", "b@0.75", "c@1.25", "d@1.25", "done@1.25" }, log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_restart_loops_rewind_and_refire_callbacks()
    {
        using var t = new TestWorld();
        var a = t.Object("a").Transform;
        var b = t.Object("b").Transform;
        var yoyoDone = 0;
        var ticks = 0;
        Tweens.Sequence().Append(a.DoMoveX(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo).OnComplete(() => yoyoDone++);
        // The delay counts once, before the first loop. Loops start at 0.5, 1.5 and 2.5 s, so at
        // 1.5 s b is back at 0 with two ticks, and at 2 s it is halfway again.
        Tweens.Sequence().AppendCallback(() => ticks++).Append(b.DoMoveX(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3).SetDelay(0.5f);
        t.Step(90);
        Assert.Equal(5f, a.Position.X, 1e-3f);
        Assert.Equal(0f, b.Position.X, 1e-3f);
        Assert.Equal(2, ticks);
        t.Step(30);
        Assert.Equal(0f, a.Position.X, 1e-4f);
        Assert.Equal(1, yoyoDone);
        Assert.Equal(5f, b.Position.X, 1e-3f);
        t.Run(2f);
        Assert.Equal(10f, b.Position.X);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Completing_a_sequence_ends_its_tweens_skips_inner_callbacks_and_fires_on_complete()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        var log = new List<string>();
        var s = Tweens.Sequence()
            .Append(box.DoMoveX(3f, 1f))
            .AppendCallback(() => log.Add("inner"))
            .Append(box.DoScale(2f, 1f))
            .OnComplete(() => log.Add("done"))
            .OnKill(() => log.Add("killed"));
        t.Step(10);
        // Only ten frames have run, so the scale tween has not started, yet it must still reach 2.
        // The inner callback is skipped, and OnComplete fires before OnKill.
        s.Kill(complete: true);
        Assert.Equal(new[] { "done", "killed" }, log);
        Assert.Equal(3f, box.Position.X);
        Assert.Equal(2f, box.LocalScale.X);
        Assert.False(s.IsActive);
        // Finishing the sequence must also release the inner tweens from their target.
        Assert.False(Tweens.IsTweening(box));
    }
}
