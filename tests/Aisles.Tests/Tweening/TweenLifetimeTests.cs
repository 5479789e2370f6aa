/*
 * Checks the life of a tween from the frame that makes it until it completes, is killed or loses
 * its target. Each test builds its own TestWorld, starts tweens on transforms in it, advances the
 * frames with Step or Run, and then reads positions, handles and a log of callbacks. One step
 * lasts a sixtieth of a second, so a linear one-second move from 0 to 10 stands at 5 after thirty
 * steps. The step counts in the tests are chosen from that.
 */
namespace Aisles.Tests.Tweening;

using System.Numerics;
using System.Reflection;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Tests.Support;

public class TweenLifetimeTests
{
    /// <summary>
    /// Starts its tween from inside Update, in the middle of a frame. Go is cleared before the
    /// tween is made, so one request makes one tween and later frames do not start it over.
    /// </summary>
    sealed class MovesOnUpdate : Behaviour
    {
        public bool Go;

        protected internal override void Update()
        {
            if (!Go) return;
            Go = false;
            Transform.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_one()
    {
        using var t = new TestWorld();
        var mover = t.Spawn<MovesOnUpdate>();
        t.Step();
        mover.Go = true;
        t.Step();
        // The tween was made within the step just run and has not moved yet. The next step
        // advances it by one frame, 10 / 60 = 0.167.
        Assert.Equal(0f, mover.Transform.Position.X);
        t.Step();
        Assert.Equal(10f / 60f, mover.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        box.DoMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        t.Step(15);
        Assert.Equal(0f, box.Position.X);
        // Half-way through the 30-step delay the box is moved by hand. The tween takes its start
        // from here when the delay ends, so half its second later it stands at 4 + (10 - 4) * 0.5
        // = 7; a start read when the tween was made would give 5.
        box.Position = new Vector3(4f, 0f, 0f);
        t.Step(15);
        Assert.Equal(4f, box.Position.X, 1e-3f);
        t.Step(30);
        Assert.Equal(7f, box.Position.X, 1e-3f);
        t.Step(30);
        Assert.Equal(10f, box.Position.X);
    }

    [Fact]
    public void Real_time_tweens_and_delayed_calls_run_while_the_time_scale_is_zero()
    {
        using var t = new TestWorld();
        var real = t.Object("real").Transform;
        var game = t.Object("game").Transform;
        real.DoMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        game.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        var calls = new List<string>();
        Tweens.DelayedCall(0.5f, () => calls.Add("real"));
        // Unlike the call above, which ignores the time scale by default, this one counts game
        // time. The list is passed in as an argument, so the static lambda captures nothing.
        Tweens.DelayedCall(0.5f, static c => c.Add("game"), calls, ignoreTimeScale: false);
        t.World.Time.TimeScale = 0f;
        // 29 steps are one short of the half second, so the real-time call is still waiting; the
        // single step after them brings it due.
        t.Step(29);
        Assert.Empty(calls);
        t.Step();
        Assert.Equal(new[] { "real" }, calls);
        Assert.Equal(5f, real.Position.X, 1e-3f);
        Assert.Equal(0f, game.Position.X);
        t.World.Time.TimeScale = 1f;
        t.Step(30);
        Assert.Equal(new[] { "real", "game" }, calls);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        using var t = new TestWorld();
        var a = t.Object("a").Transform;
        var b = t.Object("b").Transform;
        var log = new List<string>();
        var ta = a.DoMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        var tb = b.DoMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b done")).OnKill(() => log.Add("b killed"));
        t.Step(30);
        ta.Kill();
        // Completing first moves b to its end value and fires OnComplete, then OnKill. The plain
        // kill of a fires OnKill alone, which is why the log holds no "a done".
        tb.Kill(complete: true);
        t.Step(30);
        Assert.Equal(5f, a.Position.X, 1e-3f);
        Assert.Equal(10f, b.Position.X);
        Assert.Equal(new[] { "a killed", "b done", "b killed" }, log);
        Assert.False(ta.IsActive || tb.IsActive);
    }

    [Fact]
    public void Pause_goto_and_restart_move_the_clock_without_firing_inner_callbacks()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        var other = t.Object("other").Transform;
        var log = new List<string>();
        // Without automatic killing the tween outlives its completion, so its handle can still be
        // asked for its state and restarted below.
        var tween = box.DoMoveX(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => log.Add("done"));
        t.Step(15);
        tween.Pause();
        t.Step(15);
        Assert.Equal(2.5f, box.Position.X, 1e-3f);
        Assert.False(tween.IsPlaying);
        tween.Play();
        t.Step(15);
        Assert.Equal(5f, box.Position.X, 1e-3f);
        // Goto without andPlay leaves the tween paused at the new time: five more steps do not
        // move the box from 9.
        tween.Goto(0.9f);
        t.Step(5);
        Assert.Equal(9f, box.Position.X, 1e-4f);
        tween.Goto(1f, andPlay: true);
        Assert.True(tween.IsComplete && tween.IsActive);
        Assert.Equal(10f, box.Position.X);
        tween.Restart();
        Assert.Equal(0f, box.Position.X);
        t.Step(30);
        Assert.Equal(5f, box.Position.X, 1e-3f);
        Assert.Equal(new[] { "done" }, log);

        var s = Tweens.Sequence()
            .Append(other.DoMoveX(10f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => log.Add("inner"));
        // Both jumps cross the callback at 0.5, forwards and then back, and neither fires it.
        s.Goto(0.8f);
        s.Goto(0.2f);
        Assert.Equal(2f, other.Position.X, 1e-4f);
        s.Play();
        // Played from 0.2, the sequence passes 0.5 after 18 steps and logs "inner" once. The
        // restarted tween on box, which stood at 0.5, completes on the thirtieth step and adds the
        // second "done".
        t.Step(30);
        Assert.Equal(new[] { "done", "inner", "done" }, log);
    }

    [Fact]
    public void Tweens_are_found_and_killed_by_target()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        var other = t.Object("other").Transform;
        box.DoMoveX(10f, 1f);
        box.DoScale(2f, 1f);
        other.DoMoveX(10f, 1f);
        var tag = new object();
        // The sequence is found by this tag, an object that has nothing to do with what its inner
        // tween moves.
        Tweens.Sequence().Append(other.DoMoveY(1f, 1f)).SetTarget(tag);
        t.Step(10);
        Assert.True(Tweens.IsTweening(box));
        Assert.Equal(2, Tweens.Kill(box, complete: true));
        Assert.False(Tweens.IsTweening(box));
        Assert.Equal(new Vector3(10f, 0f, 0f), box.Position);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.Equal(1, Tweens.Complete(tag));
        Assert.Equal(1f, other.Position.Y);
        // The horizontal move of other is what still plays: completing the sequence by its tag
        // left it alone, although both act on the same transform.
        Assert.Equal(1, Tweens.TotalPlaying);
        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_was_recycled_does_nothing()
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        // A tenth of a second is six steps, so ten are enough for this tween to finish and its
        // core to be free for the next one.
        var old = box.DoMoveX(1f, 0.1f);
        t.Step(10);
        Assert.False(old.IsActive);
        var fresh = box.DoMoveY(10f, 1f).SetEase(Ease.Linear);
        var core = typeof(Tween).GetField("_core", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Proves that both handles point at the same core object. Without this the calls on the
        // old handle would show nothing, as they could not reach the fresh tween anyway.
        Assert.Same(core.GetValue(old), core.GetValue(fresh));
        // If any of these got through to the shared core, the fresh tween would lose its linear
        // course to 5, stop, or throw on completion and raise the exception count.
        old.SetEase(Ease.InBack).SetLoops(3).OnComplete(() => throw new InvalidOperationException());
        old.Pause();
        old.Kill();
        Assert.False(old.IsActive);
        Assert.Equal(0f, old.Duration);
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();
        t.Step(30);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(5f, box.Position.Y, 1e-3f);
        t.Step(30);
        Assert.Equal(10f, box.Position.Y);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_quietly_and_a_sequence_goes_on_without_them()
    {
        using var t = new TestWorld();
        var doomed = t.Object("doomed").Transform;
        var kept = t.Object("kept").Transform;
        var log = new List<string>();
        var lone = doomed.DoMoveX(10f, 1f).OnComplete(() => log.Add("lone done"));
        Tweens.Sequence()
            .Append(doomed.DoMoveY(5f, 1f))
            .Append(kept.DoMoveY(5f, 1f))
            .OnComplete(() => log.Add("sequence done"));
        t.Step(20);
        GameObject.Destroy(doomed.GameObject);
        t.Step(2);
        Assert.False(lone.IsActive);
        // Two more seconds outlast what remains of the sequence, whose two moves take one second
        // each. Its second move reaches the end even though the target of the first is gone.
        t.Run(2f);
        Assert.Equal(new[] { "sequence done" }, log);
        Assert.Equal(5f, kept.Position.Y);
        Assert.Equal(0, t.World.ExceptionCount);
        Assert.DoesNotContain(t.Logs.Lines, l => l.level >= LogLevel.Warning);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_engine_goes_on()
    {
        using var t = new TestWorld();
        t.ExpectExceptions();
        var a = t.Object("a").Transform;
        var b = t.Object("b").Transform;
        var bad = a.DoMoveX(1f, 0.5f).OnComplete(() => throw new InvalidOperationException("tween boom"));
        // This longer tween is still running when the other's callback throws at half a second;
        // its arrival at 1 shows that the exception did not stop the tweens that follow.
        b.DoMoveX(1f, 1f);
        t.Run(1f);
        Assert.Equal(1, t.World.ExceptionCount);
        Assert.Contains(t.Logs.Messages, m => m.Contains("tween boom"));
        Assert.False(bad.IsActive);
        Assert.Equal(1f, b.Position.X);
    }
}
