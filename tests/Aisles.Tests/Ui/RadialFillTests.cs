/*
 * Checks RadialFill.Build by the shape it covers: Measure turns the returned fan into an area and
 * a centroid, and the tests compare the area with the fill and the centroid's side with the
 * direction of the sweep. The shape lies in the unit square, so a fill of 0.25 must measure 0.25.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Desktop.Ui;

public class RadialFillTests
{
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static (float area, Vector2 centroid) Measure(float fill, int origin, bool clockwise)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Build(fill, origin, clockwise, fan);
        float area = 0;
        var centroid = Vector2.Zero;
        // The n points form n - 2 triangles that share fan[0]; for an empty fan the loop does not
        // run.
        for (var i = 1; i < n - 1; i++)
        {
            // The absolute value lets fans of either winding add up.
            var a = MathF.Abs(Cross(fan[i] - fan[0], fan[i + 1] - fan[0])) / 2;
            area += a;
            centroid += (fan[0] + fan[i] + fan[i + 1]) / 3 * a;
        }
        for (var i = 0; i < n; i++)
            Assert.True(fan[i].X is >= -1e-5f and <= 1.00001f && fan[i].Y is >= -1e-5f and <= 1.00001f, $"{fan[i]} outside");
        // Guards against dividing by a zero area.
        return (area, area > 0 ? centroid / area : centroid);
    }

    // Sweeps in steps of 45 degrees from an edge's middle cover exactly their share of the square.
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void The_fan_covers_its_share_of_the_square_from_every_origin(float fill)
    {
        for (var origin = 0; origin < 4; origin++)
        {
            Assert.Equal(fill, Measure(fill, origin, true).area, 4);
            Assert.Equal(fill, Measure(fill, origin, false).area, 4);
        }
    }

    [Theory]
    [InlineData(0, true, -1, -1)]
    [InlineData(0, false, 1, -1)]
    [InlineData(1, true, 1, -1)]
    [InlineData(2, true, 1, 1)]
    [InlineData(3, false, -1, -1)]
    public void A_quarter_sweeps_the_way_it_is_told(int origin, bool clockwise, int sideX, int sideY)
    {
        // From origin 0 a clockwise quarter covers the corner at (0, 0), so both centroid
        // coordinates lie below 0.5.
        var (_, c) = Measure(0.25f, origin, clockwise);
        Assert.Equal(sideX, Math.Sign(c.X - 0.5f));
        Assert.Equal(sideY, Math.Sign(c.Y - 0.5f));
    }

    [Fact]
    public void Nothing_is_filled_at_zero()
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Build(0f, 0, true, fan));
        Assert.Equal(0f, Measure(0.0001f, 0, true).area, 3);
    }
}
