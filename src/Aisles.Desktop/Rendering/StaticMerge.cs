namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Copies of one mesh baked into a few meshes in raylib's world space. A group whose members
/// have all stood still for a while is drawn this way: a software driver pays for every
/// instance it sets up, while one big mesh costs it only its vertices.
/// </summary>
public static unsafe class StaticMerge
{
    const int MaxVertices = 65535;

    /// <summary>Bakes the copies (raylib-layout model matrices) into meshes of at most 65,535 vertices each.</summary>
    public static void Build(Mesh source, ReadOnlySpan<Matrix4x4> models, List<Mesh> output)
    {
        var perChunk = Math.Max(1, MaxVertices / Math.Max(1, source.VertexCount));
        for (var first = 0; first < models.Length; first += perChunk)
            output.Add(Chunk(source, models.Slice(first, Math.Min(perChunk, models.Length - first))));
    }

    static Mesh Chunk(Mesh source, ReadOnlySpan<Matrix4x4> models)
    {
        var n = source.VertexCount;
        var indexCount = source.TriangleCount * 3;
        var mesh = new Mesh(n * models.Length, source.TriangleCount * models.Length);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var c = 0; c < models.Length; c++)
        {
            // Back to System.Numerics' layout; normals take the inverse transpose.
            var m = Matrix4x4.Transpose(models[c]);
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var baseVertex = c * n;
            for (var i = 0; i < n; i++)
            {
                var p = Vector3.Transform(new Vector3(source.Vertices[i * 3], source.Vertices[i * 3 + 1], source.Vertices[i * 3 + 2]), m);
                var q = Vector3.Normalize(Vector3.TransformNormal(
                    new Vector3(source.Normals[i * 3], source.Normals[i * 3 + 1], source.Normals[i * 3 + 2]), normalMatrix));
                var o = (baseVertex + i) * 3;
                mesh.Vertices[o] = p.X;
                mesh.Vertices[o + 1] = p.Y;
                mesh.Vertices[o + 2] = p.Z;
                mesh.Normals[o] = q.X;
                mesh.Normals[o + 1] = q.Y;
                mesh.Normals[o + 2] = q.Z;
                mesh.TexCoords[(baseVertex + i) * 2] = source.TexCoords[i * 2];
                mesh.TexCoords[(baseVertex + i) * 2 + 1] = source.TexCoords[i * 2 + 1];
            }
            for (var i = 0; i < indexCount; i++) mesh.Indices[c * indexCount + i] = (ushort)(source.Indices[i] + baseVertex);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
