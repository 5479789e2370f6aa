namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// Follows waypoints from the position the tween starts at, straight or on a Catmull-Rom curve,
/// at an even speed: progress is measured along the sampled length of the path.
/// </summary>
internal sealed class PathPlugin : TweenPlugin
{
    public static readonly PathPlugin World = new(false);
    public static readonly PathPlugin Local = new(true);

    const int CurveSamples = 12;

    readonly bool _local;

    PathPlugin(bool local) => _local = local;

    /// <summary>Keeps a copy of the waypoints; slot 0 is filled with the start when the tween starts.</summary>
    public static void SetWaypoints(TweenCore t, Vector3[] waypoints)
    {
        t.Points.Clear();
        t.Points.Add(Vector3.Zero);
        for (var i = 0; i < waypoints.Length; i++) t.Points.Add(waypoints[i]);
    }

    public override void Capture(TweenCore t)
    {
        var points = t.Points;
        points[0] = TransformAccess.GetPosition((Transform)t.Subject!, _local);
        var lengths = t.Lengths;
        lengths.Clear();
        lengths.Add(0f);
        var samples = SamplesPerSegment(t);
        var previous = points[0];
        var total = 0f;
        for (var segment = 0; segment < points.Count - 1; segment++)
        {
            for (var k = 1; k <= samples; k++)
            {
                var p = Evaluate(t, segment, (float)k / samples);
                total += Vector3.Distance(previous, p);
                lengths.Add(total);
                previous = p;
            }
        }
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var points = t.Points;
        if (points.Count < 2) return;
        var lengths = t.Lengths;
        var total = lengths[^1];
        var distance = MathX.Clamp01(eased) * total;
        // The last sample that starts at or before the distance.
        int lo = 0, hi = lengths.Count - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (lengths[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        var span = lengths[lo + 1] - lengths[lo];
        var samples = SamplesPerSegment(t);
        var u = (lo + (span > 0f ? (distance - lengths[lo]) / span : 1f)) / samples;
        var segment = Math.Min((int)u, points.Count - 2);
        var value = Evaluate(t, segment, u - segment) + (points[^1] - points[0]) * loop;
        TransformAccess.SetPosition((Transform)t.Subject!, _local, value);
    }

    static int SamplesPerSegment(TweenCore t) => t.PathType == PathType.CatmullRom ? CurveSamples : 1;

    static Vector3 Evaluate(TweenCore t, int segment, float u)
    {
        var points = t.Points;
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (t.PathType == PathType.Linear) return Vector3.Lerp(p1, p2, u);
        var last = points.Count - 1;
        // Past the ends the curve is steered by mirrored neighbours.
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 <= last ? points[segment + 2] : 2f * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
