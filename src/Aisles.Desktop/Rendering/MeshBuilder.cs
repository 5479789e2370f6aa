namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>Collects vertices and triangles (counter-clockwise seen from outside) and uploads them as a raylib mesh.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and texture coordinates run in parallel: one index means the same vertex
    /// in all three.
    /// </summary>
    readonly List<Vector3> _positions = new(512);
    readonly List<Vector3> _normals = new(512);
    readonly List<Vector2> _uvs = new(512);
    readonly List<ushort> _indices = new(2048);

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<ushort> Indices => _indices;

    /// <summary>Empties it for the next mesh, keeping its room.</summary>
    public MeshBuilder Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _indices.Clear();
        return this;
    }

    /// <summary>
    /// Returns the index to pass to Triangle or Quad. The normal may have any length but zero,
    /// which cannot be normalised.
    /// </summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Indices are stored in 16 bits, so they must not exceed 65535.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A quad a-b-c-d, counter-clockwise seen from the side it faces.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        // Both triangles share the diagonal from a to c and keep the quad's winding.
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Copies the data into raylib-owned memory and sends it to the GPU.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var i = 0; i < _positions.Count; i++)
        {
            var p = _positions[i];
            var n = _normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = _uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = _uvs[i].Y;
        }
        for (var i = 0; i < _indices.Count; i++) mesh.Indices[i] = _indices[i];
        // False asks for static buffers, meant for data that does not change after upload.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
