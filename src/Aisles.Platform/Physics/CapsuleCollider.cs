/*
 * Reduces a capsule to a world radius and a half segment between its cap centres, which Measure
 * works out from the scale. The floor outline, the height bound and the ray test all start from
 * that pair, so they agree on size.
 */
namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>
/// A capsule: standing upright its floor outline is a circle, lying along X or Z a rounded rectangle.
/// Height is the full length including both caps.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Changed();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Changed();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Changed();
        }
    }

    /// <summary>World radius, and half the distance between the centres of the caps.</summary>
    void Measure(Vector3 s, out float radius, out float halfSegment)
    {
        float along;
        // The axis along the capsule scales its height; the larger of the two across it scales the
        // radius, so the cross-section stays round.
        switch (_direction)
        {
            case CapsuleDirection.X: radius = _radius * MaxAbs(s.Y, s.Z); along = MathF.Abs(s.X); break;
            case CapsuleDirection.Z: radius = _radius * MaxAbs(s.X, s.Y); along = MathF.Abs(s.Z); break;
            default: radius = _radius * MaxAbs(s.X, s.Z); along = MathF.Abs(s.Y); break;
        }
        // Height 2 and radius 0.5 at scale 1 give 1 - 0.5 = 0.5. Scaled by 3 across, the radius is
        // 1.5 and the result clamps to 0, leaving a sphere.
        halfSegment = MathF.Max(_height * along * 0.5f - radius, 0f);
    }

    internal override void FloorShape(Vector3 lossyScale, out float hx, out float hz, out float radius)
    {
        Measure(lossyScale, out radius, out var halfSegment);
        // Upright, both extents stay 0, which Footprint treats as a circle.
        hx = _direction == CapsuleDirection.X ? halfSegment : 0f;
        hz = _direction == CapsuleDirection.Z ? halfSegment : 0f;
    }

    internal override float HalfHeight(Vector3 lossyScale)
    {
        Measure(lossyScale, out var radius, out var halfSegment);
        // Uses the full half length whatever the direction, so the bound holds however the object
        // is turned.
        return halfSegment + radius;
    }

    internal override bool RaycastVolume(in Ray ray, out float distance)
    {
        var t = Transform;
        Measure(t.LossyScale, out var radius, out var halfSegment);
        var axis = _direction switch
        {
            CapsuleDirection.X => Vector3.UnitX,
            CapsuleDirection.Z => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        var centre = t.TransformPoint(Center);
        var offset = t.TransformDirection(axis) * halfSegment;
        return RayMath.Capsule(ray.Origin, ray.Direction, centre - offset, centre + offset, radius, out distance);
    }
}
