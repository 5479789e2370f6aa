/*
 * Covers small helpers for lists, colours, vectors and screen positions, and two scene behaviours,
 * the batch loader and the passer-by. Tests that need a screen, a camera, random numbers or game
 * time create a TestWorld, and those about time step it by hand, so their timing does not depend
 * on the speed of the machine.
 */
namespace Aisles.Tests.Game;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class UtilityTests
{
    [Fact]
    public void Pop_and_shift_take_from_the_ends_and_give_none_when_empty()
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(3, list.Pop());
        Assert.Equal(1, list.Shift());
        Assert.Equal(new[] { 2 }, list);
        // Uses strings because the empty result of a reference type is null, which cannot be
        // mistaken for an element the way a 0 in a list of integers could.
        var empty = new List<string>();
        Assert.Null(empty.Pop());
        Assert.Null(empty.Shift());
        Assert.Empty(empty);
    }

    [Fact]
    public void Randomize_shuffles_in_place_without_losing_anything()
    {
        // The fixed seed makes the shuffle repeatable, so the check that the order changed cannot
        // fail by chance.
        using var t = new TestWorld(seed: 7);
        var one = new List<int> { 42 };
        Assert.Same(one, one.Randomize());
        Assert.Equal(new[] { 42 }, one);

        var list = Enumerable.Range(0, 50).ToList();
        list.Randomize();
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), list);

        // A spread of 1 reaches half a unit to each side, so X stays within 1 ± 0.5 and Z within 3
        // ± 0.5.
        var moved = new Vector3(1, 2, 3).Randomize(1f);
        Assert.InRange(moved.X, 0.5f, 1.5f);
        Assert.InRange(moved.Z, 2.5f, 3.5f);
    }

    /// <summary>
    /// The height is the designed width times height over width: 1536 × 1280 / 720 is 2730.67 and
    /// 1536 × 720 / 1280 is 864. The designed height of 2048 comes back only for a screen of the
    /// same shape.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 2730.67f)]
    [InlineData(1536, 2048, 2048f)]
    [InlineData(1280, 720, 864f)]
    public void The_adapted_size_keeps_the_designed_width_and_takes_the_screens_shape(int width, int height, float adaptedHeight)
    {
        using var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        var size = ScreenTools.AdaptedScreenSize(new Vector2(1536f, 2048f));
        Assert.Equal(1536f, size.X);
        Assert.Equal(adaptedHeight, size.Y, 1);
    }

    [Fact]
    public void A_point_behind_the_camera_lands_on_its_own_side_in_front_of_the_camera_plane()
    {
        using var t = new TestWorld();
        var cam = t.Spawn<Camera>("cam");
        var centre = new Vector2(t.World.Screen.Width / 2f, t.World.Screen.Height / 2f);

        var straightBehind = ScreenTools.WorldToScreenPoint(cam, new Vector3(0, 0, -5));
        Assert.True(straightBehind.Z > 0);
        Assert.Equal(centre.X, straightBehind.X, 2);
        Assert.Equal(centre.Y, straightBehind.Y, 2);

        // A plain perspective division by the negative depth would mirror the point to the left.
        // It must land past the right edge instead, so that something pointing at it points the
        // right way.
        var behindRight = ScreenTools.WorldToScreenPoint(cam, new Vector3(2, 0, -5));
        Assert.True(behindRight.Z > 0);
        Assert.True(behindRight.X > t.World.Screen.Width);

        var inFront = new Vector3(1, 1, 5);
        Assert.Equal(cam.WorldToScreenPoint(inFront), ScreenTools.WorldToScreenPoint(cam, inFront));
    }

    [Fact]
    public void A_world_point_maps_into_a_canvas_rectangle_and_one_behind_the_camera_keeps_its_side()
    {
        using var t = new TestWorld();
        var cam = t.Spawn<Camera>("cam");
        var canvas = t.World.Build(() => new Aisles.Platform.Scene.GameObject("Canvas").AddComponent<Aisles.Platform.Ui.Canvas>());
        var rect = canvas.RectTransform;

        // A point straight ahead gives a length near zero, so canvas positions are measured from
        // the centre, and half the width below is the right edge.
        var ahead = ScreenTools.WorldToCanvasPosition(cam, new Vector3(0, 0, 5), rect, true);
        Assert.True(ahead.Length() < 0.01f, ahead.ToString());

        var behindRight = ScreenTools.WorldToCanvasPosition(cam, new Vector3(2, 0, -5), rect, true);
        Assert.True(behindRight.X > canvas.Size.X / 2f, behindRight.ToString());
        Assert.Equal(0f, behindRight.Y, 2);
    }

    [Fact]
    public void Colour_and_vector_helpers_keep_what_they_should()
    {
        var red = new Color(1, 0, 0, 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0), red.SetTransparent());
        Assert.Equal(new Color(1, 0, 0, 1), red.SetOpaque());
        Assert.Equal(new Vector3(1, 0, 3), new Vector3(1, 2, 3).ResetY());
    }

    [Fact]
    public void The_loader_switches_its_batches_on_two_tenths_of_a_game_second_apart()
    {
        using var t = new TestWorld();
        var loader = t.Spawn<ObjectsLoader>("loader");
        GameObject Batch(string name)
        {
            var go = t.Object(name);
            go.SetActive(false);
            return go;
        }
        var first = Batch("first");
        var second = Batch("second");
        var third = Batch("third");
        loader._firstQueue = [first];
        loader._secondQueue = [second];
        loader._thirdQueue = [third];
        // At half speed 0.2 game seconds take 0.4 seconds of running. After 0.3 the game is at
        // 0.15 and the second batch is still off; after 0.45 it is at 0.225 and the second is on;
        // after 0.9 it is at 0.45 and the third is on too.
        t.World.Time.TimeScale = 0.5f;

        t.Step();
        Assert.True(first.ActiveSelf);
        t.Run(0.3f);
        Assert.False(second.ActiveSelf);
        t.Run(0.15f);
        Assert.True(second.ActiveSelf);
        Assert.False(third.ActiveSelf);
        t.Run(0.45f);
        Assert.True(third.ActiveSelf);
        Assert.Equal(new[] { "Loading 1", "Loading 2", "Loading 3" }, t.Logs.Messages.Where(m => m.StartsWith("Loading ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_passer_by_turns_back_at_the_ends_of_its_walk()
    {
        using var t = new TestWorld();
        var statist = t.Spawn<Statist>("statist", new Vector3(22.9f, 0, 0));
        var xs = new List<float>();
        // 2400 frames are 40 seconds at 60 a second, long enough to cross from the start near the
        // right end to the left one. The lower bound on the minimum shows that it turned there and
        // did not walk on.
        for (var i = 0; i < 60 * 40; i++)
        {
            t.Step();
            xs.Add(statist.Transform.LocalPosition.X);
        }
        Assert.InRange(xs.Max(), 22.9f, 23.2f);
        Assert.InRange(xs.Min(), -19.2f, -18f);
    }
}
