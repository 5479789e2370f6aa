namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Moving copies of a small mesh (the parts of walking people) written out in world space each
/// frame into one mesh that is drawn with one call: for a software driver, setting up an
/// instance costs more than the few vertices it holds.
/// </summary>
public sealed unsafe class DynamicBatch
{
    /// <summary>Meshes with more vertices than this are instanced instead.</summary>
    public const int MaxSourceVertices = 256;

    const int MaxVertices = 65535;

    Mesh _mesh;
    int _capacity;
    int _sourceVertices;
    int _sourceTriangles;

    /// <summary>Whether this many copies of the mesh fit in one batch.</summary>
    public static bool Fits(Mesh source, int copies) =>
        source.VertexCount <= MaxSourceVertices && copies * source.VertexCount <= MaxVertices;

    public void Draw(Mesh source, Matrix4x4[] models, int count, ref Material material)
    {
        Reserve(source, count);
        var n = source.VertexCount;
        for (var c = 0; c < count; c++)
        {
            var m = Matrix4x4.Transpose(models[c]);
            // Rotation times scale: the normals go through each axis divided by its length squared;
            // the shader normalises them.
            var x = new Vector3(m.M11, m.M12, m.M13);
            var y = new Vector3(m.M21, m.M22, m.M23);
            var z = new Vector3(m.M31, m.M32, m.M33);
            x /= x.LengthSquared();
            y /= y.LengthSquared();
            z /= z.LengthSquared();
            var o = c * n * 3;
            for (var i = 0; i < n; i++, o += 3)
            {
                var p = Vector3.Transform(new Vector3(source.Vertices[i * 3], source.Vertices[i * 3 + 1], source.Vertices[i * 3 + 2]), m);
                var q = x * source.Normals[i * 3] + y * source.Normals[i * 3 + 1] + z * source.Normals[i * 3 + 2];
                _mesh.Vertices[o] = p.X;
                _mesh.Vertices[o + 1] = p.Y;
                _mesh.Vertices[o + 2] = p.Z;
                _mesh.Normals[o] = q.X;
                _mesh.Normals[o + 1] = q.Y;
                _mesh.Normals[o + 2] = q.Z;
            }
        }
        var bytes = count * n * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals, bytes, 0);
        var drawn = _mesh;
        drawn.TriangleCount = count * _sourceTriangles;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    // Room for this many copies, with the texture coordinates and triangles of all of them laid out once.
    void Reserve(Mesh source, int count)
    {
        if (count <= _capacity && source.VertexCount == _sourceVertices && source.TriangleCount == _sourceTriangles) return;
        Release();
        var n = source.VertexCount;
        _capacity = Math.Min(Math.Max(count + count / 2, 8), MaxVertices / n);
        _sourceVertices = n;
        _sourceTriangles = source.TriangleCount;
        _mesh = new Mesh(n * _capacity, _sourceTriangles * _capacity);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        var indices = _sourceTriangles * 3;
        for (var c = 0; c < _capacity; c++)
        {
            for (var i = 0; i < n * 2; i++) _mesh.TexCoords[c * n * 2 + i] = source.TexCoords[i];
            for (var i = 0; i < indices; i++) _mesh.Indices[c * indices + i] = (ushort)(source.Indices[i] + c * n);
        }
        Raylib.UploadMesh(ref _mesh, true);
    }

    public void Release()
    {
        if (_capacity == 0) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        _capacity = 0;
    }
}
