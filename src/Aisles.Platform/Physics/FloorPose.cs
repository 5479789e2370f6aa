namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Scene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

/// <summary>
/// From 3D transforms to the floor: world X and Z become Aether's X and Y, and a yaw about +Y
/// becomes Aether's counter-clockwise angle, its negative.
/// </summary>
internal static class FloorPose
{
    public static void Of(Transform t, out Vector2 position, out float angle)
    {
        var p = t.Position;
        position = new Vector2(p.X, p.Z);
        angle = -Yaw(t.Rotation);
    }

    /// <summary>Heading about +Y in radians, from forward, or from right when forward points up or down.</summary>
    public static float Yaw(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f) return MathF.Atan2(forward.X, forward.Z);
        var right = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(-right.Z, right.X);
    }

    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    /// <summary>The collider's outline from its transform now; notes what it was measured from.</summary>
    public static Footprint Measure(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        c.FloorShape(scale, out var hx, out var hz, out var radius);
        var centre = t.TransformPoint(c.Center);
        c.SeenVersion = t.Version;
        c.SeenScale = scale;
        c.SeenParent = t.Parent;
        return new Footprint(new Vector2(centre.X, centre.Z), -Yaw(t.Rotation), hx, hz, radius);
    }
}
