/*
 * Sizes a sphere from one scaled radius, which feeds the floor circle, the height and the ray
 * test, so the three agree.
 */
namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>A sphere; on the floor a circle. The largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Changed();
        }
    }

    /// <summary>
    /// Absolute values keep a mirrored scale positive: radius 0.5 at scale (1, 2, -3) gives 1.5.
    /// </summary>
    float WorldRadius(Vector3 s) => _radius * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));

    internal override void FloorShape(Vector3 lossyScale, out float hx, out float hz, out float radius)
    {
        // Zero half extents leave a pure circle, since footprints add the radius to them.
        hx = 0f;
        hz = 0f;
        radius = WorldRadius(lossyScale);
    }

    internal override float HalfHeight(Vector3 lossyScale) => WorldRadius(lossyScale);

    /// <summary>
    /// Needs a unit ray direction; a ray starting inside misses.
    /// </summary>
    internal override bool RaycastVolume(in Ray ray, out float distance) =>
        RayMath.Sphere(ray.Origin, ray.Direction, Transform.TransformPoint(Center), WorldRadius(Transform.LossyScale), out distance);
}
