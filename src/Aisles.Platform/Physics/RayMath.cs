namespace Aisles.Platform.Physics;

using System.Numerics;

/// <summary>
/// Where a ray enters a volume. A ray that starts inside a volume does not hit it, so a tap from
/// inside a trigger still reaches what lies beyond.
/// </summary>
internal static class RayMath
{
    /// <summary>Axis-aligned box; the direction need not be a unit vector.</summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float distance)
    {
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        distance = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (enter < 0f) return false;
        distance = enter;
        return true;
    }

    /// <summary>Sphere; the direction is a unit vector.</summary>
    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float distance)
    {
        var oc = origin - centre;
        var b = Vector3.Dot(oc, direction);
        var c = oc.LengthSquared() - radius * radius;
        distance = 0f;
        if (c < 0f) return false;
        var h = b * b - c;
        if (h < 0f) return false;
        distance = -b - MathF.Sqrt(h);
        return distance >= 0f;
    }

    /// <summary>Capsule between the cap centres a and b; the direction is a unit vector.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = 0f;
        var ba = b - a;
        var baba = ba.LengthSquared();
        if (baba < 1e-10f) return Sphere(origin, direction, a, radius, out distance);
        var oa = origin - a;
        var baoa = Vector3.Dot(ba, oa);
        // Inside: the nearest point of the segment is within the radius.
        var along = Math.Clamp(baoa / baba, 0f, 1f);
        if ((oa - ba * along).LengthSquared() < radius * radius) return false;
        var bard = Vector3.Dot(ba, direction);
        var k = baba - bard * bard;
        if (k > 1e-8f)
        {
            var rdoa = Vector3.Dot(direction, oa);
            var half = baba * rdoa - baoa * bard;
            var c = baba * oa.LengthSquared() - baoa * baoa - radius * radius * baba;
            var h = half * half - k * c;
            if (h < 0f) return false;
            var t = (-half - MathF.Sqrt(h)) / k;
            var y = baoa + t * bard;
            if (y > 0f && y < baba)
            {
                distance = t;
                return t >= 0f;
            }
        }
        // Past the ends of the side (or along the axis): the caps decide.
        var hitA = Sphere(origin, direction, a, radius, out var ta);
        var hitB = Sphere(origin, direction, b, radius, out var tb);
        if (!hitA && !hitB) return false;
        distance = hitA && hitB ? MathF.Min(ta, tb) : hitA ? ta : tb;
        return true;
    }
}
