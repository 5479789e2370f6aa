/*
 * Packs vectors and quaternions into four-float slots and unpacks them, W being 0 for a Vector3,
 * and reads or replaces one component by index.
 */
namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;

/// <summary>Conversions between the core's Vector4 slots and the values plugins write.</summary>
internal static class TweenMath
{
    public static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);

    public static Vector4 V4(Vector3 v) => new(v, 0f);

    public static Quaternion Q(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Vector4 V4(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Any index but 0 or 1 reads Z, even -1.
    /// </summary>
    public static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    public static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
