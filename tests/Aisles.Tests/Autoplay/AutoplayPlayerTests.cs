/*
 * Checks the steering of the built-in player apart from the full game. One test drives
 * AutoplayKeys directly and averages the courses its key presses give. The others put an avatar
 * into a small ShopFixture, make an AutoplayPlayer the input source and step the world, so its key
 * presses move the avatar through the usual input. WalkTo gives two of them a goal that cannot
 * complete, which leaves being stuck or being blocked as the thing under test.
 */
namespace Aisles.Tests.Autoplay;

using System.Numerics;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;
using Aisles.Tests.Support;

/// <summary>How the built-in player steers, on small shops built for each case.</summary>
public class AutoplayPlayerTests
{
    /// <summary>Walks to a fixed point and never finishes.</summary>
    sealed class WalkTo(Vector3 destination) : AutoplayGoal("walk")
    {
        /// <summary>
        /// Counts the starts, which lets a test tell a goal that was dropped and begun again from
        /// one that simply went on.
        /// </summary>
        public int Begun { get; private set; }
        public override Vector3 Destination => destination;
        public override bool TryBegin(AutoplayContext c) { Begun++; return true; }
        public override bool IsInPlace(AutoplayContext c) => false;
        public override bool IsDone(AutoplayContext c) => false;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(100f)]
    [InlineData(200f)]
    [InlineData(-60f)]
    public void The_arrow_keys_keep_on_average_to_any_course(float degrees)
    {
        using var t = new TestWorld();
        var keys = new AutoplayKeys();
        // A unit vector on the floor whose Y holds the world's Z: 30 degrees gives about (0.87,
        // 0.5).
        var wanted = new Vector2(MathF.Cos(degrees * MathX.Deg2Rad), MathF.Sin(degrees * MathX.Deg2Rad));
        var sum = Vector2.Zero;
        for (var i = 0; i < 120; i++)
        {
            keys.Press(t.Input, wanted);
            t.Step();
            // Right wins over Left, and Up over Down below, should both be held; each axis gives
            // -1, 0 or 1.
            var x = t.Input.GetKey(Key.Right) ? 1 : t.Input.GetKey(Key.Left) ? -1 : 0;
            var z = t.Input.GetKey(Key.Up) ? 1 : t.Input.GetKey(Key.Down) ? -1 : 0;
            Assert.False(x == 0 && z == 0);
            // The keys push along the screen's axes; the avatar walks them turned onto the floor.
            var floor = PlayerController.MoveDirection(Vector3.Normalize(new Vector3(x, 0, z)));
            sum += new Vector2(floor.X, floor.Z);
        }

        var mean = Vector2.Normalize(sum);
        // Key pairs allow just eight directions, so a course such as 10 degrees can be met only as
        // a mean over the frames. Both vectors have length one, so their dot product is the cosine
        // of the angle between them, and the test allows less than 2 degrees.
        Assert.True(Vector2.Dot(mean, wanted) > MathF.Cos(2f * MathX.Deg2Rad), $"mean course {mean} for {wanted}");
    }

    [Fact]
    public void The_avatar_walks_round_a_wall_to_the_truck_and_back_to_the_shelf()
    {
        using var f = new ShopFixture(() =>
        {
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(0, 0, 0);
            // The wall spans x from -6 to 6 between the avatar at z -4 and the zone at z 4, so the
            // straight way is closed.
            wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 2f, 0.5f);
        });
        var player = f.Avatar(new Vector3(0, 0, -4));
        var zone = f.Zone(ProductType.Tomato, false, new Vector3(0, 0, 4));
        var shelf = f.Shelf(ProductType.Tomato, 0, new Vector3(3, 0, -8));
        // The rebuild comes after the wall, zone and shelf are in place and before the autoplay
        // starts to look for paths.
        f.T.World.Navigation.Rebuild();
        f.T.Input.Source = AutoplayPlayer.CreateDefault(f.T.World, 1);

        var reached = false;
        for (var frame = 0; frame < 20 * 60 && !reached; frame++)
        {
            f.T.Step();
            reached = player.ActiveLoadZone == zone;
        }
        Assert.True(reached, $"never reached the zone; stands at {player.Position}");
        // The shelf is on the avatar's first side of the wall, so the load has to be carried round
        // it again.
        f.T.Run(20f);

        Assert.True(shelf.ProductsCount > 0, "the shelf got nothing");
        Assert.DoesNotContain("autoplay: stuck", f.T.Logs.Messages);
        Assert.Equal(0, f.T.World.ExceptionCount);
    }

    [Fact]
    public void A_stuck_avatar_gives_up_its_goal_for_a_while_then_tries_it_again()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        // The frozen body ignores the keys, which makes the avatar stuck without any obstacle.
        player.rigidbody!.Constraints = RigidbodyConstraints.FreezeAll;
        var goal = new WalkTo(new Vector3(0, 0, 8));
        var autoplay = new AutoplayPlayer(f.T.World, 1);
        autoplay.Goals.Add(goal);
        f.T.Input.Source = autoplay;

        // The times bracket the behaviour: the goal still stands at 1.5 s, is dropped by 2.5 s and
        // has been begun a second time by 5.5 s.
        f.T.Run(1.5f);
        Assert.Same(goal, autoplay.CurrentGoal);
        Assert.True(f.T.Input.GetKey(Key.Up));

        f.T.Run(1f);
        Assert.Contains("autoplay: stuck", f.T.Logs.Messages);
        Assert.Null(autoplay.CurrentGoal);
        Assert.Equal(1, goal.Begun);

        f.T.Run(3f);
        Assert.Equal(2, goal.Begun);
        Assert.Same(goal, autoplay.CurrentGoal);
    }

    [Fact]
    public void While_control_is_blocked_no_key_is_held()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        var autoplay = new AutoplayPlayer(f.T.World, 1);
        autoplay.Goals.Add(new WalkTo(new Vector3(0, 0, 8)));
        f.T.Input.Source = autoplay;
        f.T.Run(0.5f);
        Assert.True(f.T.Input.GetKey(Key.Up));

        f.Shop.IsControlBlocked = true;
        // One frame lets the block take effect before the position is noted; after that the avatar
        // must not move at all.
        f.T.Step();
        var at = player.Position;
        f.T.Run(1f);

        Assert.False(f.T.Input.GetKey(Key.Up) || f.T.Input.GetKey(Key.Down) || f.T.Input.GetKey(Key.Left) || f.T.Input.GetKey(Key.Right));
        Assert.Equal(at, player.Position);
    }
}
