/*
 * Turns a recipe name into RGBA pixels by measuring distances instead of filling outlines. Draw
 * walks the pixels and maps each to centred coordinates, Shade picks the recipe and builds its
 * shape, and Cover turns the signed distance, negative inside, into a soft edge one pixel wide.
 * The helpers at the end give the distances: RoundBox, Triangle and Star are signed, while Segment
 * is not and needs a radius taken off to become a stroke. Nothing is kept between calls, so the
 * same arguments give the same picture.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>
/// The pictures drawn from a recipe name, as RGBA bytes with smooth edges. White shapes are meant
/// to be tinted where they are drawn; the banknote has its own colours.
/// </summary>
public static partial class GeneratedPictures
{
    /// <summary>Every recipe this knows; the renderer also uses "blob" (floor shadow) and "dot" (particle).</summary>
    public static readonly string[] Recipes = ["ring", "circle", "round-rect", "banknote", "star", "lock", "arrow", "blob", "dot", "bin", "ticket", "person", "boxes", "bolt", "ad", "trader", "hand", "infinity"];

    /// <summary>
    /// The match is exact and minds case. Names beginning with "mark-" are not in the list, so this
    /// is false for them.
    /// </summary>
    public static bool Knows(string recipe) => Array.IndexOf(Recipes, recipe) >= 0;

    /// <summary>Draws a recipe at a size; an unknown recipe gives a plain white picture.</summary>
    public static byte[] Draw(string recipe, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var aspect = (float)width / height;
        // The size of one pixel in the units of p, where the shorter side is 1; edges therefore
        // stay one pixel soft at whatever size is drawn.
        var pixel = 1f / Math.Min(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Centred coordinates, the shorter side spanning -0.5..0.5, y up.
            var p = new Vector2((x + 0.5f) / width - 0.5f, 0.5f - (y + 0.5f) / height);
            // The longer side reaches further so that shapes keep their proportions: at 200 by
            // 100, x runs from -1 to 1 while y stays within -0.5 to 0.5.
            if (aspect >= 1f) p.X *= aspect;
            else p.Y /= aspect;
            var c = Shade(recipe, p, pixel, aspect);
            var i = (y * width + x) * 4;
            pixels[i] = ToByte(c.X);
            pixels[i + 1] = ToByte(c.Y);
            pixels[i + 2] = ToByte(c.Z);
            pixels[i + 3] = ToByte(c.W);
        }
        return pixels;
    }

    /// <summary>
    /// Rounds first and clamps after, so values outside 0..1 end at 0 or 255 instead of wrapping
    /// round.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// The colour stays white even where the alpha is 0, so filtering between neighbouring pixels
    /// brings in no dark fringe.
    /// </summary>
    static Vector4 White(float coverage) => new(1f, 1f, 1f, coverage);

    /// <summary>
    /// How much of a pixel a shape covers: 1 from half a pixel inside the edge, 0.5 on it and 0
    /// from half a pixel outside.
    /// </summary>
    static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    static Vector4 Shade(string recipe, Vector2 p, float px, float aspect)
    {
        switch (recipe)
        {
            case "circle": return White(Cover(p.Length() - 0.48f, px));
            case "ring": return White(Cover(MathF.Abs(p.Length() - 0.41f) - 0.07f, px));
            case "round-rect":
            {
                // Half the picture's size less one pixel, so the soft edge is not cut off by the
                // border; 200 by 100 gives (0.99, 0.49).
                var half = new Vector2(aspect >= 1f ? 0.5f * aspect : 0.5f, aspect >= 1f ? 0.5f : 0.5f / aspect) - new Vector2(px);
                return White(Cover(RoundBox(p, half, 0.22f), px));
            }
            case "banknote": return Banknote(p, px, aspect);
            case "star": return White(Cover(Star(p, 0.48f, 0.2f), px));
            case "lock":
            {
                var body = RoundBox(p - new Vector2(0, -0.13f), new Vector2(0.33f, 0.25f), 0.07f);
                // Half a ring above y = 0.12 and two straight legs at x = ±0.2 below it; both have
                // the same radius and thickness, so they meet without a step.
                var shackle = p.Y > 0.12f
                    ? MathF.Abs((p - new Vector2(0, 0.12f)).Length() - 0.2f) - 0.065f
                    : MathF.Abs(MathF.Abs(p.X) - 0.2f) - 0.065f;
                // The legs are cut off at y = 0, which is inside the body (its top is at 0.12), so
                // they neither leave a gap nor run out below.
                var shape = MathF.Min(body, MathF.Max(shackle, -p.Y));
                var keyhole = MathF.Min((p - new Vector2(0, -0.09f)).Length() - 0.06f, RoundBox(p - new Vector2(0, -0.19f), new Vector2(0.025f, 0.08f), 0.01f));
                return White(Cover(MathF.Max(shape, -keyhole), px));
            }
            case "arrow":
            {
                var shaft = RoundBox(p - new Vector2(0, -0.14f), new Vector2(0.11f, 0.26f), 0.03f);
                var head = Triangle(p, new Vector2(0, 0.46f), new Vector2(-0.36f, 0.06f), new Vector2(0.36f, 0.06f));
                return White(Cover(MathF.Min(shaft, head), px));
            }
            case "bin":
            {
                // The half width changes with height, so the bin tapers: about 0.29 at the top (y
                // = 0.2) and 0.23 at the bottom (y = -0.4).
                var body = RoundBox(p - new Vector2(0, -0.1f), new Vector2(0.26f - (p.Y + 0.1f) * -0.1f, 0.3f), 0.05f);
                var lid = RoundBox(p - new Vector2(0, 0.26f), new Vector2(0.34f, 0.045f), 0.02f);
                var handle = RoundBox(p - new Vector2(0, 0.34f), new Vector2(0.09f, 0.04f), 0.02f);
                // Two upright strips at x = ±0.11, kept to y from -0.3 to 0.1 where they are cut
                // out below.
                var grooves = MathF.Abs(MathF.Abs(p.X) - 0.11f) - 0.025f;
                var shape = MathF.Min(MathF.Max(body, -MathF.Max(grooves, MathF.Abs(p.Y + 0.1f) - 0.2f)), MathF.Min(lid, handle));
                return White(Cover(shape, px));
            }
            case "ticket":
            {
                // A stub ticket: notches cut from both ends and a perforated tear line.
                var body = RoundBox(p, new Vector2(0.48f, 0.3f), 0.06f);
                var notches = MathF.Min((p - new Vector2(0.48f, 0)).Length(), (p + new Vector2(0.48f, 0)).Length()) - 0.1f;
                // Repeats every 0.12 along y, running from -0.06 to 0.06. The 10 keeps the left
                // side positive, because % takes the sign of its left operand and the pattern
                // would break at y = 0.
                var along = (p.Y + 10f) % 0.12f - 0.06f;
                var holes = MathF.Max(MathF.Abs(p.X - 0.22f) - 0.022f, MathF.Abs(along) - 0.03f);
                return White(Cover(MathF.Max(body, -MathF.Min(notches, holes)), px));
            }
            case "person":
            {
                // A head over rounded shoulders, as on a staff badge.
                var head = (p - new Vector2(0, 0.2f)).Length() - 0.17f;
                var body = RoundBox(p - new Vector2(0, -0.3f), new Vector2(0.33f, 0.2f), 0.16f);
                return White(Cover(MathF.Min(head, MathF.Max(body, p.Y - 0.02f)), px));
            }
            case "boxes":
            {
                // Two boxes stacked, each with its taped seam cut out.
                var low = RoundBox(p - new Vector2(0, -0.22f), new Vector2(0.4f, 0.2f), 0.04f);
                var high = RoundBox(p - new Vector2(0.04f, 0.21f), new Vector2(0.3f, 0.19f), 0.04f);
                var seams = MathF.Min(RoundBox(p - new Vector2(0, -0.22f), new Vector2(0.05f, 0.21f), 0f), RoundBox(p - new Vector2(0.04f, 0.21f), new Vector2(0.05f, 0.2f), 0f));
                var gap = MathF.Abs(p.Y + 0.01f) - 0.02f;
                // The two layers add up to 1 on the boxes, but only the second covers the seams,
                // so these show at an alpha of 0.45. The gap is cut from both layers and is fully
                // clear.
                return White(Cover(MathF.Max(MathF.Max(MathF.Min(low, high), -seams), -gap), px) * 0.55f + Cover(MathF.Max(MathF.Min(low, high), -gap), px) * 0.45f);
            }
            case "bolt":
            {
                // A lightning bolt: two wedges meeting at a step in the middle.
                var top = Triangle(p, new Vector2(0.12f, 0.48f), new Vector2(-0.26f, -0.04f), new Vector2(0.08f, -0.04f));
                // The upper wedge turned by half a circle. The two overlap between y = -0.04 and
                // 0.04, which joins them into one bolt.
                var low = Triangle(p, new Vector2(-0.12f, -0.48f), new Vector2(0.26f, 0.04f), new Vector2(-0.08f, 0.04f));
                return White(Cover(MathF.Min(top, low), px));
            }
            case "ad":
            {
                // The mark of an ad: a screen with a play sign in it.
                var frame = MathF.Abs(RoundBox(p, new Vector2(0.44f, 0.32f), 0.08f)) - 0.05f;
                var play = Triangle(p, new Vector2(-0.1f, 0.15f), new Vector2(-0.1f, -0.15f), new Vector2(0.17f, 0f));
                return White(Cover(MathF.Min(frame, play), px));
            }
            case "trader":
            {
                // The trader's face: a wide-brimmed hat over a round face with eyes and a moustache.
                var face = (p - new Vector2(0, -0.12f)).Length() - 0.28f;
                var eyes = MathF.Min((p - new Vector2(-0.1f, -0.06f)).Length(), (p - new Vector2(0.1f, -0.06f)).Length()) - 0.045f;
                var moustache = RoundBox(p - new Vector2(0, -0.2f), new Vector2(0.14f, 0.035f), 0.03f);
                var brim = RoundBox(p - new Vector2(0, 0.14f), new Vector2(0.47f, 0.05f), 0.04f);
                var crown = RoundBox(p - new Vector2(0, 0.3f), new Vector2(0.22f, 0.15f), 0.08f);
                // Eyes and moustache are holes in the face, so what lies behind the picture shows
                // through them.
                var shape = MathF.Min(MathF.Max(face, -MathF.Min(eyes, moustache)), MathF.Min(brim, crown));
                return White(Cover(shape, px));
            }
            case "hand": return Hand(p, px);
            case "infinity": return Infinity(p, px);
            case "blob":
            {
                var t = Math.Clamp(p.Length() / 0.5f, 0f, 1f);
                // Squared again below, so the shadow fades out with no visible rim: halfway to the
                // edge it is 0.75 × 0.75, about 0.56.
                var a = 1f - t * t;
                return new Vector4(1f, 1f, 1f, a * a);
            }
            case "dot":
            {
                var t = Math.Clamp(p.Length() / 0.5f, 0f, 1f);
                // A solid core of radius 0.36 with a faint glow reaching to 0.5; at the centre the
                // two add up to 1.
                return White(Cover(p.Length() - 0.36f, px) * 0.85f + (1f - t) * 0.15f);
            }
            default: return White(1f);
        }
    }

    /// <summary>
    /// Unlike the white shapes this carries its own colours: dark ink (frame line, ring and corner
    /// dots) is blended over light green, and only the outer box sets the alpha.
    /// </summary>
    static Vector4 Banknote(Vector2 p, float px, float aspect)
    {
        var half = new Vector2(aspect >= 1f ? 0.5f * aspect : 0.5f, aspect >= 1f ? 0.5f : 0.5f / aspect) - new Vector2(px);
        var outer = RoundBox(p, half, 0.06f);
        var light = new Vector3(0.400f, 0.733f, 0.416f); // #66BB6A
        var dark = new Vector3(0.180f, 0.490f, 0.196f);  // #2E7D32
        var border = MathF.Abs(RoundBox(p, half - new Vector2(0.09f), 0.04f)) - 0.025f;
        var medal = MathF.Abs(p.Length() - 0.2f) - 0.045f;
        var mark = MathF.Min(border, medal);
        // Taking absolute values folds the four quadrants into one, so a single dot 0.2 in from
        // both edges appears in each corner.
        var corners = MathF.Min((new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - (half - new Vector2(0.2f))).Length() - 0.05f, 1f);
        var ink = Math.Max(Cover(mark, px), Cover(corners, px));
        var rgb = Vector3.Lerp(light, dark, ink);
        return new Vector4(rgb, Cover(outer, px));
    }

    /// <summary>
    /// Signed distance to a box of the given half size, rounded corners included; the radius must
    /// not exceed the smaller half. The first term counts outside the inner box, the second inside
    /// it. For p (0.5, 0), half (0.3, 0.2) and radius 0.1, q is (0.3, -0.1) and the result 0.3 -
    /// 0.1 = 0.2.
    /// </summary>
    static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d = MathF.Min(MathF.Min(Segment(p, a, b), Segment(p, b, c)), Segment(p, c, a));
        // Inside means on the same side of the three edges; both signs are tested, so the corners
        // may be given in either turning order.
        var inside = Side(p, a, b) <= 0 && Side(p, b, c) <= 0 && Side(p, c, a) <= 0 ||
                     Side(p, a, b) >= 0 && Side(p, b, c) >= 0 && Side(p, c, a) >= 0;
        return inside ? -d : d;
    }

    /// <summary>
    /// The cross product of the edge and the point: positive to the left of a to b with y up,
    /// negative to the right, 0 on the line.
    /// </summary>
    static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp holds the nearest point between the two ends, which also gives strokes round
        // caps. The ends must differ, or this divides 0 by 0.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + ab * t)).Length();
    }

    static float Star(Vector2 p, float outer, float inner)
    {
        // Distance to the star's outline, negative inside; points up.
        var best = float.MaxValue;
        var inside = false;
        // Five tips and five inner corners, 36 degrees apart; even corners lie on the outer
        // radius, starting with the tip at the top.
        var count = 10;
        for (var i = 0; i < count; i++)
        {
            var a0 = MathF.PI / 2f + i * MathF.PI * 2f / count;
            var a1 = MathF.PI / 2f + (i + 1) * MathF.PI * 2f / count;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            var v0 = new Vector2(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0);
            var v1 = new Vector2(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1);
            best = MathF.Min(best, Segment(p, v0, v1));
            // Flips for each edge crossed by a ray going right from p; an odd count means inside.
            // The first test also rules out level edges, so the division never meets a zero
            // height.
            if ((v0.Y > p.Y) != (v1.Y > p.Y) && p.X < (v1.X - v0.X) * (p.Y - v0.Y) / (v1.Y - v0.Y) + v0.X) inside = !inside;
        }
        return inside ? -best : best;
    }
}
