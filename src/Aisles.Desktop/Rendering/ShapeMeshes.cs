/*
 * Turns formulas into vertices (position, normal, texture coordinate) and triangle indices, pushed
 * into the caller's builder, which each public method hands back. Round shapes sweep an angle phi
 * about Y from +X towards +Z, while flat parts go through shared helpers for box faces and end
 * caps. Capsule, CompactCapsule and the cylinder's side work out their indices counting from 0, so
 * vertices already in the builder would make them join the wrong points. Triangles are wound so
 * that the right-hand rule in mesh coordinates points outwards, and a new shape must keep to that.
 * Capsule and cone normals are not unit length; the lit vertex shader normalises them.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;

/// <summary>
/// The primitive shapes, one unit across and centred, as the game's Shape describes them. Each is
/// built into the builder given, which starts empty: the mesh library reuses one for every mesh.
/// </summary>
public static class ShapeMeshes
{
    /// <summary>
    /// The last argument of each face is the way its picture's top points: +Y on the four sides, so
    /// pictures stand upright. Corners are not shared between faces, as each face needs its own
    /// normal.
    /// </summary>
    public static MeshBuilder Box(MeshBuilder b)
    {
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b;
    }

    // u x v must equal n for the winding to face outwards.
    static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v)
    {
        // For the +X face, Z x Y gives -X, so u becomes -Z; the texture's left and right swap with
        // it, which keeps the picture from being mirrored.
        if (Vector3.Dot(Vector3.Cross(u, v), n) < 0) u = -u;
        var c = n * 0.5f;
        var i0 = b.Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
        var i1 = b.Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
        var i2 = b.Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
        var i3 = b.Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
        b.Quad(i0, i1, i2, i3);
    }

    /// <summary>
    /// Halving drops an odd ring: 8 gives 4 per cap, and so does 9. Fewer than 2 would leave 0 per
    /// cap and a division by zero in the angles.
    /// </summary>
    public static MeshBuilder Sphere(MeshBuilder b, int rings = 8, int segments = 12) => Capsule(b, 1f, rings / 2, segments);

    /// <summary>
    /// A capsule whose true height is <paramref name="aspect"/> times its width, squeezed into the
    /// unit box so the object's scale stretches it back without flattening the round ends.
    /// Aspect 1 is a sphere.
    /// </summary>
    public static MeshBuilder Capsule(MeshBuilder b, float aspect, int ringsPerCap = 4, int segments = 12)
    {
        aspect = MathF.Max(1f, aspect);
        // Half the length of the straight wall, for a width of 1. At aspect 2 it is 0.5, so the
        // pole lies at 0.5 + 0.5 = 1 and the squeeze brings it to 0.5, the edge of the unit box.
        var straight = (aspect - 1f) * 0.5f;
        var squeeze = new Vector3(1f, 1f / aspect, 1f);
        // Normals scale by the inverse of what positions do, so they come out right once the
        // object's scale has stretched the shape back.
        var normalSqueeze = new Vector3(1f, aspect, 1f);
        // A capsule has its equator twice, once at each end of the straight wall: with 4 rings per
        // cap that is 10 rings, against 9 for a sphere.
        var ringCount = straight > 0 ? 2 * ringsPerCap + 2 : 2 * ringsPerCap + 1;
        var stride = segments + 1;
        for (var k = 0; k < ringCount; k++)
        {
            float theta, offset;
            if (straight > 0)
            {
                var upper = k <= ringsPerCap;
                // With 4 rings per cap, k = 4 and k = 5 both give a quarter turn, one at +straight
                // and one at -straight; the band between them is the wall.
                theta = upper ? MathF.PI * 0.5f * k / ringsPerCap : MathF.PI * 0.5f * (1f + (k - ringsPerCap - 1f) / ringsPerCap);
                offset = upper ? straight : -straight;
            }
            else
            {
                theta = MathF.PI * k / (2f * ringsPerCap);
                offset = 0f;
            }
            var y = MathF.Cos(theta);
            var r = MathF.Sin(theta);
            // The last column repeats the first one's position with u = 1 instead of 0, so the
            // texture does not run backwards across the seam; hence the stride of segments + 1.
            for (var j = 0; j <= segments; j++)
            {
                var phi = MathF.PI * 2f * j / segments;
                var n = new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
                var p = (n * 0.5f + new Vector3(0, offset, 0)) * squeeze;
                b.Vertex(p, n * normalSqueeze, new Vector2((float)j / segments, (float)k / (ringCount - 1)));
            }
        }
        for (var k = 0; k < ringCount - 1; k++)
        for (var j = 0; j < segments; j++)
        {
            var a = k * stride + j;
            var below = a + stride;
            // At the poles a whole ring falls on one point, so one of the two triangles there has
            // practically no area.
            b.Triangle(a, below + 1, below);
            b.Triangle(a, a + 1, below + 1);
        }
        return b;
    }

    /// <summary>
    /// A capsule (or, at aspect 1, a sphere) with shared poles and no texture seam: fewer vertices,
    /// for things too small on screen to show a texture.
    /// </summary>
    public static MeshBuilder CompactCapsule(MeshBuilder b, float aspect, int ringsPerCap, int segments)
    {
        aspect = MathF.Max(1f, aspect);
        var straight = (aspect - 1f) * 0.5f;
        var squeeze = new Vector3(1f, 1f / aspect, 1f);
        var normalSqueeze = new Vector3(1f, aspect, 1f);
        // Adds one vertex at an angle down from the top pole; the order of these calls fixes the
        // indices used below: top pole, rings downwards, bottom pole.
        void Point(float theta, float offset, float u)
        {
            var r = MathF.Sin(theta);
            var phi = MathF.PI * 2f * u;
            var n = new Vector3(r * MathF.Cos(phi), MathF.Cos(theta), r * MathF.Sin(phi));
            b.Vertex((n * 0.5f + new Vector3(0, offset, 0)) * squeeze, n * normalSqueeze, new Vector2(u, theta / MathF.PI));
        }
        Point(0f, straight, 0f);
        var rings = 0;
        for (var k = 1; k <= ringsPerCap; k++, rings++)
            for (var j = 0; j < segments; j++) Point(MathF.PI * 0.5f * k / ringsPerCap, straight, (float)j / segments);
        // A sphere skips the lower half's first ring, which would repeat the equator. With 2 rings
        // per cap and 6 segments it has 3 rings and 20 vertices, where Capsule makes 35.
        var lowerStart = straight > 0 ? 0 : 1;
        for (var k = lowerStart; k < ringsPerCap; k++, rings++)
            for (var j = 0; j < segments; j++) Point(MathF.PI * 0.5f * (1f + (float)k / ringsPerCap), -straight, (float)j / segments);
        Point(MathF.PI, -straight, 0f);
        var bottom = b.VertexCount - 1;
        for (var j = 0; j < segments; j++) b.Triangle(0, 1 + (j + 1) % segments, 1 + j);
        for (var r = 0; r < rings - 1; r++)
        for (var j = 0; j < segments; j++)
        {
            var a = 1 + r * segments + j;
            // The modulo joins the last segment to the ring's first vertex, as no seam column
            // exists here.
            var d = 1 + r * segments + (j + 1) % segments;
            b.Triangle(a, d + segments, a + segments);
            b.Triangle(a, d, d + segments);
        }
        var last = 1 + (rings - 1) * segments;
        for (var j = 0; j < segments; j++) b.Triangle(last + j, last + (j + 1) % segments, bottom);
        return b;
    }

    /// <summary>
    /// Side vertices go in as bottom and top pairs, so pair j starts at 2j. The caps add their own
    /// rim vertices, since their normals differ from the side's. Leaving out the bottom cap saves
    /// segments + 2 vertices and leaves the underside open.
    /// </summary>
    public static MeshBuilder Cylinder(MeshBuilder b, int segments = 14, bool bottomCap = true)
    {
        for (var j = 0; j <= segments; j++)
        {
            var phi = MathF.PI * 2f * j / segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            b.Vertex(n * 0.5f - new Vector3(0, 0.5f, 0), n, new Vector2((float)j / segments, 1));
            b.Vertex(n * 0.5f + new Vector3(0, 0.5f, 0), n, new Vector2((float)j / segments, 0));
        }
        for (var j = 0; j < segments; j++)
        {
            var p0 = j * 2;
            b.Triangle(p0, p0 + 3, p0 + 2);
            b.Triangle(p0, p0 + 1, p0 + 3);
        }
        Cap(b, 0.5f, segments, true);
        if (bottomCap) Cap(b, -0.5f, segments, false);
        return b;
    }

    public static MeshBuilder Cone(MeshBuilder b, int segments = 14)
    {
        var apex = new Vector3(0, 0.5f, 0);
        for (var j = 0; j < segments; j++)
        {
            var phi0 = MathF.PI * 2f * j / segments;
            var phi1 = MathF.PI * 2f * (j + 1) / segments;
            var mid = (phi0 + phi1) * 0.5f;
            var i0 = b.Vertex(Rim(phi0, -0.5f), SlantNormal(phi0), new Vector2((float)j / segments, 1));
            // Each side has an apex vertex of its own, with the normal of its middle angle,
            // because one shared tip could hold only a single normal.
            var i1 = b.Vertex(apex, SlantNormal(mid), new Vector2((j + 0.5f) / segments, 0));
            var i2 = b.Vertex(Rim(phi1, -0.5f), SlantNormal(phi1), new Vector2((j + 1f) / segments, 1));
            b.Triangle(i0, i1, i2);
        }
        Cap(b, -0.5f, segments, false);
        return b;
    }

    /// <summary>
    /// A point on the circle of radius 0.5 at height y, shared by the cone and the caps so that
    /// their edges meet exactly.
    /// </summary>
    static Vector3 Rim(float phi, float y) => new(0.5f * MathF.Cos(phi), y, 0.5f * MathF.Sin(phi));

    // Slope of a cone half a unit in radius and one unit high.
    static Vector3 SlantNormal(float phi) => new(MathF.Cos(phi), 0.5f, MathF.Sin(phi));

    /// <summary>
    /// A fan around a centre vertex. It takes its indices from the builder, so it can follow a side
    /// already built. The rim is cut as a circle out of the texture, with v = 0 towards +Z.
    /// </summary>
    static void Cap(MeshBuilder b, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var phi = MathF.PI * 2f * j / segments;
            b.Vertex(Rim(phi, y), n, new Vector2(0.5f + 0.5f * MathF.Cos(phi), 0.5f - 0.5f * MathF.Sin(phi)));
        }
        for (var j = 0; j < segments; j++)
        {
            // Seen from below the rim runs the other way round, so the lower cap swaps two corners
            // to keep facing outwards.
            if (up) b.Triangle(centre, first + j + 1, first + j);
            else b.Triangle(centre, first + j, first + j + 1);
        }
    }

    /// <summary>One by one in X and Z, facing +Y; v runs from the +Z edge (0) to the -Z edge (1).</summary>
    public static MeshBuilder Plane(MeshBuilder b)
    {
        var i0 = b.Vertex(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(0, 1));
        var i1 = b.Vertex(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(1, 1));
        var i2 = b.Vertex(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(1, 0));
        var i3 = b.Vertex(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(0, 0));
        // From i0, (1, 0, 1) x (1, 0, 0) gives +Y, so the triangle faces up; the order i0, i1, i2
        // would face down.
        b.Triangle(i0, i2, i1);
        b.Triangle(i0, i3, i2);
        return b;
    }
}
