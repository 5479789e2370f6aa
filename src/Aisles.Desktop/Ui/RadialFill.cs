namespace Aisles.Desktop.Ui;

using System.Numerics;

/// <summary>
/// The outline of a radial 360 fill in the unit square (y up): the centre, then points along the
/// square's edge from the start direction through every corner the sweep passes to its end,
/// so that consecutive pairs with the centre make an exact triangle fan.
/// </summary>
internal static class RadialFill
{
    /// <summary>Room for the centre, the start, four corners and the end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan and returns how many points it has (0 when there is nothing to fill).</summary>
    public static int Build(float fillAmount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (fillAmount <= 0f) return 0;
        var sweep = MathF.Min(fillAmount, 1f) * 360f;
        var direction = clockwise ? -1f : 1f;
        var start = (origin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var n = 0;
        points[n++] = new Vector2(0.5f);
        points[n++] = Edge(start);
        var firstCorner = Wrap(direction * (45f - start)) % 90f;
        if (firstCorner < 1e-3f) firstCorner += 90f;
        for (var offset = firstCorner; offset < sweep - 1e-3f; offset += 90f) points[n++] = Edge(start + direction * offset);
        points[n++] = Edge(start + direction * sweep);
        return n;
    }

    static Vector2 Edge(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + d * reach;
    }

    static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
