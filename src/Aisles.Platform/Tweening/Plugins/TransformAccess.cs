/*
 * Lets the plugins share one code path for both spaces by turning their local flag into a choice
 * of Transform property. Reads and writes of one tween must pass the same flag, or a local value
 * would be applied as a world one.
 */
namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>Reads and writes a transform's position or rotation in world or local space.</summary>
internal static class TransformAccess
{
    public static Vector3 GetPosition(Transform t, bool local) => local ? t.LocalPosition : t.Position;

    public static void SetPosition(Transform t, bool local, Vector3 value)
    {
        if (local) t.LocalPosition = value;
        else t.Position = value;
    }

    public static Quaternion GetRotation(Transform t, bool local) => local ? t.LocalRotation : t.Rotation;

    public static void SetRotation(Transform t, bool local, Quaternion value)
    {
        if (local) t.LocalRotation = value;
        else t.Rotation = value;
    }
}
