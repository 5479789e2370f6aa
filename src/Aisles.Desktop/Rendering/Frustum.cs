namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>The six planes of what a camera sees, in raylib space, for leaving out what is off screen.</summary>
public readonly struct Frustum
{
    readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>Nothing is left out: for pictures that must show everything.</summary>
    public static readonly Frustum Everything = default;

    public bool IsEverything => _left == Vector4.Zero;

    /// <summary>From raylib-layout view and projection matrices.</summary>
    public Frustum(in Matrix4x4 view, in Matrix4x4 projection)
    {
        var m = Matrix4x4.Transpose(view) * Matrix4x4.Transpose(projection);
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalize(c4 + c1);
        _right = Normalize(c4 - c1);
        _bottom = Normalize(c4 + c2);
        _top = Normalize(c4 - c2);
        _near = Normalize(c4 + c3);
        _far = Normalize(c4 - c3);
    }

    static Vector4 Normalize(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();

    public bool SeesSphere(Vector3 centre, float radius)
    {
        if (IsEverything) return true;
        return Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius &&
               Distance(_bottom, centre) >= -radius && Distance(_top, centre) >= -radius &&
               Distance(_near, centre) >= -radius && Distance(_far, centre) >= -radius;
    }

    public bool SeesBox(Vector3 min, Vector3 max)
    {
        if (IsEverything) return true;
        return Inside(_left, min, max) && Inside(_right, min, max) && Inside(_bottom, min, max) &&
               Inside(_top, min, max) && Inside(_near, min, max) && Inside(_far, min, max);
    }

    static float Distance(Vector4 p, Vector3 v) => p.X * v.X + p.Y * v.Y + p.Z * v.Z + p.W;

    // The box corner furthest along the plane's normal decides whether any of it is inside.
    static bool Inside(Vector4 p, Vector3 min, Vector3 max) =>
        Distance(p, new Vector3(p.X >= 0 ? max.X : min.X, p.Y >= 0 ? max.Y : min.Y, p.Z >= 0 ? max.Z : min.Z)) >= 0;
}
