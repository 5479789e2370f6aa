/*
 * Checks the mapping of world points to canvas units, the slider's fill, and the order in which a
 * world lists its canvases. Each test builds its canvases in a fresh TestWorld through UiFixture,
 * changes one property at a time and reads the result straight back; a step is taken only after a
 * Destroy.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;
using static Aisles.Tests.Ui.UiFixture;

public class CanvasTests
{
    /// <summary>
    /// The expected side is the sign of x even behind the camera, where dividing by a negative
    /// depth would mirror the point to the other side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, true, 0)]
    [InlineData(0, 0, -5, false, 0)]
    [InlineData(2, 0, 10, true, 1)]
    [InlineData(2, 0, -10, false, 1)]
    [InlineData(-2, 0, -10, false, -1)]
    public void World_points_land_on_the_canvas_on_their_true_side(float x, float y, float z, bool inFront, int side)
    {
        using var t = new TestWorld { World = { Screen = { Width = 768, Height = 1024 } } };
        var camera = t.Spawn<Camera>("cam");
        var canvas = t.Canvas();
        var centre = canvas.Size / 2;

        var p = CanvasUtil.WorldToCanvas(camera, new Vector3(x, y, z), canvas, out var front);
        Assert.Equal(inFront, front);
        Assert.Equal(centre.Y, p.Y, 3);
        // Rounded first, so that float noise at the centre counts as 0.
        Assert.Equal(side, Math.Sign(MathF.Round(p.X - centre.X, 3)));
        // Pixels and canvas units differ by the scale factor: 768 pixels for 1536 units.
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Near(new Vector2(screen.X, screen.Y) * 2, p);
    }

    [Fact]
    public void Slider_fill_follows_the_normalised_value()
    {
        using var t = new TestWorld { World = { Screen = { Width = 1536, Height = 768 } } };
        var root = t.Canvas().Transform;
        var bar = Rect(root, "bar", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 40));
        // With no size delta the fill is as wide as its anchor span. The 0.3 is there to be
        // overwritten once the slider takes the rect.
        var fill = Rect(bar.Transform, "fill", Vector2.Zero, new Vector2(0.3f, 1f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        slider.FillRect = fill;
        Assert.Equal(0f, fill.AnchorMax.X);

        slider.Value = 15;
        // (15 - 10) / (20 - 10) is 0.5, and half of the bar's 400 units is 200.
        Assert.Equal(0.5f, fill.AnchorMax.X, 4);
        Assert.Equal(1f, fill.AnchorMax.Y);
        Near(new Rect(100, 100, 200, 40), fill.Rect);

        slider.Value = 30;
        Assert.Equal(20f, slider.Value);
        Assert.Equal(1f, fill.AnchorMax.X, 4);
        slider.NormalizedValue = 0.25f;
        Assert.Equal(12.5f, slider.Value, 4);
        // Lowering the maximum below the value pulls the value along, from 12.5 to 11.
        slider.MaxValue = 11;
        Assert.Equal(11f, slider.Value);
    }

    [Fact]
    public void Canvases_keep_sort_order_and_enable_order()
    {
        using var t = new TestWorld();
        var a = t.Canvas(sortOrder: 2, name: "a");
        var b = t.Canvas(sortOrder: 0, name: "b");
        var c = t.Canvas(sortOrder: 2, name: "c");
        Assert.Equal(new[] { b, a, c }, t.World.Ui.Canvases);
        // Enabling a again puts it behind c, its equal in sort order, while b stays first with the
        // lower order.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Equal(new[] { b, c, a }, t.World.Ui.Canvases);
        b.SortOrder = 3;
        Assert.Equal(new[] { c, a, b }, t.World.Ui.Canvases);
        GameObject.Destroy(c.GameObject);
        t.Step();
        Assert.Equal(new[] { a, b }, t.World.Ui.Canvases);
    }
}
