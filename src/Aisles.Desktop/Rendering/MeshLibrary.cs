namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>
/// One uploaded mesh per shape, made on first use. Capsules come in a few height-to-width
/// ratios so their round ends stay round however the object is scaled.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    const int CapsuleSteps = 24;
    const float CapsuleStep = 0.125f;
    const int FirstCapsule = 5;

    readonly Mesh?[] _meshes = new Mesh?[FirstCapsule + CapsuleSteps + 1];

    /// <summary>The mesh id for a shape at a world scale.</summary>
    public static int IdFor(Shape shape, Vector3 scale)
    {
        switch (shape)
        {
            case Shape.Box: return 0;
            case Shape.Sphere: return 1;
            case Shape.Cylinder: return 2;
            case Shape.Cone: return 3;
            case Shape.Plane: return 4;
            default:
                var width = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
                var aspect = width < 1e-6f ? 1f : MathF.Abs(scale.Y) / width;
                var step = (int)MathF.Round((aspect - 1f) / CapsuleStep);
                return FirstCapsule + Math.Clamp(step, 0, CapsuleSteps);
        }
    }

    public Mesh Get(int id)
    {
        if (_meshes[id] is { } mesh) return mesh;
        var built = id switch
        {
            0 => ShapeMeshes.Box(),
            1 => ShapeMeshes.Sphere(),
            2 => ShapeMeshes.Cylinder(),
            3 => ShapeMeshes.Cone(),
            4 => ShapeMeshes.Plane(),
            _ => ShapeMeshes.Capsule(1f + (id - FirstCapsule) * CapsuleStep),
        };
        mesh = built.Upload();
        _meshes[id] = mesh;
        return mesh;
    }

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i] is { } mesh) Raylib.UnloadMesh(mesh);
            _meshes[i] = null;
        }
    }
}
