/*
 * Checks the generated shape meshes, and the arithmetic that chooses a mesh id, a level of detail
 * and a surface state, without opening a window. Names from Shapes go through Make, which builds
 * each mesh in a reused builder, into one theory about winding and bounds. The other tests call
 * ShapeMeshes, MeshLibrary and SurfaceState directly and compare the results with worked numbers.
 * Each test builds its own meshes and materials, so the order they run in does not matter.
 */
namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Each name is a key into the switch in Make. The open cylinder is its default arm, so a name
    /// added here without an arm there would only test that cylinder again.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "plane", "capsule", "compact sphere", "compact capsule", "open cylinder" };

    // A builder that held another mesh, as the mesh library reuses one.
    static MeshBuilder Used() => ShapeMeshes.Capsule(new MeshBuilder(), 3f).Clear();

    /// <summary>
    /// Each arm starts from a builder that has already held a capsule, so vertices or indices that
    /// survived Clear would be checked along with the new shape.
    /// </summary>
    static MeshBuilder Make(string name) => name switch
    {
        "box" => ShapeMeshes.Box(Used()),
        "sphere" => ShapeMeshes.Sphere(Used()),
        "cylinder" => ShapeMeshes.Cylinder(Used()),
        "cone" => ShapeMeshes.Cone(Used()),
        "plane" => ShapeMeshes.Plane(Used()),
        "capsule" => ShapeMeshes.Capsule(Used(), 2.5f),
        "compact sphere" => ShapeMeshes.CompactCapsule(Used(), 1f, 2, 7),
        "compact capsule" => ShapeMeshes.CompactCapsule(Used(), 1.8f, 2, 6),
        _ => ShapeMeshes.Cylinder(Used(), 4, bottomCap: false),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesFaceOutwardsAndStayInTheUnitBox(string name)
    {
        var mesh = Make(name);
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        // The count must be above zero because an empty mesh would pass both loops below without
        // one check.
        Assert.True(idx.Count > 0 && idx.Count % 3 == 0);
        for (var i = 0; i < idx.Count; i += 3)
        {
            var a = p[idx[i]];
            var b = p[idx[i + 1]];
            var c = p[idx[i + 2]];
            // The cross product follows the winding: corners (0,0,0), (1,0,0), (0,1,0) give
            // (0,0,1), towards a viewer who sees them run counter-clockwise.
            var face = Vector3.Cross(b - a, c - a);
            // A triangle squeezed to almost nothing has no dependable direction, so it is passed
            // over rather than judged on rounding noise.
            if (face.LengthSquared() < 1e-12f) continue;
            // The sum needs no normalising, as only the sign of the dot product is read.
            var normal = n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {i / 3} faces inwards");
        }
        // The box runs from -0.5 to 0.5 on each axis; the extra 0.0001 allows for float rounding.
        foreach (var v in p)
            Assert.True(MathF.Abs(v.X) <= 0.5001f && MathF.Abs(v.Y) <= 0.5001f && MathF.Abs(v.Z) <= 0.5001f, $"{name}: {v} outside");
    }

    [Fact]
    public void CapsuleEndsStayRoundAtAnyHeight()
    {
        // Squeezed into the unit box, then stretched back by a scale of (1, 3, 1): the ends must be half spheres.
        var mesh = ShapeMeshes.Capsule(new MeshBuilder(), 3f);
        var top = 0f;
        foreach (var v in mesh.Positions) top = MathF.Max(top, v.Y * 3f);
        // The shoulder is the highest vertex still at the full radius of 0.5 from the axis, which
        // is where the round end begins. For a height of 3 the top is at 1.5, and a half sphere of
        // radius 0.5 puts the shoulder at 1.5 - 0.5 = 1.0.
        var shoulder = 0f;
        foreach (var v in mesh.Positions)
            if (MathF.Abs(new Vector2(v.X, v.Z).Length() - 0.5f) < 1e-3f) shoulder = MathF.Max(shoulder, v.Y * 3f);
        Assert.Equal(1.5f, top, 3);
        Assert.Equal(1.0f, shoulder, 3);
    }

    [Fact]
    public void MeshIdsFollowDetailAndCapsuleShape()
    {
        // The set drops duplicates, so five ids remain only if details 0 to 4 each have a mesh of
        // their own.
        var spheres = Enumerable.Range(0, 5).Select(d => MeshLibrary.IdFor(Shape.Sphere, new Vector3(0.3f), d)).ToHashSet();
        Assert.Equal(5, spheres.Count);
        // A box has the same id at any size tried here, since scaling alone makes a large one from
        // a small one.
        Assert.Equal(MeshLibrary.IdFor(Shape.Box, new Vector3(0.1f), 0), MeshLibrary.IdFor(Shape.Box, new Vector3(5f), 0));
        // A capsule's id depends on height against width: 1.5 / 0.5 and 1.8 / 0.6 are both 3 and
        // share a mesh, while 0.5 / 0.5 is 1 and needs another.
        var tall = MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.5f, 1.5f, 0.5f), 1);
        var round = MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.5f, 0.5f, 0.5f), 1);
        Assert.NotEqual(tall, round);
        Assert.Equal(tall, MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.6f, 1.8f, 0.6f), 1));
        Assert.NotEqual(tall, MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.5f, 1.5f, 0.5f), 3));
    }

    // A unit a window 720 pixels high shows through a 40-degree view, at a distance.
    static float PixelsPerUnit(float distance) => 720f / (2f * MathF.Tan(20f * MathF.PI / 180f)) / distance;

    // A tomato (0.36) and an eye (0.08): as they always were where the player looks, finer close up, a handful of triangles far off.
    [Theory]
    [InlineData(0.36f, 16f, 6)]
    [InlineData(0.36f, 6f, 10)]
    [InlineData(0.36f, 30f, 4)]
    [InlineData(0.36f, 60f, 3)]
    [InlineData(0.08f, 16f, 3)]
    [InlineData(0.08f, 6f, 4)]
    [InlineData(1.2f, 16f, 14)]
    public void ASizeIsDrawnRoundNearAndCheapFarOff(float size, float distance, int segments)
    {
        // At distance 16 a unit covers about 989 / 16 = 62 pixels, at 6 about 165. The current
        // shift is passed as 0, so each row is judged as a place that has not shifted yet.
        var shift = MeshLibrary.ShiftFor(PixelsPerUnit(distance), 0);
        Assert.Equal(segments, MeshLibrary.SegmentsAt(MeshLibrary.DetailFor(size, shift)));
    }

    /// <summary>
    /// The ratio is pixels per unit as a multiple of PlayPixelsPerUnit. The bounds overlap: at 0.58
    /// a place on shift 0 stays there, and at 0.62 one on shift 1 stays there too, so small
    /// movements around 0.6 do not swap meshes back and forth.
    /// </summary>
    [Theory]
    [InlineData(0, 0.58f, 0)]   // just past its bounds: kept
    [InlineData(1, 0.62f, 1)]
    [InlineData(0, 0.5f, 1)]    // well past: coarser
    [InlineData(1, 0.7f, 0)]    // well back: as it was
    [InlineData(0, 1.9f, 0)]
    [InlineData(0, 2.1f, -1)]
    [InlineData(2, 0.3f, 2)]
    [InlineData(-1, 1.7f, -1)]
    public void APlaceKeepsItsShiftUntilWellPastItsBounds(int current, float ratio, int expected) =>
        Assert.Equal(expected, MeshLibrary.ShiftFor(ratio * MeshLibrary.PlayPixelsPerUnit, current));

    [Fact]
    public void SurfaceStateMakesTransparencyRingsAndTiles()
    {
        var plain = SurfaceState.From(new Material("a", Color.FromHex("#E53935")), 0);
        Assert.False(plain.Transparent);
        Assert.False(plain.Ring);

        var faded = new Material("b", Color.White);
        // Transparency runs opposite to alpha: 0.75 leaves 1 - 0.75 = 0.25 in Color.W.
        faded.SetFloat(MaterialProperties.Transparency, 0.75f);
        Assert.True(SurfaceState.From(faded, 0).Transparent);
        Assert.Equal(0.25f, SurfaceState.From(faded, 0).Color.W, 4);

        var ring = new Material("c", Color.White);
        // Arc is set in degrees and read back as a share of a full turn: 90 / 360 = 0.25, while
        // 500 is held at 1. Setting it is also what makes the surface a ring, and a ring counts as
        // transparent even in opaque white.
        ring.SetFloat(MaterialProperties.Arc, 500f);
        var r = SurfaceState.From(ring, 0);
        Assert.True(r.Ring && r.Transparent);
        Assert.Equal(1f, r.Arc);
        ring.SetFloat(MaterialProperties.Arc, 90f);
        Assert.Equal(0.25f, SurfaceState.From(ring, 0).Arc, 4);

        var floor = new Material("d", Color.FromHex("#EDE6DA"));
        floor.SetFloat(MaterialProperties.Tiling, 1f);
        var tile = SurfaceState.From(floor, 0).TileColor;
        var expected = Color.FromHex("#E3DACB");
        // The tile colour is derived from the floor's own colour. The tolerance of 0.003 is less
        // than one step of an 8-bit channel, 1 / 255 or about 0.0039.
        Assert.InRange(tile.X - expected.R, -0.003f, 0.003f);
        Assert.InRange(tile.Y - expected.G, -0.003f, 0.003f);
        Assert.InRange(tile.Z - expected.B, -0.003f, 0.003f);
    }
}
