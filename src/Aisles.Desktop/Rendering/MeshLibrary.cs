namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>
/// One uploaded mesh per shape and level of detail, made on first use. A round shape's level
/// follows its size, then its size on screen: small things (a tomato, an eye) get fewer
/// vertices, since the vertices are what a software driver pays for, and things far off, where
/// a unit covers few pixels, get fewer still. All the parts of one thing sit in one place, so
/// they move a level together and a label never sinks into the can it is wrapped round. Capsules
/// come in a range of height-to-width ratios so their round ends stay round however the object
/// is scaled.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    const int Details = 5;
    const int CapsuleSteps = 25;
    const float CapsuleStep = 0.125f;
    const int Sphere = 2, Cylinder = Sphere + Details, Cone = Cylinder + Details, Capsule = Cone + Details;

    /// <summary>Mesh ids run from 0 to one below this.</summary>
    public const int Count = Capsule + Details * CapsuleSteps;

    // Segments around and rings from pole to pole, per level of detail.
    static readonly int[] Segments = [14, 10, 6, 4, 3];
    static readonly int[] Rings = [10, 6, 4, 4, 4];

    /// <summary>Pixels a unit covers where the levels by size are drawn as they are: a window 900 pixels high at the play camera's distance.</summary>
    public const float PlayPixelsPerUnit = 77f;

    /// <summary>The level of detail for a size in world units, shifted by the place's size on screen: 0 is the finest.</summary>
    public static int DetailFor(float size, int shift)
    {
        var bySize = size >= 0.9f ? 0 : size >= 0.45f ? 1 : size >= 0.2f ? 2 : Details - 1;
        return Math.Clamp(bySize + shift, 0, Details - 1);
    }

    // Bounds of pixels per unit, against the play camera's, of shifts -1 to 2 (finer when near, coarser far off).
    static readonly float[] ShiftAtLeast = [1.8f, 0.6f, 0.35f, 0f];

    // A place keeps its shift until its pixels per unit are this far past the shift's bounds.
    const float Slack = 1.1f;

    /// <summary>
    /// How many levels coarser (or, at -1, finer) a place is drawn where a unit covers this many
    /// pixels; the current shift is kept while the pixels stay within slack of its bounds.
    /// </summary>
    public static int ShiftFor(float pixelsPerUnit, int current)
    {
        var ratio = pixelsPerUnit / PlayPixelsPerUnit;
        var i = current + 1;
        if (i >= 0 && i < ShiftAtLeast.Length)
        {
            var least = ShiftAtLeast[i] / Slack;
            var most = i == 0 ? float.PositiveInfinity : ShiftAtLeast[i - 1] * Slack;
            if (ratio >= least && ratio < most) return current;
        }
        var shift = 0;
        while (shift < ShiftAtLeast.Length - 1 && ratio < ShiftAtLeast[shift]) shift++;
        return shift - 1;
    }

    /// <summary>Segments round a shape's middle at a level of detail.</summary>
    public static int SegmentsAt(int detail) => Segments[detail];

    /// <summary>Whether a shape's mesh has levels of detail.</summary>
    public static bool IsRound(Shape shape) => shape is not (Shape.Box or Shape.Plane);

    readonly Mesh?[] _meshes = new Mesh?[Count];

    // One builder for every mesh: a shape first seen mid-play (a capsule stretched by an animation)
    // is built without garbage.
    readonly MeshBuilder _builder = new();

    /// <summary>The mesh id for a shape at a world scale and a level of detail (boxes and planes have one).</summary>
    public static int IdFor(Shape shape, Vector3 scale, int detail)
    {
        switch (shape)
        {
            case Shape.Box: return 0;
            case Shape.Plane: return 1;
            case Shape.Sphere: return Sphere + detail;
            case Shape.Cylinder: return Cylinder + detail;
            case Shape.Cone: return Cone + detail;
            default:
                var width = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
                var aspect = width < 1e-6f ? 1f : MathF.Abs(scale.Y) / width;
                var step = Math.Clamp((int)MathF.Round((aspect - 1f) / CapsuleStep), 0, CapsuleSteps - 1);
                return Capsule + detail * CapsuleSteps + step;
        }
    }

    public Mesh Get(int id)
    {
        if (_meshes[id] is { } mesh) return mesh;
        mesh = Build(_builder.Clear(), id).Upload();
        _meshes[id] = mesh;
        return mesh;
    }

    static MeshBuilder Build(MeshBuilder b, int id)
    {
        if (id == 0) return ShapeMeshes.Box(b);
        if (id == 1) return ShapeMeshes.Plane(b);
        if (id < Cylinder)
        {
            var d = id - Sphere;
            return d == 0 ? ShapeMeshes.Sphere(b, Rings[d], Segments[d]) : ShapeMeshes.CompactCapsule(b, 1f, Rings[d] / 2, Segments[d]);
        }
        // The coarsest cylinder leaves its bottom open: a thing that small is never seen from below.
        if (id < Cone) return ShapeMeshes.Cylinder(b, Segments[id - Cylinder] + (id - Cylinder < Details - 1 ? 2 : 0), bottomCap: id - Cylinder < Details - 1);
        if (id < Capsule) return ShapeMeshes.Cone(b, Segments[id - Cone] + 2);
        var detail = (id - Capsule) / CapsuleSteps;
        var aspect = 1f + (id - Capsule) % CapsuleSteps * CapsuleStep;
        return detail == 0
            ? ShapeMeshes.Capsule(b, aspect, Rings[detail] / 2, Segments[detail])
            : ShapeMeshes.CompactCapsule(b, aspect, Rings[detail] / 2, Segments[detail]);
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
