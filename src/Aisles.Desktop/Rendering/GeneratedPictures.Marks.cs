/*
 * Draws a round badge into an RGBA byte array, top row first. For each pixel Mark gives a signed
 * distance to the chosen shape, Cover turns that into a blend from the dark disc to the given
 * colour, and the distance to the disc's rim gives the alpha. An unknown shape leaves the disc
 * plain.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;

public static partial class GeneratedPictures
{
    static readonly Vector3 BadgeDark = new(0.15f, 0.2f, 0.22f);

    /// <summary>
    /// A product's badge: a dark disc with the mark's shape in the product's colour, as RGBA
    /// bytes; <paramref name="recipe"/> is "mark-" and a shape (circle, triangle, square…).
    /// </summary>
    public static byte[] Badge(string recipe, Color colour, int size)
    {
        var pixels = new byte[size * size * 4];
        var px = 1f / size;
        var shape = recipe.StartsWith("mark-", StringComparison.Ordinal) ? recipe[5..] : recipe;
        var ink = new Vector3(colour.R, colour.G, colour.B);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Samples at pixel centres with y up: at size 4 the first pixel is (-0.375, 0.375).
            var p = new Vector2((x + 0.5f) / size - 0.5f, 0.5f - (y + 0.5f) / size);
            var rgb = Vector3.Lerp(BadgeDark, ink, Cover(Mark(shape, p), px));
            var i = (y * size + x) * 4;
            pixels[i] = ToByte(rgb.X);
            pixels[i + 1] = ToByte(rgb.Y);
            pixels[i + 2] = ToByte(rgb.Z);
            pixels[i + 3] = ToByte(Cover(p.Length() - 0.48f, px));
        }
        return pixels;
    }

    // Distance to each mark's outline, negative inside, all within a disc of about 0.34.
    static float Mark(string shape, Vector2 p)
    {
        switch (shape)
        {
            case "circle": return p.Length() - 0.3f;
            case "triangle": return Triangle(p, new Vector2(0f, 0.32f), new Vector2(-0.3f, -0.24f), new Vector2(0.3f, -0.24f));
            case "square": return RoundBox(p, new Vector2(0.25f), 0.02f);
            // 0.7071 is 1/√2, which turns the sum into a true distance from the slanted sides; the
            // tips lie at 0.24 / 0.7071, about 0.34.
            case "diamond": return (MathF.Abs(p.X) + MathF.Abs(p.Y)) * 0.7071f - 0.24f;
            case "star": return Star(p, 0.36f, 0.15f);
            case "plus": return Plus(p);
            // Turns the point by 45 degrees, with 0.7071 keeping its length, so the plus comes out
            // as a cross.
            case "cross": return Plus(new Vector2(p.X + p.Y, p.Y - p.X) * 0.7071f);
            case "hexagon":
            {
                var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
                // Folding into one quadrant leaves two sides to test: a slanted one and the flat
                // top, both 0.27 from the centre.
                return MathF.Max(q.X * 0.866f + q.Y * 0.5f, q.Y) - 0.27f;
            }
            case "ring": return MathF.Abs(p.Length() - 0.24f) - 0.07f;
            // A disc with a second disc, shifted up and right, cut out of it.
            case "crescent": return MathF.Max(p.Length() - 0.3f, -((p - new Vector2(0.14f, 0.1f)).Length() - 0.24f));
            case "chevron":
                return MathF.Min(Segment(p, new Vector2(-0.27f, -0.14f), new Vector2(0f, 0.16f)), Segment(p, new Vector2(0f, 0.16f), new Vector2(0.27f, -0.14f))) - 0.08f;
            case "bars":
                return MathF.Min(RoundBox(p - new Vector2(0f, 0.13f), new Vector2(0.3f, 0.07f), 0.02f), RoundBox(p + new Vector2(0f, 0.13f), new Vector2(0.3f, 0.07f), 0.02f));
            // Keeps the part of the disc above y = -0.08.
            case "half": return MathF.Max(p.Length() - 0.32f, -0.08f - p.Y);
            // A distance of 1 is far outside, so Cover gives 0 and no mark shows.
            default: return 1f;
        }
    }

    static float Plus(Vector2 p) => MathF.Min(RoundBox(p, new Vector2(0.3f, 0.085f), 0.01f), RoundBox(p, new Vector2(0.085f, 0.3f), 0.01f));
}
