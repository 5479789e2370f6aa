namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>
/// One uploaded mesh per shape and level of detail, made on first use. A round shape's level is
/// chosen by its size on screen: the fewest segments whose outline stays within
/// <see cref="OutlineError"/> pixels of a true circle, so a far tomato is a handful of triangles
/// and a near one stays round, since the vertices are what a software driver pays for. Capsules
/// come in a range of height-to-width ratios so their round ends stay round however the object
/// is scaled.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    const int Details = 6;
    const int CapsuleSteps = 25;
    const float CapsuleStep = 0.125f;
    const int Sphere = 2, Cylinder = Sphere + Details, Cone = Cylinder + Details, Capsule = Cone + Details;

    /// <summary>Mesh ids run from 0 to one below this.</summary>
    public const int Count = Capsule + Details * CapsuleSteps;

    // Segments around and rings from pole to pole, per level of detail.
    static readonly int[] Segments = [14, 10, 7, 5, 4, 3];
    static readonly int[] Rings = [10, 6, 4, 4, 4, 4];

    /// <summary>How far, in pixels, a round shape's outline may stray from a circle.</summary>
    public const float OutlineError = 1.5f;

    // A level changes only once the size on screen is this far past its bounds, so a thing at the
    // edge between two levels does not flip between them as the camera moves.
    const float Slack = 1.15f;

    // The widest on screen, in pixels, each level draws within the outline error: a polygon of n
    // sides strays r (1 - cos(pi / n)) from the circle of radius r round it.
    static readonly float[] Widest = MakeWidest();

    static float[] MakeWidest()
    {
        var widest = new float[Details];
        for (var d = 0; d < Details; d++) widest[d] = d == 0 ? float.PositiveInfinity : 2f * OutlineError / (1f - MathF.Cos(MathF.PI / Segments[d]));
        return widest;
    }

    /// <summary>Segments round a shape's middle at a level of detail.</summary>
    public static int SegmentsAt(int detail) => Segments[detail];

    /// <summary>The level of detail for a round shape this many pixels wide on screen: 0 is the finest.</summary>
    public static int DetailFor(float pixels)
    {
        var detail = Details - 1;
        while (detail > 0 && pixels > Widest[detail]) detail--;
        return detail;
    }

    /// <summary>The level for this width on screen, keeping the current one while the width is within slack of its bounds.</summary>
    public static int DetailFor(float pixels, int current)
    {
        if (current >= 0 && current < Details)
        {
            var most = Widest[current] * Slack;
            var least = current == Details - 1 ? 0f : Widest[current + 1] / Slack;
            if (pixels <= most && pixels >= least) return current;
        }
        return DetailFor(pixels);
    }

    /// <summary>Whether a shape's mesh depends on its size on screen.</summary>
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
        // Only the finer cylinders close their bottom: a small one is never seen from below.
        if (id < Cone) return ShapeMeshes.Cylinder(b, Segments[id - Cylinder], bottomCap: id - Cylinder <= 2);
        if (id < Capsule) return ShapeMeshes.Cone(b, Segments[id - Cone]);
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
