/*
 * Checks RectTransform layout in canvas units, with the origin at the bottom-left and y going up.
 * Rects are read straight after a change to the window, an ancestor or a size, with no frame
 * stepped in between, so layout must be current whenever it is read. The expected numbers follow
 * from anchors, pivot, anchored position and size delta.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;
using static Aisles.Tests.Ui.UiFixture;

public class RectTransformTests
{
    [Fact]
    public void Anchored_stretched_and_pivoted_rects_follow_the_window_aspect()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var root = canvas.Transform;
        // Pinned to the top-right corner by its own top-right pivot.
        var corner = Rect(root, "corner", Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -20), new Vector2(200, 100));
        // The bottom half, 20 units in from each side.
        var band = Rect(root, "band", Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-40, 0));
        // Bottom-left pivot at the band's centre.
        var inner = Rect(band.Transform, "inner", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(5, 5), new Vector2(50, 50));

        // Tall windows are 1536 units wide, squat ones 2048 tall, landscape ones 1536 tall.
        foreach (var (width, height, w, h) in new[] { (1536, 768, 3072f, 1536f), (720, 1280, 1536f, 2730.667f), (1536, 2048, 1536f, 2048f), (1280, 720, 2730.667f, 1536f), (800, 800, 2048f, 2048f) })
        {
            // The canvas is the window divided by one scale: 720 by 1280 has scale 720 / 1536 =
            // 0.46875, so its height is 1280 / 0.46875 = 2730.667.
            t.World.Screen.Width = width;
            t.World.Screen.Height = height;
            Near(new Vector2(w, h), canvas.Size);
            Near(new Rect(0, 0, w, h), canvas.RectTransform.Rect);
            Near(new Rect(w - 10 - 200, h - 20 - 100, 200, 100), corner.Rect);
            // Stretched size is the anchor span plus the size delta: w - 40 across, and h / 2 + 0
            // up.
            Near(new Rect(20, 0, w - 40, h / 2), band.Rect);
            // The band's centre is (w / 2, h / 4), and the inner rect's lower-left corner sits 5
            // units right of it and above it.
            Near(new Rect(20 + (w - 40) / 2 + 5, h / 4 + 5, 50, 50), inner.Rect);
        }
    }

    [Fact]
    public void Children_follow_changes_of_their_ancestors()
    {
        using var t = new TestWorld { World = { Screen = { Width = 1536, Height = 1536 } } };
        var root = t.Canvas().Transform;
        var panel = Rect(root, "panel", Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(400, 400), new Vector2(200, 200));
        var child = Rect(panel.Transform, "child", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(50, 50));
        // The panel spans 300 to 500, and the child hangs from its top-right corner at (500, 500).
        Near(new Rect(450, 450, 50, 50), child.Rect);

        panel.AnchoredPosition = new Vector2(600, 400);
        Near(new Rect(650, 450, 50, 50), child.Rect);

        panel.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        // Resizing keeps the pivot at x = 600, so the panel now spans 450 to 750 and its right
        // edge carries the child along.
        Near(new Rect(700, 450, 50, 50), child.Rect);

        // Scaled about the panel's pivot (600, 400): the child's corner doubles its distance.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        Near(new Rect(800, 500, 100, 100), child.Rect);

        // A quarter turn counter-clockwise about the pivot takes the child to the pivot's upper left.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The child lay 100 to 150 right of the pivot and 50 to 100 above it. The turn maps (x, y)
        // to (-y, x), giving 100 to 50 left and 100 to 150 above.
        Near(new Rect(500, 500, 50, 50), child.Rect);
        Assert.True(child.Contains(new Vector2(525, 525)));
        Assert.False(child.Contains(new Vector2(725, 475)));
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetCanvasCorners(corners);
        // Corners keep the rect's own order under rotation: its lower-left corner, (100, 50) from
        // the pivot, is now at (-50, 100), the lower right as seen on the canvas.
        Near(new Vector2(550, 500), corners[0]);
    }

    [Fact]
    public void Stretched_size_comes_from_the_parent_and_the_size_delta()
    {
        using var t = new TestWorld { World = { Screen = { Width = 768, Height = 1024 } } };
        var root = t.Canvas().Transform;
        var bar = Rect(root, "bar", new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, 40));
        // The anchors span half of the 1536 units. They meet vertically, so the height is the
        // delta alone.
        Assert.Equal(new Vector2(768, 40), bar.Size);
        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 1000);
        Assert.Equal(1000f - 768f, bar.SizeDelta.X, 3);
        // The bar grows about its centre, (768, 1024): 768 - 500 = 268 and 1024 - 20 = 1004.
        Near(new Rect(268, 1004, 1000, 40), bar.Rect);
    }
}
