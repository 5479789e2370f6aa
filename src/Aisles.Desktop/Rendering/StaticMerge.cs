namespace Aisles.Desktop.Rendering;

using System.Buffers;
using System.Numerics;
using Raylib_cs;

/// <summary>
/// Copies of one mesh baked into a few meshes in raylib's world space. A group whose members
/// have all stood still for a while is drawn this way, and its triangles that face away from
/// the eye are left out of the index buffer until the eye has moved far enough to see them.
/// </summary>
public static unsafe class StaticMerge
{
    const int MaxVertices = 65535;

    /// <summary>Cells of the floor the copies are sorted into, so a chunk off screen costs nothing.</summary>
    public const float CellSize = 8f;

    /// <summary>
    /// Bakes the copies (raylib-layout model matrices) into chunks by floor cell, each of at most
    /// 65,535 vertices.
    /// </summary>
    public static void Build(Mesh source, ReadOnlySpan<Matrix4x4> models, List<MergedChunk> output)
    {
        var perChunk = Math.Max(1, MaxVertices / Math.Max(1, source.VertexCount));
        var cells = new Dictionary<(int, int), List<Matrix4x4>>();
        for (var i = 0; i < models.Length; i++)
        {
            // Raylib's layout keeps the translation in the last column.
            var m = models[i];
            var key = ((int)MathF.Floor(m.M14 / CellSize), (int)MathF.Floor(m.M34 / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Matrix4x4>();
            list.Add(m);
        }
        foreach (var list in cells.Values)
        {
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
            for (var first = 0; first < span.Length; first += perChunk)
                output.Add(Chunk(source, span.Slice(first, Math.Min(perChunk, span.Length - first))));
        }
    }

    static MergedChunk Chunk(Mesh source, ReadOnlySpan<Matrix4x4> models)
    {
        var n = source.VertexCount;
        var indexCount = source.TriangleCount * 3;
        var mesh = new Mesh(n * models.Length, source.TriangleCount * models.Length);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // Pooled: a shop that keeps changing rebuilds these often, and they are large.
        var all = ArrayPool<ushort>.Shared.Rent(indexCount * models.Length);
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
            for (var i = 0; i < indexCount; i++) all[c * indexCount + i] = (ushort)(source.Indices[i] + baseVertex);
        }
        all.AsSpan(0, indexCount * models.Length).CopyTo(new Span<ushort>(mesh.Indices, indexCount * models.Length));
        // Streamed, not uploaded once: the index buffer is rewritten as the eye moves.
        Raylib.UploadMesh(ref mesh, true);
        return new MergedChunk(mesh, all, source.TriangleCount * models.Length);
    }
}

/// <summary>One merged mesh, its full list of triangles, and the planes that decide which face the eye.</summary>
public sealed unsafe class MergedChunk
{
    /// <summary>How far the eye may move before the faces it cannot see are worked out again.</summary>
    public const float EyeSlack = 1.5f;

    readonly ushort[] _all;
    readonly Vector4[] _planes;
    Mesh _mesh;
    Vector3 _culledFrom = new(float.NaN);

    readonly int _triangles;

    public MergedChunk(Mesh mesh, ushort[] all, int triangles)
    {
        _mesh = mesh;
        _all = all;
        _triangles = triangles;
        _planes = ArrayPool<Vector4>.Shared.Rent(triangles);
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Min = Vector3.Min(Min, Vertex(i));
            Max = Vector3.Max(Max, Vertex(i));
        }
        for (var t = 0; t < triangles; t++)
        {
            var a = Vertex(all[t * 3]);
            var b = Vertex(all[t * 3 + 1]);
            var c = Vertex(all[t * 3 + 2]);
            var face = Vector3.Cross(b - a, c - a);
            // The mirror into raylib's space turned the winding, so point the plane the way the vertex normals do.
            var along = Normal(all[t * 3]) + Normal(all[t * 3 + 1]) + Normal(all[t * 3 + 2]);
            if (Vector3.Dot(face, along) < 0) face = -face;
            var length = face.Length();
            var normal = length > 1e-12f ? face / length : Vector3.Normalize(along);
            _planes[t] = new Vector4(normal, -Vector3.Dot(normal, a));
        }
    }

    public Mesh Mesh => _mesh;

    /// <summary>Corners of the box round every vertex, in raylib space.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public int Triangles => _mesh.TriangleCount;

    /// <summary>
    /// Leaves out the triangles that face away from every eye within <see cref="EyeSlack"/> of this
    /// one; does nothing while the eye stays that close to where it was last time.
    /// </summary>
    public void CullFrom(Vector3 eye)
    {
        if (Vector3.DistanceSquared(eye, _culledFrom) < EyeSlack * EyeSlack) return;
        _culledFrom = eye;
        var kept = 0;
        var indices = _mesh.Indices;
        for (var t = 0; t < _triangles; t++)
        {
            var p = _planes[t];
            // Distance of the eye in front of the triangle's plane; behind by more than the slack is never seen.
            if (p.X * eye.X + p.Y * eye.Y + p.Z * eye.Z + p.W < -EyeSlack) continue;
            indices[kept * 3] = _all[t * 3];
            indices[kept * 3 + 1] = _all[t * 3 + 1];
            indices[kept * 3 + 2] = _all[t * 3 + 2];
            kept++;
        }
        _mesh.TriangleCount = kept;
        if (kept > 0) Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexIndices, indices, kept * 3 * sizeof(ushort), 0);
    }

    public void Release()
    {
        Raylib.UnloadMesh(_mesh);
        ArrayPool<ushort>.Shared.Return(_all);
        ArrayPool<Vector4>.Shared.Return(_planes);
    }

    Vector3 Vertex(int i) => new(_mesh.Vertices[i * 3], _mesh.Vertices[i * 3 + 1], _mesh.Vertices[i * 3 + 2]);

    Vector3 Normal(int i) => new(_mesh.Normals[i * 3], _mesh.Normals[i * 3 + 1], _mesh.Normals[i * 3 + 2]);
}
