namespace Aisles.Desktop.Rendering;

using System.Buffers;
using System.Numerics;
using Raylib_cs;

/// <summary>
/// One merged mesh with places for a number of copies, the triangles of every place, and the planes
/// that decide which of the living copies' triangles face the eye. Its room (vertices, triangles,
/// places) is set when it is made; emptied, it can be taken for copies of another mesh that fits.
/// </summary>
public sealed unsafe class MergedChunk
{
    /// <summary>How far the eye may move before the faces it cannot see are worked out again.</summary>
    public const float EyeSlack = 1.5f;

    Mesh _source;
    int _perCopyVertices;
    int _perCopyTriangles;
    readonly int _vertexRoom;
    readonly int _triangleRoom;
    readonly int _copyRoom;
    readonly ushort[] _all;
    readonly Vector4[] _planes;
    readonly MeshSlot?[] _owners;
    readonly bool[] _alive;
    Mesh _mesh;
    Vector3 _culledFrom = new(float.NaN);
    bool _uploaded;

    public MergedChunk(Mesh source, int capacity, (int x, int y) cell)
        : this(capacity, source.TriangleCount, source.VertexCount) => Take(source, cell);

    /// <summary>
    /// An empty chunk made ahead of need, with room for a thousand vertices, twice as many
    /// triangles, and copies of meshes as small as eight vertices: any small mesh fits it.
    /// </summary>
    public static MergedChunk Spare() => new(StaticMerge.FewestVertices / 8, 16, 8);

    MergedChunk(int copies, int trianglesPerCopy, int verticesPerCopy)
    {
        // From the shared pools, as the rest: a chunk let go hands its arrays to the next one made.
        // The pools round lengths up; the room is what they gave. A rented array may hold an old chunk's places.
        _owners = ArrayPool<MeshSlot?>.Shared.Rent(copies);
        _alive = ArrayPool<bool>.Shared.Rent(copies);
        Seen = ArrayPool<int>.Shared.Rent(copies);
        _copyRoom = Math.Min(_owners.Length, Math.Min(_alive.Length, Seen.Length));
        Array.Clear(_alive, 0, _copyRoom);
        _planes = ArrayPool<Vector4>.Shared.Rent(trianglesPerCopy * _copyRoom);
        _all = ArrayPool<ushort>.Shared.Rent(trianglesPerCopy * _copyRoom * 3);
        _triangleRoom = Math.Min(_planes.Length, _all.Length / 3);
        _vertexRoom = Math.Min(StaticMerge.MaxVertices, verticesPerCopy * _copyRoom);
        _mesh = new Mesh(_vertexRoom, _triangleRoom);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
    }

    public Mesh Mesh => _mesh;

    public (int x, int y) Cell { get; private set; }

    /// <summary>Places for copies of the mesh it holds now.</summary>
    public int Capacity { get; private set; }

    /// <summary>How many copies of a mesh the chunk's room holds.</summary>
    public int CapacityFor(Mesh source) =>
        Math.Min(_copyRoom, Math.Min(_vertexRoom / Math.Max(1, source.VertexCount), _triangleRoom / Math.Max(1, source.TriangleCount)));

    /// <summary>Copies that are drawn.</summary>
    public int Alive { get; private set; }

    /// <summary>The last frame each place's renderer was seen standing still; as long as <see cref="Capacity"/> or longer.</summary>
    public int[] Seen { get; }

    /// <summary>Corners of the box round every copy placed so far, in raylib space.</summary>
    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public int Triangles => _mesh.TriangleCount;

    /// <summary>The slot of the renderer a place was baked for; only a living place's is current.</summary>
    public MeshSlot? Owner(int copy) => _owners[copy];

    /// <summary>The group drawing the chunk; none while it is spare.</summary>
    public BatchGroup? Holder;

    /// <summary>The pass frame the chunk was last found in view with triangles facing the eye.</summary>
    public int ShownFrame = -1;

    public bool IsAlive(int copy) => _alive[copy];

    /// <summary>A place that holds no living copy, or -1.</summary>
    public int FreeCopy()
    {
        if (Alive == Capacity) return -1;
        for (var c = 0; c < Capacity; c++)
            if (!_alive[c]) return c;
        return -1;
    }

    /// <summary>Puts a copy at the first free place; returns the place.</summary>
    public int Place(in Matrix4x4 model, MeshSlot? owner, int frame)
    {
        var copy = FreeCopy();
        PlaceAt(copy, model, owner, frame);
        return copy;
    }

    /// <summary>Bakes a copy into a place: its vertices and normals, its faces' planes, and on the card the changed range.</summary>
    public void PlaceAt(int copy, in Matrix4x4 model, MeshSlot? owner, int frame)
    {
        // Back to System.Numerics' layout; normals take the inverse transpose.
        var m = Matrix4x4.Transpose(model);
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var n = _perCopyVertices;
        var baseVertex = copy * n;
        var min = Min;
        var max = Max;
        for (var i = 0; i < n; i++)
        {
            var p = Vector3.Transform(new Vector3(_source.Vertices[i * 3], _source.Vertices[i * 3 + 1], _source.Vertices[i * 3 + 2]), m);
            var q = Vector3.Normalize(Vector3.TransformNormal(
                new Vector3(_source.Normals[i * 3], _source.Normals[i * 3 + 1], _source.Normals[i * 3 + 2]), normalMatrix));
            var o = (baseVertex + i) * 3;
            _mesh.Vertices[o] = p.X;
            _mesh.Vertices[o + 1] = p.Y;
            _mesh.Vertices[o + 2] = p.Z;
            _mesh.Normals[o] = q.X;
            _mesh.Normals[o + 1] = q.Y;
            _mesh.Normals[o + 2] = q.Z;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Min = min;
        Max = max;
        var first = copy * _perCopyTriangles;
        for (var t = first; t < first + _perCopyTriangles; t++) _planes[t] = Plane(t);
        _owners[copy] = owner;
        Seen[copy] = frame;
        if (!_alive[copy]) Alive++;
        _alive[copy] = true;
        _culledFrom = new Vector3(float.NaN);
        if (!_uploaded) return;
        var bytes = n * 3 * sizeof(float);
        var offset = baseVertex * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices + baseVertex * 3, bytes, offset);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals + baseVertex * 3, bytes, offset);
    }

    /// <summary>
    /// Takes an emptied chunk for copies of a mesh in a cell; its places are all free. For another
    /// mesh than it last held it lays out that mesh's triangles and texture coordinates anew.
    /// </summary>
    public void Take(Mesh source, (int x, int y) cell)
    {
        if (Alive != 0) throw new InvalidOperationException("only an empty chunk is baked again");
        Array.Clear(_owners, 0, _copyRoom);
        Cell = cell;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        _culledFrom = new Vector3(float.NaN);
        if (Capacity > 0 && source.Vertices == _source.Vertices) return;
        _source = source;
        _perCopyVertices = source.VertexCount;
        _perCopyTriangles = source.TriangleCount;
        Capacity = CapacityFor(source);
        var indexCount = _perCopyTriangles * 3;
        for (var c = 0; c < Capacity; c++)
        {
            var baseVertex = c * _perCopyVertices;
            for (var i = 0; i < indexCount; i++) _all[c * indexCount + i] = (ushort)(source.Indices[i] + baseVertex);
            for (var i = 0; i < _perCopyVertices * 2; i++) _mesh.TexCoords[baseVertex * 2 + i] = source.TexCoords[i];
        }
        if (_uploaded)
            Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _mesh.TexCoords, Capacity * _perCopyVertices * 2 * sizeof(float), 0);
    }

    /// <summary>Stops drawing a copy; its place is free for the next one.</summary>
    public void Hide(int copy)
    {
        if (!_alive[copy]) return;
        _alive[copy] = false;
        Alive--;
        _culledFrom = new Vector3(float.NaN);
    }

    /// <summary>Sends the chunk to the card once its first copies are baked; streamed, as its parts are rewritten.</summary>
    public void Upload()
    {
        if (_uploaded) return;
        _uploaded = true;
        // The index buffer is made for all the room; the cull then sends the living copies' triangles.
        _all.AsSpan(0, _perCopyTriangles * 3 * Capacity).CopyTo(new Span<ushort>(_mesh.Indices, _triangleRoom * 3));
        Raylib.UploadMesh(ref _mesh, true);
    }

    Vector4 Plane(int t)
    {
        var a = Vertex(_all[t * 3]);
        var b = Vertex(_all[t * 3 + 1]);
        var c = Vertex(_all[t * 3 + 2]);
        var face = Vector3.Cross(b - a, c - a);
        // The mirror into raylib's space turned the winding, so point the plane the way the vertex normals do.
        var along = Normal(_all[t * 3]) + Normal(_all[t * 3 + 1]) + Normal(_all[t * 3 + 2]);
        if (Vector3.Dot(face, along) < 0) face = -face;
        var length = face.Length();
        var normal = length > 1e-12f ? face / length : Vector3.Normalize(along);
        return new Vector4(normal, -Vector3.Dot(normal, a));
    }

    /// <summary>
    /// Keeps in the index buffer the triangles of living copies that face some eye within
    /// <see cref="EyeSlack"/> of this one; does nothing while the eye stays that close to where it
    /// was last time and no copy came or went.
    /// </summary>
    public void CullFrom(Vector3 eye)
    {
        if (Vector3.DistanceSquared(eye, _culledFrom) < EyeSlack * EyeSlack) return;
        _culledFrom = eye;
        var kept = 0;
        var indices = _mesh.Indices;
        for (var copy = 0; copy < Capacity; copy++)
        {
            if (!_alive[copy]) continue;
            var first = copy * _perCopyTriangles;
            for (var t = first; t < first + _perCopyTriangles; t++)
            {
                var p = _planes[t];
                // Distance of the eye in front of the triangle's plane; behind by more than the slack is never seen.
                if (p.X * eye.X + p.Y * eye.Y + p.Z * eye.Z + p.W < -EyeSlack) continue;
                indices[kept * 3] = _all[t * 3];
                indices[kept * 3 + 1] = _all[t * 3 + 1];
                indices[kept * 3 + 2] = _all[t * 3 + 2];
                kept++;
            }
        }
        _mesh.TriangleCount = kept;
        if (kept > 0) Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexIndices, indices, kept * 3 * sizeof(ushort), 0);
    }

    public void Release()
    {
        Raylib.UnloadMesh(_mesh);
        ArrayPool<ushort>.Shared.Return(_all);
        ArrayPool<Vector4>.Shared.Return(_planes);
        ArrayPool<MeshSlot?>.Shared.Return(_owners, true);
        ArrayPool<bool>.Shared.Return(_alive);
        ArrayPool<int>.Shared.Return(Seen);
    }

    Vector3 Vertex(int i) => new(_mesh.Vertices[i * 3], _mesh.Vertices[i * 3 + 1], _mesh.Vertices[i * 3 + 2]);

    Vector3 Normal(int i) => new(_mesh.Normals[i * 3], _mesh.Normals[i * 3 + 1], _mesh.Normals[i * 3 + 2]);
}
