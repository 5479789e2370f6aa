namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "plane", "capsule", "compact sphere", "compact capsule", "open cylinder" };

    // A builder that held another mesh, as the mesh library reuses one.
    static MeshBuilder Used() => ShapeMeshes.Capsule(new MeshBuilder(), 3f).Clear();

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
        Assert.True(idx.Count > 0 && idx.Count % 3 == 0);
        for (var i = 0; i < idx.Count; i += 3)
        {
            var a = p[idx[i]];
            var b = p[idx[i + 1]];
            var c = p[idx[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            var normal = n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {i / 3} faces inwards");
        }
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
        var shoulder = 0f;
        foreach (var v in mesh.Positions)
            if (MathF.Abs(new Vector2(v.X, v.Z).Length() - 0.5f) < 1e-3f) shoulder = MathF.Max(shoulder, v.Y * 3f);
        Assert.Equal(1.5f, top, 3);
        Assert.Equal(1.0f, shoulder, 3);
    }

    [Fact]
    public void MeshIdsFollowDetailAndCapsuleShape()
    {
        var spheres = Enumerable.Range(0, 6).Select(d => MeshLibrary.IdFor(Shape.Sphere, new Vector3(0.3f), d)).ToHashSet();
        Assert.Equal(6, spheres.Count);
        Assert.Equal(MeshLibrary.IdFor(Shape.Box, new Vector3(0.1f), 0), MeshLibrary.IdFor(Shape.Box, new Vector3(5f), 0));
        var tall = MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.5f, 1.5f, 0.5f), 1);
        var round = MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.5f, 0.5f, 0.5f), 1);
        Assert.NotEqual(tall, round);
        Assert.Equal(tall, MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.6f, 1.8f, 0.6f), 1));
        Assert.NotEqual(tall, MeshLibrary.IdFor(Shape.Capsule, new Vector3(0.5f, 1.5f, 0.5f), 3));
    }

    // The outline of n segments round a circle r pixels wide strays r (1 - cos(pi / n)) from it.
    static float Error(float pixels, int detail) => pixels / 2f * (1f - MathF.Cos(MathF.PI / MeshLibrary.SegmentsAt(detail)));

    [Fact]
    public void ARoundShapeTakesTheFewestSegmentsWhoseOutlineStaysRoundOnScreen()
    {
        for (var pixels = 0.5f; pixels < 400f; pixels *= 1.07f)
        {
            var detail = MeshLibrary.DetailFor(pixels);
            if (detail > 0) Assert.True(Error(pixels, detail) <= MeshLibrary.OutlineError + 1e-4f, $"{pixels:F1} px at level {detail}");
            if (detail < 5) Assert.True(Error(pixels, detail + 1) > MeshLibrary.OutlineError, $"{pixels:F1} px could be coarser than level {detail}");
        }
    }

    // A tomato 0.36 wide on screen 720 pixels high through a 40-degree view: round where the
    // player looks, a handful of triangles far off.
    [Theory]
    [InlineData(16f, 5, 14)]
    [InlineData(24f, 5, 7)]
    [InlineData(60f, 3, 4)]
    public void ATomatoIsRoundAtPlayDistanceAndCheapFarOff(float distance, int fewest, int most)
    {
        var focal = 720f / (2f * MathF.Tan(20f * MathF.PI / 180f));
        var segments = MeshLibrary.SegmentsAt(MeshLibrary.DetailFor(0.36f * focal / distance));
        Assert.InRange(segments, fewest, most);
    }

    [Theory]
    [InlineData(2, 1.05f, 2)]   // just past its bounds: kept
    [InlineData(2, 0.95f, 2)]
    [InlineData(2, 1.3f, 1)]    // well past: finer
    [InlineData(2, 0.8f, 3)]    // well short: coarser
    [InlineData(-1, 1.05f, 1)]  // nothing kept yet: as the width says
    public void ALevelIsKeptUntilTheWidthIsWellPastItsBounds(int current, float times, int expected)
    {
        // The widest a level-2 shape is drawn at, found from the level chosen at each width.
        var edge = 1f;
        while (MeshLibrary.DetailFor(edge) >= 2) edge += 0.05f;
        var pixels = times < 1f && current >= 0 ? LowerEdge() * times : edge * times;
        Assert.Equal(expected, MeshLibrary.DetailFor(pixels, current));

        static float LowerEdge()
        {
            var p = 1f;
            while (MeshLibrary.DetailFor(p) > 2) p += 0.05f;
            return p;
        }
    }

    [Fact]
    public void SurfaceStateMakesTransparencyRingsAndTiles()
    {
        var plain = SurfaceState.From(new Material("a", Color.FromHex("#E53935")), 0);
        Assert.False(plain.Transparent);
        Assert.False(plain.Ring);

        var faded = new Material("b", Color.White);
        faded.SetFloat(MaterialProperties.Transparency, 0.75f);
        Assert.True(SurfaceState.From(faded, 0).Transparent);
        Assert.Equal(0.25f, SurfaceState.From(faded, 0).Color.W, 4);

        var ring = new Material("c", Color.White);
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
        Assert.InRange(tile.X - expected.R, -0.003f, 0.003f);
        Assert.InRange(tile.Y - expected.G, -0.003f, 0.003f);
        Assert.InRange(tile.Z - expected.B, -0.003f, 0.003f);
    }
}
