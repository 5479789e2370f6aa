namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>
/// The game's world is left-handed (+X right, +Y up, +Z forward); raylib's is right-handed.
/// Mirroring Z maps one onto the other without mirroring the picture, as long as faces are
/// culled the other way round (a mirror turns every triangle's winding).
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Point(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>A model matrix for raylib: the game pose, then the mirror, transposed to raylib's layout.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld)
    {
        var m = localToWorld;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M33 = -m.M33;
        m.M43 = -m.M43;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>The view matrix a camera at this pose gives in raylib space (raylib layout).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var eye = Point(position);
        return Raylib_cs.Raymath.MatrixLookAt(eye, eye + Point(forward), Point(up));
    }

    /// <summary>Perspective projection with a vertical field of view in degrees (raylib layout).</summary>
    public static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far) =>
        Raylib_cs.Raymath.MatrixPerspective(fovDegrees * MathF.PI / 180f, aspect, near, far);
}
