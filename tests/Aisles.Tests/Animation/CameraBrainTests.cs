/*
 * Checks how a CameraBrain picks among virtual cameras and moves the real camera to match. The
 * first test follows one camera through selection by priority, a timed blend, an instant cut and a
 * tie; the second measures a damped follow while its target moves and after it stops. Selection
 * and camera pose are read only after a step, since the brain acts on a change during the frame.
 */
namespace Aisles.Tests.Animation;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class CameraBrainTests
{
    /// <summary>
    /// Building both components inside Build defers awakening until the object is complete, so
    /// neither awakens before the other has been added.
    /// </summary>
    static (Camera camera, CameraBrain brain) MainCamera(TestWorld t) =>
        t.World.Build(() =>
        {
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            return (go.AddComponent<Camera>(), go.AddComponent<CameraBrain>());
        });

    static VirtualCamera Fixed(TestWorld t, string name, Vector3 position, float yaw, float fieldOfView, int priority)
    {
        var vc = t.Spawn<VirtualCamera>(name, position);
        vc.Transform.EulerAngles = new Vector3(50, yaw, 0);
        vc.FieldOfView = fieldOfView;
        vc.Priority = priority;
        return vc;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_highest_priority_goes_live_and_changes_blend_with_ease_in_out_on_real_time()
    {
        using var t = new TestWorld();
        var (camera, brain) = MainCamera(t);
        var a = Fixed(t, "a", new Vector3(0, 10, -10), 0, 40, 10);
        var b = Fixed(t, "b", new Vector3(20, 10, -10), 90, 60, 5);
        t.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);
        Assert.False(brain.IsBlending);
        Near(a.Transform.Position, camera.Transform.Position);

        b.Priority = 20;
        // With game time stopped, the blend can advance only on unscaled time.
        t.World.Time.TimeScale = 0f;
        t.Step(15);
        Assert.Same(b, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending);
        // Easing in: a quarter of the time covers less than a quarter of the way.
        Assert.InRange(camera.Transform.Position.X, 0.5f, 4.5f);
        // Thirty of the blend's sixty frames have now run, so position, field of view and rotation
        // should all be midway: x is 10 between 0 and 20, and the field of view 50 between 40 and
        // 60.
        t.Step(15);
        Near(new Vector3(10, 10, -10), camera.Transform.Position);
        Assert.Equal(50f, camera.FieldOfView, 2);
        var halfway = MathX.Angle(camera.Transform.Rotation, a.Transform.Rotation);
        Assert.Equal(MathX.Angle(a.Transform.Rotation, b.Transform.Rotation) / 2, halfway, 1);
        // Two frames more than the remaining thirty, so rounding in the summed frame times cannot
        // leave the blend unfinished.
        t.Step(32);
        Assert.False(brain.IsBlending);
        Near(b.Transform.Position, camera.Transform.Position);
        Assert.True(MathX.Angle(b.Transform.Rotation, camera.Transform.Rotation) < 0.01f);

        // Ties go to the most recently enabled; switching it off hands back to the other.
        var c = Fixed(t, "c", new Vector3(0, 20, 0), 0, 40, 20);
        // A zero blend time makes the next change a cut, so one step is enough to arrive.
        brain.DefaultBlend = 0f;
        t.Step();
        Assert.Same(c, brain.ActiveVirtualCamera);
        Near(c.Transform.Position, camera.Transform.Position);
        // Both b and c have priority 20; enabling b again makes it the most recent and wins the
        // tie back.
        b.Enabled = false;
        b.Enabled = true;
        t.Step();
        Assert.Same(b, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_damped_follow_settles_on_a_stopped_target_without_overshoot()
    {
        using var t = new TestWorld();
        var (camera, brain) = MainCamera(t);
        var avatar = t.Object("avatar");
        var follow = t.Spawn<VirtualCamera>("follow");
        follow.Follow = avatar.Transform;
        follow.LookAt = avatar.Transform;
        follow.FollowOffset = new Vector3(0, 12, -10);
        follow.Damping = 0.3f;
        t.Step();
        // The first frame puts the camera at the full offset at once; damping shows only in later
        // movement.
        Near(new Vector3(0, 12, -10), camera.Transform.Position);

        for (var i = 0; i < 60; i++)
        {
            // Five units a second for sixty frames, leaving the target at x = 5.
            avatar.Transform.Position += new Vector3(5f / 60f, 0, 0);
            t.Step();
        }
        // The camera must have moved, yet still trail the target by at least half a unit.
        Assert.InRange(camera.Transform.Position.X, 1f, 4.5f);
        var previous = camera.Transform.Position.X;
        for (var i = 0; i < 240; i++)
        {
            t.Step();
            var x = camera.Transform.Position.X;
            // Never moving back and never passing 5 rules out both oscillation and overshoot.
            Assert.True(x >= previous && x <= 5f + 1e-4f, $"frame {i}: {previous} -> {x}");
            previous = x;
        }
        Near(new Vector3(5, 12, -10), camera.Transform.Position);
        // Looking at the target from the offset means facing along the offset negated.
        Near(Vector3.Normalize(new Vector3(0, -12, 10)), camera.Transform.Forward);
        Assert.Same(follow, brain.ActiveVirtualCamera);
    }
}
