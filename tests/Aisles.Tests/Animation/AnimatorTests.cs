/*
 * Checks the Animator as a store of named parameters and triggers and as a clock for the current
 * state. Each test spawns a fresh one in its own TestWorld, so no parameter carries over, and
 * steps the world only where frames or game time matter.
 */
namespace Aisles.Tests.Animation;

using Aisles.Platform.Animation;
using Aisles.Tests.Support;

public class AnimatorTests
{
    [Fact]
    public void Parameters_read_back_and_unknown_names_read_as_defaults()
    {
        using var t = new TestWorld();
        var animator = t.Spawn<Animator>();
        Assert.False(animator.GetBool("Walk"));
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal(0, animator.GetInteger("Carry"));

        animator.SetBool("Walk", true);
        animator.SetFloat("Speed", 2.5f);
        animator.SetInteger("Carry", 3);
        // A second write to the same name has to replace the first.
        animator.SetBool("Walk", false);
        Assert.False(animator.GetBool("Walk"));
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
        Assert.Equal(3, animator.GetInteger("Carry"));
        // Parameters of different kinds do not share names.
        Assert.Equal(0f, animator.GetFloat("Carry"));
    }

    [Fact]
    public void A_fresh_characters_first_walk_pace_and_wave_allocate_nothing()
    {
        using var t = new TestWorld();
        var animator = t.Spawn<Animator>();
        // What a pooled customer or a worker sets the first time it moves, in the middle of play.
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetBool("IsWalking", true);
        animator.SetBool("IsPaying", false);
        animator.SetBool("IsEmpty", true);
        animator.SetBool("IsLoading", false);
        animator.SetFloat("Blend", 1f);
        animator.SetFloat("WalkSpeed", 1.5f);
        animator.SetFloat("CarrySpeed", 1.2f);
        animator.SetTrigger("Wave");
        // The counter covers this thread alone, so a difference of 0 means that none of the eight
        // calls above allocated. The spawn comes before the first reading and the read-backs after
        // the second, which keeps their allocations out of the measure.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(animator.GetBool("IsWalking"));
        Assert.True(animator.ConsumeTrigger("Wave"));
    }

    [Fact]
    public void A_trigger_stays_set_until_consumed_or_reset()
    {
        using var t = new TestWorld();
        var animator = t.Spawn<Animator>();
        Assert.False(animator.ConsumeTrigger("Pay"));
        animator.SetTrigger("Pay");
        // Setting a trigger twice does not count up: one consume clears it, and the next finds
        // nothing.
        animator.SetTrigger("Pay");
        t.Step(3);
        Assert.True(animator.IsTriggerSet("Pay"));
        Assert.True(animator.ConsumeTrigger("Pay"));
        Assert.False(animator.ConsumeTrigger("Pay"));
        animator.SetTrigger("Clean");
        animator.ResetTrigger("Clean");
        // Resetting a name that was never set must pass quietly.
        animator.ResetTrigger("Never");
        Assert.False(animator.IsTriggerSet("Clean"));
    }

    [Fact]
    public void State_time_runs_on_game_time_times_speed()
    {
        using var t = new TestWorld();
        var animator = t.Spawn<Animator>();
        animator.Play("Walk");
        t.Step(60);
        Assert.Equal(1f, animator.StateTime, 2);
        // Playing the state that is already running keeps its time; only a change of state, as to
        // Pay below, starts again from 0.
        animator.Play("Walk");
        Assert.Equal(1f, animator.StateTime, 2);

        animator.Play("Pay");
        Assert.True(animator.IsInState("Pay"));
        Assert.Equal(0f, animator.StateTime);
        animator.Speed = 2f;
        t.World.Time.TimeScale = 0.5f;
        t.Step(60);
        // 60 steps make one second of unscaled time; times 0.5 for TimeScale and 2 for Speed, that
        // is 1 again. Comparing to two decimals absorbs the rounding of 60 small additions.
        Assert.Equal(1f, animator.StateTime, 2);
    }
}
