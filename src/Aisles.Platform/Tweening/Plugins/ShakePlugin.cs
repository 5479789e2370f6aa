/*
 * Draws a list of fading random offsets in Capture, then has Apply move along them in straight
 * lines and add the result to the starting value. To holds the strength per axis, not an end
 * value.
 */
namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>
/// Shakes a local position or scale through random offsets (vibrato per second, from the
/// world's seeded random numbers) that shrink to nothing at the end.
/// </summary>
internal sealed class ShakePlugin : TweenPlugin
{
    public static readonly ShakePlugin Position = new(false);
    public static readonly ShakePlugin Scale = new(true);

    readonly bool _scale;

    ShakePlugin(bool scale) => _scale = scale;

    public override void Capture(TweenCore t)
    {
        var transform = (Transform)t.Subject!;
        t.From = V4(_scale ? transform.LocalScale : transform.LocalPosition);
        var strength = V3(t.To);
        var random = t.Engine.Random;
        // A Count of 10 over 0.5 seconds gives 5 steps; the minimum of 2 ensures at least one
        // random offset between the zero ends.
        var steps = Math.Max(2, (int)MathF.Round(t.Count * t.Duration));
        var points = t.Points;
        points.Clear();
        points.Add(Vector3.Zero);
        for (var i = 1; i < steps; i++)
        {
            Vector3 d;
            do d = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            while (d.LengthSquared() is < 0.01f or > 1f);
            points.Add(Vector3.Normalize(d) * strength * (1f - (float)i / steps));
        }
        points.Add(Vector3.Zero);
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var points = t.Points;
        var segments = points.Count - 1;
        var x = MathX.Clamp01(eased) * segments;
        // At full progress x equals segments, so the cap keeps i + 1 inside the list and the lerp
        // ends on the zero offset.
        var i = Math.Min((int)x, segments - 1);
        var offset = Vector3.Lerp(points[i], points[i + 1], x - i);
        var transform = (Transform)t.Subject!;
        if (_scale) transform.LocalScale = V3(t.From) + offset;
        else transform.LocalPosition = V3(t.From) + offset;
    }
}
