namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>The tutorial's pictures: a pointing hand, and the figure eight the movement hint traces.</summary>
public static partial class GeneratedPictures
{
    // The figure eight's reach from its centre, in picture heights: the hint's hand swings 110 by
    // 50 canvas units over a picture 150 high. The hand's fingertip sits at (0.46, 0.945) of its picture.
    static readonly Vector2 InfinityReach = new(110f / 150f, 50f / 150f);

    static readonly Vector3 HandOutline = new(0.149f, 0.196f, 0.220f); // #263238

    // A hand with the index finger up: white, with a dark outline so it reads on light panels too.
    static Vector4 Hand(Vector2 p, float px)
    {
        var finger = Capsule(p, new Vector2(-0.04f, 0.04f), new Vector2(-0.04f, 0.36f), 0.085f);
        var fist = RoundBox(p - new Vector2(0.05f, -0.17f), new Vector2(0.2f, 0.17f), 0.1f);
        var knuckles = MathF.Min((p - new Vector2(0.09f, -0.01f)).Length() - 0.085f, (p - new Vector2(0.2f, -0.05f)).Length() - 0.075f);
        var thumb = Capsule(p, new Vector2(-0.1f, -0.14f), new Vector2(-0.25f, -0.01f), 0.07f);
        var cuff = RoundBox(p - new Vector2(0.05f, -0.41f), new Vector2(0.17f, 0.07f), 0.03f);
        var shape = MathF.Min(MathF.Min(finger, MathF.Min(fist, knuckles)), MathF.Min(thumb, cuff));
        // The folds between finger, fist and cuff are drawn as outline too.
        var folds = MathF.Min(MathF.Abs(finger) - 0.012f, MathF.Abs(cuff) - 0.012f);
        var inside = Cover(shape + 0.035f, px);
        var ink = Math.Max(1f - inside, Cover(MathF.Max(folds, shape), px));
        var rgb = Vector3.Lerp(Vector3.One, HandOutline, ink);
        return new Vector4(rgb, Cover(shape, px));
    }

    // A stroke along x = sin(u), y = sin(2u) scaled to the reach: the path the hint's hand follows.
    static Vector4 Infinity(Vector2 p, float px)
    {
        const int Steps = 96;
        var best = float.MaxValue;
        var previous = new Vector2(0f, 0f);
        for (var i = 1; i <= Steps; i++)
        {
            var u = i * MathF.Tau / Steps;
            var point = new Vector2(MathF.Sin(u) * InfinityReach.X, MathF.Sin(2f * u) * InfinityReach.Y);
            best = MathF.Min(best, Segment(p, previous, point));
            previous = point;
        }
        // A white line edged dark, as the hand is, so it shows on the pale floor.
        var ink = 1f - Cover(best - 0.022f, px);
        return new Vector4(Vector3.Lerp(Vector3.One, HandOutline, ink), Cover(best - 0.042f, px) * 0.9f);
    }

    static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius) => Segment(p, a, b) - radius;
}
