/*
 * Checks how rigid bodies move and collide, and how they follow changes made by game code. Tests
 * build walls and upright capsule bodies with the PhysicsScene helpers, set a velocity, a force or
 * a transform, and step the world for a number of frames or seconds. Expected resting places
 * follow from the wall's face minus the body's radius, with a small allowance for a gap or for
 * sinking in. Steps with an explicit 0.02 make the result of a single step exact enough to compare
 * with a hand calculation.
 */
namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Tests.Support;

public class RigidbodyTests
{
    /// <summary>Pushes its body the way the avatar does: an impulse of direction × 60 × frame time each frame.</summary>
    sealed class Pusher : Behaviour
    {
        public Vector3 Direction = Vector3.UnitX;

        /// <summary>
        /// Scaling by the frame time makes the pushes add up to 60 per second whatever the frame
        /// rate.
        /// </summary>
        protected internal override void Update() =>
            GetComponent<Rigidbody>()!.AddForce(Direction * 60f * Time.DeltaTime, ForceMode.Impulse);
    }

    /// <summary>
    /// Moves its object by writing the transform at 2 metres a second, without touching any
    /// velocity. Tests put it on kinematic bodies.
    /// </summary>
    sealed class Walker : Behaviour
    {
        protected internal override void Update() => Transform.Position += new Vector3(2f * Time.DeltaTime, 0f, 0f);
    }

    [Fact]
    public void A_body_pushed_each_frame_reaches_a_steady_top_speed_and_stops_at_a_wall()
    {
        using var t = new TestWorld();
        t.Box("wall", new Vector3(20f, 0f, 0f), new Vector3(0.2f, 3f, 10f));
        var rb = t.Body("player", Vector3.Zero, drag: 10f);
        rb.GameObject.AddComponent<Pusher>();

        // The first second lets the speed build up; with a drag of 10 it closes most of the gap to
        // the top speed in a few tenths.
        t.Run(1f);
        var speeds = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var before = rb.Transform.Position.X;
            t.Step(6);
            // Each sample averages six frames, which evens out differences between single frames.
            speeds.Add((rb.Transform.Position.X - before) / (6 * TestWorld.Frame));
        }
        // Impulses of 60·dt per frame against a drag of 10 settle at 60 / 10 metres a second.
        Assert.All(speeds, s => Assert.InRange(s, 5.5f, 6.5f));

        t.Run(4f);
        var x = rb.Transform.Position.X;
        // The wall's near face is at 19.9, so the centre rests at 19.4. It may stop 0.05 short or
        // sink in by 0.02.
        Assert.InRange(x, 19.9f - 0.5f - 0.05f, 19.9f - 0.5f + 0.02f);
        // The pusher is still at work, so this second shows that steady pressure neither squeezes
        // the body into the wall nor makes it jitter.
        t.Run(1f);
        Assert.Equal(x, rb.Transform.Position.X, 0.02f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(100f)]
    public void A_fast_body_does_not_pass_through_a_thin_wall(float speed)
    {
        using var t = new TestWorld();
        t.Box("thin wall", new Vector3(5f, 0f, 0f), new Vector3(0.05f, 3f, 10f));
        // From here whole steps would land the centre past the middle of the wall (or clear over it).
        var rb = t.Body("ball", new Vector3(0.4f, 0f, 0f), radius: 0.3f);
        // At 100 metres a second a step of 0.02 covers 2 metres, so the centre would go 0.4, 2.4,
        // 4.4, 6.4 and never be seen touching the wall at 5.
        rb.Velocity = new Vector3(speed, 0f, 0f);
        t.Run(0.5f);
        // Contact is at 5 - 0.025 - 0.3 = 4.675. The loose lower bound lets a fast body halt
        // somewhat before it, but not beyond it.
        Assert.InRange(rb.Transform.Position.X, 4f, 5f - 0.025f - 0.3f + 0.02f);
        Assert.InRange(rb.Velocity.X, -0.1f, 0.1f);
    }

    [Fact]
    public void Sliding_along_a_wall_keeps_the_motion_along_it()
    {
        using var t = new TestWorld();
        t.Box("wall", new Vector3(0f, 0f, 2f), new Vector3(40f, 3f, 0.2f));
        var rb = t.Body("player", Vector3.Zero);
        rb.Velocity = new Vector3(3f, 0f, 3f);
        t.Run(1f);
        var p = rb.Transform.Position;
        // The wall's face at 1.9 less the radius gives 1.4. Only the speed into the wall is lost:
        // X still covers 3 metres in the second.
        Assert.InRange(p.Z, 1.9f - 0.5f - 0.03f, 1.9f - 0.5f + 0.02f);
        Assert.Equal(3f, p.X, 0.05f);
        Assert.Equal(3f, rb.Velocity.X, 0.01f);
        Assert.Equal(0f, rb.Velocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Force_modes_change_the_velocity_at_once_or_over_the_next_step(ForceMode mode, float atOnce, float afterStep)
    {
        using var t = new TestWorld();
        var rb = t.Body("crate", Vector3.Zero);
        rb.Mass = 2f;
        rb.AddForce(new Vector3(10f, 7f, 0f), mode);
        // The upward 7 is dropped in all four modes, as bodies move on the floor plan only.
        // Impulse has acted already, 10 / 2 = 5, and VelocityChange gives 10 whatever the mass.
        Assert.Equal(new Vector3(atOnce, 0f, 0f), rb.Velocity);
        t.Step(1, 0.02f);
        // Force and Acceleration wait for the step: 10 / 2 · 0.02 = 0.1 with the mass of 2, and 10
        // · 0.02 = 0.2 without it.
        Assert.Equal(afterStep, rb.Velocity.X, 1e-4f);
        Assert.Equal(0f, rb.Velocity.Y);
    }

    [Fact]
    public void Masses_share_the_momentum_when_bodies_meet()
    {
        using var t = new TestWorld();
        var light = t.Body("light", Vector3.Zero);
        var heavy = t.Body("heavy", new Vector3(3f, 0f, 0f));
        heavy.Mass = 3f;
        heavy.Constraints = RigidbodyConstraints.FreezeRotationY;
        light.Velocity = new Vector3(4f, 0f, 0f);
        // The centres start 3 apart and touch at 1, so the light body needs half a second to
        // arrive; the rest of the run lets both speeds even out.
        t.Run(2f);
        // Nothing bounces: both go on at the common speed, 4 · 1 / (1 + 3).
        Assert.Equal(1f, light.Velocity.X, 0.05f);
        Assert.Equal(1f, heavy.Velocity.X, 0.05f);
    }

    [Fact]
    public void Drag_divides_the_velocity_by_one_plus_drag_times_dt_each_step()
    {
        using var t = new TestWorld();
        var rb = t.Body("crate", Vector3.Zero, drag: 5f);
        rb.Velocity = new Vector3(0f, 0f, 10f);
        t.Step(2, 0.02f);
        // Drag times step is 5 · 0.02 = 0.1, so two steps give about 8.264. Exponential decay
        // would give 8.187 and fail.
        Assert.Equal(10f / (1.1f * 1.1f), rb.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void Game_code_moving_the_transform_teleports_the_body_and_heights_stay()
    {
        using var t = new TestWorld();
        var rb = t.Body("player", new Vector3(0f, 0.25f, 0f));
        rb.Velocity = new Vector3(1f, 0f, 0f);
        t.Step(1, 0.02f);
        Assert.Equal(new Vector3(0.02f, 0.25f, 0f), rb.Transform.Position);

        rb.Transform.Position = new Vector3(10f, 3f, -4f);
        t.Step(1, 0.02f);
        // The body goes on from the new place with its old velocity: 10 + 1 · 0.02. Height is
        // taken from the transform and left alone by the step.
        Assert.Equal(10.02f, rb.Transform.Position.X, 1e-4f);
        Assert.Equal(3f, rb.Transform.Position.Y);
        Assert.Equal(-4f, rb.Transform.Position.Z, 1e-4f);

        rb.MovePosition(new Vector3(-2f, 1f, 1f));
        t.Step(1, 0.02f);
        // MovePosition behaves like the transform write here: the body is placed at -2 and the
        // same step still adds its 0.02.
        Assert.Equal(-1.98f, rb.Transform.Position.X, 1e-4f);
        Assert.Equal(1f, rb.Transform.Position.Y);
    }

    [Fact]
    public void A_wall_built_during_play_blocks_at_once()
    {
        using var t = new TestWorld();
        var rb = t.Body("player", Vector3.Zero);
        rb.Velocity = new Vector3(3f, 0f, 0f);
        t.Run(0.5f);
        // The body is at about 1.5 by now, short of the new shelf's near face at 2.75, so it
        // should stop with its centre at 2.25.
        t.Box("new shelf", new Vector3(3f, 0f, 0f), new Vector3(0.5f, 2f, 4f));
        t.Run(2f);
        Assert.InRange(rb.Transform.Position.X, 2.75f - 0.5f - 0.03f, 2.75f - 0.5f + 0.02f);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void A_wall_taken_away_during_play_lets_bodies_through_at_once(string how)
    {
        using var t = new TestWorld();
        var wall = t.Box("wall", new Vector3(3f, 0f, 0f), new Vector3(0.5f, 2f, 4f));
        var rb = t.Body("player", Vector3.Zero);
        rb.Velocity = new Vector3(3f, 0f, 0f);
        t.Run(1.5f);
        // The body must first be held at 2.25. Without the wall it would be at 4.5 by now, and the
        // rest of the test would prove nothing.
        Assert.True(rb.Transform.Position.X < 2.3f);
        var before = t.World.Physics.ColliderCount;
        switch (how)
        {
            case "destroy": GameObject.Destroy(wall.GameObject); break;
            case "disable": wall.Enabled = false; break;
            default: wall.GameObject.SetActive(false); break;
        }
        t.Step(1);
        // One step is enough for the collider to leave the world, whichever way it was taken out.
        Assert.Equal(before - 1, t.World.Physics.ColliderCount);
        // The wall has used up the speed, so it is given again; two seconds then lead from 2.25 to
        // about 8.25.
        rb.Velocity = new Vector3(3f, 0f, 0f);
        t.Run(2f);
        Assert.True(rb.Transform.Position.X > 6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_collider_follows_its_transform_when_moved_or_scaled(bool scale)
    {
        using var t = new TestWorld();
        var door = t.Box("door", new Vector3(6f, 0f, 0f), new Vector3(0.5f, 2f, 4f));
        var rb = t.Body("player", Vector3.Zero);
        rb.Velocity = new Vector3(2f, 0f, 0f);
        // These steps let the world take in the door at its first place, so the change below has
        // to be noticed on a collider already known.
        t.Step(5);
        if (scale) door.Transform.LocalScale = new Vector3(10f, 1f, 1f); // now from x = 3.5 to 8.5
        else door.Transform.Position = new Vector3(3.75f, 0f, 0f);
        t.Run(3f);
        // Both cases bring the near face to 3.5, one by moving the door and one by widening it to
        // 5, so a single range serves both.
        Assert.InRange(rb.Transform.Position.X, 3.5f - 0.5f - 0.03f, 3.5f - 0.5f + 0.02f);
    }

    [Fact]
    public void A_collider_put_under_a_body_moves_with_it_and_stays_behind_when_taken_off()
    {
        using var t = new TestWorld();
        var box = t.Box("carried box", new Vector3(0f, 0f, 2f), new Vector3(0.4f, 0.4f, 0.4f), trigger: true);
        var rb = t.Body("player", Vector3.Zero);
        t.Step(2);
        Assert.Null(box.AttachedRigidbody);

        box.Transform.SetParent(rb.Transform);
        // The local position is set after the parent, because it is relative to the body only from
        // then on.
        box.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.6f);
        t.Step(1, 0.02f);
        // The link to the body is made by the step, not by SetParent itself; taking the box off
        // below works the same way.
        Assert.Same(rb, box.AttachedRigidbody);
        rb.Velocity = new Vector3(2f, 0f, 0f);
        t.Run(1f);
        var found = new List<Collider>();
        // After one second at 2 metres a second the box should be at x = 2, still 0.6 ahead. Its
        // height of 1.5 does not matter to the floor query.
        t.World.Physics.OverlapSphere(new Vector3(2f, 0f, 0.6f), 0.1f, found);
        Assert.Contains(box, found);

        box.Transform.SetParent(null);
        t.Step(1, 0.02f);
        Assert.Null(box.AttachedRigidbody);
        var left = box.Transform.Position;
        t.Run(1f);
        // The body keeps moving after the box is let go, so any leftover link would drag the box
        // along.
        Assert.Equal(left, box.Transform.Position);
        t.World.Physics.OverlapSphere(left, 0.1f, found);
        Assert.Contains(box, found);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_nothing()
    {
        using var t = new TestWorld();
        var crate = t.Body("crate", new Vector3(2f, 0f, 0f));
        var walker = t.Body("customer", Vector3.Zero, kinematic: true);
        walker.GameObject.AddComponent<Walker>();
        t.Run(2f);
        Assert.Equal(4f, walker.Transform.Position.X, 0.05f);
        // The walker passes right through the crate's place at x = 2 on its way to 4. Exact
        // equality shows the crate was not nudged even once.
        Assert.Equal(new Vector3(2f, 0f, 0f), crate.Transform.Position);
        Assert.Equal(Vector3.Zero, crate.Velocity);
    }

    [Fact]
    public void A_body_turned_dynamic_starts_from_where_its_transform_took_it()
    {
        using var t = new TestWorld();
        t.Box("wall", new Vector3(7f, 0f, 0f), new Vector3(1f, 2f, 4f));
        var rb = t.Body("worker", Vector3.Zero, kinematic: true);
        rb.GameObject.AddComponent<Walker>();
        t.Run(2.5f);
        GameObject.Destroy(rb.GetComponent<Walker>());
        // A few steps after removing the walker make sure that the body is at rest before its
        // place is read.
        t.Step(5);
        Assert.Equal(5f, rb.Transform.Position.X, 0.05f);
        var stopped = rb.Transform.Position.X;

        rb.IsKinematic = false;
        rb.Velocity = new Vector3(2f, 0f, 0f);
        t.Step(1, 0.02f);
        // The first dynamic step adds 2 · 0.02 = 0.04 to where the walk ended: no jump back to the
        // start, and no speed left over from walking.
        Assert.Equal(stopped + 0.04f, rb.Transform.Position.X, 1e-3f);
        t.Run(2f);
        // The wall's near face is at 6.5, so the centre stops at 6; the body collides normally
        // once it is dynamic.
        Assert.InRange(rb.Transform.Position.X, 6.5f - 0.5f - 0.03f, 6.5f - 0.5f + 0.02f);
    }

    [Fact]
    public void Frozen_axes_hold_and_angular_velocity_turns_from_forward_towards_right()
    {
        using var t = new TestWorld();
        var rb = t.Body("cart", Vector3.Zero);
        // This replaces the rotation freeze set by the Body helper, so the cart is free to turn
        // while X is held.
        rb.Constraints = RigidbodyConstraints.FreezePositionX;
        rb.Velocity = new Vector3(3f, 0f, 3f);
        rb.AngularDrag = 0f;
        rb.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        // Fifty steps of 0.02 make one second, and a quarter turn per second then takes forward
        // from +Z to +X. Angular drag is zero above, or the turn would fall short.
        t.Step(50, 0.02f);
        Assert.Equal(0f, rb.Transform.Position.X);
        // Z runs on at 3 metres a second: turning the body does not bend its velocity.
        Assert.Equal(3f, rb.Transform.Position.Z, 1e-3f);
        var forward = rb.Transform.Forward;
        Assert.Equal(1f, forward.X, 0.02f);
        Assert.Equal(0f, forward.Z, 0.02f);
    }
}
