/*
 * Drives the avatar with held keys or a direct push and reads the result from its rigidbody and
 * state. The camera is turned against the floor, so screen directions map to slanted floor
 * vectors: up is (-0.5, 0, 0.866) and right is (0.866, 0, 0.5). Key presses take effect as the
 * world runs, so every check follows at least one step.
 */
namespace Aisles.Tests.Player;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Physics;
using Aisles.Tests.Shop;

public class MovementTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_held_key_runs_the_avatar_and_turns_it_and_letting_go_stops_it_dead()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        var body = player.rigidbody!;
        f.T.Hold(Key.W);
        f.T.Run(1f);
        Assert.Equal(PlayerController.State.RunSlow, player.CurrentState);
        Assert.True(player.animator!.GetBool("IsRunSlow"));
        // Up the screen: the floor's +Z turned with the camera.
        var up = new Vector3(-0.5f, 0, 0.8660254f);
        Assert.InRange(body.Velocity.Length(), 4f, 6f);
        // Normalizing drops the speed, which the range above has checked, and leaves the
        // direction.
        Near(up, Vector3.Normalize(body.Velocity), 1e-2f);
        Near(up, player.avatarTransform!.Forward, 0.02f);

        f.T.Release(Key.W);
        f.T.Step();
        Assert.Equal(PlayerController.State.Idle, player.CurrentState);
        // Exact zero: letting go clears the velocity within one step instead of leaving it to
        // drag.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.False(player.animator.GetBool("IsRunSlow"));
    }

    [Theory]
    [InlineData(Key.A, Key.D, 0.8660254f, 0.5f)]
    [InlineData(Key.Left, Key.Right, 0.8660254f, 0.5f)]
    [InlineData(Key.W, Key.S, 0.5f, -0.8660254f)]
    [InlineData(Key.Up, Key.Down, 0.5f, -0.8660254f)]
    public void Right_wins_over_left_and_down_over_up(Key first, Key second, float x, float z)
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        // Both keys stay down for the whole run, so the result shows which one wins, not which was
        // pressed last.
        f.T.Hold(first);
        f.T.Hold(second);
        f.T.Run(0.5f);
        Near(new Vector3(x, 0, z), Vector3.Normalize(player.rigidbody!.Velocity), 1e-2f);
    }

    [Fact]
    public void Blocked_controls_leave_the_avatar_where_it_is()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        f.Shop.IsControlBlocked = true;
        f.T.Hold(Key.D);
        f.T.Run(0.5f);
        Assert.Equal(Vector3.Zero, player.Position);
        Assert.Equal(PlayerController.State.Idle, player.CurrentState);
    }

    /// <summary>
    /// The rows show the falloff: 0.5 and 1 away give the same push, 1.5 a weaker one and 2.5 none.
    /// The second row is over 3 away in a straight line yet gets the full push.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 11.25f)]
    [InlineData(-1f, 3f, -11.25f)] // only the floor's X axis counts
    [InlineData(1.5f, 0f, 6.5625f)]
    [InlineData(2.5f, 0f, 0f)]
    public void A_finished_build_pushes_the_avatar_off_along_x_harder_the_closer_it_stands(float dx, float dz, float impulse)
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        // The avatar stands at the origin, so a source at -dx leaves it dx away along X, and the
        // sign of dx is the direction of the push.
        player.PushAwayFrom(new Vector3(-dx, 0, dz));
        var body = player.rigidbody!;
        f.T.Step(2);
        // The impulse over a body of mass 1, less what the drag of a step or two takes off.
        var (low, high) = impulse >= 0 ? (impulse * 0.8f, impulse * 1.05f) : (impulse * 1.05f, impulse * 0.8f);
        Assert.InRange(body.Velocity.X, low - 1e-4f, high + 1e-4f);
        Assert.Equal(0f, body.Velocity.Z, 3);
    }
}
