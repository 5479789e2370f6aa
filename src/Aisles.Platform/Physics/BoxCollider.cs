namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>A box around <see cref="Collider.Center"/>; on the floor an oriented rectangle.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    /// <summary>Full size along the local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Changed();
        }
    }

    internal override void FloorShape(Vector3 lossyScale, out float hx, out float hz, out float radius)
    {
        hx = MathF.Abs(_size.X * lossyScale.X) * 0.5f;
        hz = MathF.Abs(_size.Z * lossyScale.Z) * 0.5f;
        radius = 0f;
    }

    internal override float HalfHeight(Vector3 lossyScale) => (_size * lossyScale).Length() * 0.5f;

    internal override bool RaycastVolume(in Ray ray, out float distance)
    {
        distance = 0f;
        // Tested in the box's own space, where it is axis-aligned; the ray parameter is the same there.
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = _size * 0.5f;
        return RayMath.Box(origin, direction, Center - half, Center + half, out distance);
    }
}
