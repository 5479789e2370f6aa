namespace Aisles.Platform.Physics;

using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

/// <summary>
/// A collider's outline on the floor: a box of half extents (Hx along local X, Hy along local Z)
/// turned by Angle, grown by Radius. A circle has no box, a lying capsule a box of zero width.
/// Floor coordinates are (world X, world Z); Angle is Aether's, counter-clockwise, the negated yaw.
/// </summary>
internal struct Footprint
{
    public Vector2 Centre;
    public float Angle;
    public float Cos;
    public float Sin;
    public float Hx;
    public float Hy;
    public float Radius;

    public Footprint(Vector2 centre, float angle, float hx, float hy, float radius)
    {
        Centre = centre;
        Angle = angle;
        Cos = MathF.Cos(angle);
        Sin = MathF.Sin(angle);
        Hx = hx;
        Hy = hy;
        Radius = radius;
    }

    public readonly bool IsCircle => Hx == 0f && Hy == 0f;

    /// <summary>This outline seen from a frame at origin/angle (for a fixture on a body).</summary>
    public readonly Footprint RelativeTo(Vector2 origin, float angle)
    {
        var d = Centre - origin;
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        return new Footprint(new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y), Angle - angle, Hx, Hy, Radius);
    }

    /// <summary>This body-relative outline placed on a body at origin/angle.</summary>
    public readonly Footprint PlacedAt(Vector2 origin, float angle)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        var w = new Vector2(origin.X + c * Centre.X - s * Centre.Y, origin.Y + s * Centre.X + c * Centre.Y);
        var a = Angle + angle;
        return new Footprint { Centre = w, Angle = a, Cos = c * Cos - s * Sin, Sin = s * Cos + c * Sin, Hx = Hx, Hy = Hy, Radius = Radius };
    }

    public readonly bool SameAs(in Footprint o) =>
        Near(Hx, o.Hx) && Near(Hy, o.Hy) && Near(Radius, o.Radius) && Near(Centre.X, o.Centre.X) &&
        Near(Centre.Y, o.Centre.Y) && Near(Angle, o.Angle);

    static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-4f;

    public readonly AABB Bounds
    {
        get
        {
            var ac = MathF.Abs(Cos);
            var asn = MathF.Abs(Sin);
            var ex = ac * Hx + asn * Hy + Radius;
            var ey = asn * Hx + ac * Hy + Radius;
            return new AABB(new AVector2(Centre.X - ex, Centre.Y - ey), new AVector2(Centre.X + ex, Centre.Y + ey));
        }
    }

    /// <summary>Squared distance from a floor point to the box at the core of this outline.</summary>
    public readonly float CoreDistanceSquared(Vector2 p)
    {
        var dx = p.X - Centre.X;
        var dy = p.Y - Centre.Y;
        var lx = Cos * dx + Sin * dy;
        var ly = -Sin * dx + Cos * dy;
        var ox = MathF.Max(MathF.Abs(lx) - Hx, 0f);
        var oy = MathF.Max(MathF.Abs(ly) - Hy, 0f);
        return ox * ox + oy * oy;
    }

    public static bool Overlap(in Footprint a, in Footprint b)
    {
        var reach = a.Radius + b.Radius;
        if (a.IsCircle) return b.CoreDistanceSquared(a.Centre) <= reach * reach;
        if (b.IsCircle) return a.CoreDistanceSquared(b.Centre) <= reach * reach;
        if (CoresOverlap(a, b)) return true;
        if (reach <= 0f) return false;
        // Disjoint convex cores: the closest pair always has a corner of one of them.
        var r2 = reach * reach;
        return CornerWithin(a, b, r2) || CornerWithin(b, a, r2);
    }

    static bool CoresOverlap(in Footprint a, in Footprint b)
    {
        var d = b.Centre - a.Centre;
        return !Separates(a.Cos, a.Sin, d, a, b) && !Separates(-a.Sin, a.Cos, d, a, b) &&
               !Separates(b.Cos, b.Sin, d, a, b) && !Separates(-b.Sin, b.Cos, d, a, b);
    }

    static bool Separates(float nx, float ny, Vector2 d, in Footprint a, in Footprint b)
    {
        var ra = a.Hx * MathF.Abs(a.Cos * nx + a.Sin * ny) + a.Hy * MathF.Abs(-a.Sin * nx + a.Cos * ny);
        var rb = b.Hx * MathF.Abs(b.Cos * nx + b.Sin * ny) + b.Hy * MathF.Abs(-b.Sin * nx + b.Cos * ny);
        return MathF.Abs(d.X * nx + d.Y * ny) > ra + rb;
    }

    static bool CornerWithin(in Footprint from, in Footprint to, float r2)
    {
        var ux = new Vector2(from.Cos, from.Sin) * from.Hx;
        var uy = new Vector2(-from.Sin, from.Cos) * from.Hy;
        return to.CoreDistanceSquared(from.Centre + ux + uy) <= r2 || to.CoreDistanceSquared(from.Centre + ux - uy) <= r2 ||
               to.CoreDistanceSquared(from.Centre - ux + uy) <= r2 || to.CoreDistanceSquared(from.Centre - ux - uy) <= r2;
    }

    /// <summary>Radius of the circle round the centre that holds the whole outline.</summary>
    public readonly float EnclosingRadius => MathF.Max(MathF.Sqrt(Hx * Hx + Hy * Hy) + Radius, 1e-3f);

    /// <summary>A circle holding this outline, for a fixture that only has to be found by the tree.</summary>
    public readonly Shape CreateEnclosingCircle() => new CircleShape(EnclosingRadius, 1f) { Position = new AVector2(Centre.X, Centre.Y) };

    /// <summary>An Aether shape for this outline in its body's frame.</summary>
    public readonly Shape CreateShape()
    {
        if (IsCircle) return new CircleShape(MathF.Max(Radius, 1e-3f), 1f) { Position = new AVector2(Centre.X, Centre.Y) };
        // Boxes keep Aether's thin skin inside their outline rather than around it.
        var skin = Radius > 0f ? Radius : nkast.Aether.Physics2D.Settings.PolygonRadius;
        var shrink = Radius > 0f ? 0f : skin;
        var hx = MathF.Max(Hx - shrink, 1e-3f);
        var hy = MathF.Max(Hy - shrink, 1e-3f);
        var vertices = PolygonTools.CreateRectangle(hx, hy, new AVector2(Centre.X, Centre.Y), Angle);
        return new PolygonShape(vertices, 1f) { Radius = skin };
    }
}
