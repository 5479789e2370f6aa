namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Copies of one mesh drawn in one instanced call from a buffer the GPU keeps: it is written
/// again only when the copies changed, and grows only when more copies come than ever before.
/// raylib's own instanced call makes, fills and frees a buffer on every call, which a software
/// driver pays for in fresh memory every frame.
/// </summary>
public sealed unsafe class InstanceBuffer
{
    uint _vbo;
    int _capacity;
    int _count;

    // What the buffer holds, column by column as GL reads a matrix.
    Matrix4x4[] _uploaded = new Matrix4x4[16];

    /// <summary>Room for this many copies, made when the group grows rather than when more of it shows.</summary>
    public void MakeRoom(int copies)
    {
        if (copies > _uploaded.Length) Array.Resize(ref _uploaded, copies);
    }

    /// <summary>Whether the last draw wrote the buffer: a still set of copies is sent once.</summary>
    public bool Wrote { get; private set; }

    /// <summary>Draws the copies with an instanced material (its shader reads "instanceTransform").</summary>
    public void Draw(Mesh mesh, ref Material material, ReadOnlySpan<Matrix4x4> models)
    {
        var count = models.Length;
        if (count == 0) return;
        Fill(models);
        var shader = material.Shader;
        var locs = shader.Locs;
        Rlgl.EnableShader(shader.Id);
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();

        var attribute = (uint)locs[(int)ShaderLocationIndex.MatrixModel];
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_vbo);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(attribute + i);
            Rlgl.SetVertexAttribute(attribute + i, 4, 0x1406, false, sizeof(Matrix4x4), (int)(i * sizeof(Vector4)));
            Rlgl.SetVertexAttributeDivisor(attribute + i, 1);
        }
        Rlgl.DisableVertexBuffer();

        var texture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var textureLoc = locs[(int)ShaderLocationIndex.MapAlbedo];
        if (texture.Id > 0 && textureLoc >= 0)
        {
            var slot = 0;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            Rlgl.SetUniform(textureLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        }
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), view), projection);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);

        if (texture.Id > 0 && textureLoc >= 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        // The mesh's array goes back to drawing one copy at a time.
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.SetVertexAttributeDivisor(attribute + i, 0);
            Rlgl.DisableVertexAttribute(attribute + i);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
    }

    // Writes the copies, transposed into GL's column order, only where they differ from what the buffer holds.
    void Fill(ReadOnlySpan<Matrix4x4> models)
    {
        var count = models.Length;
        if (count > _uploaded.Length) Array.Resize(ref _uploaded, Math.Max(count, _uploaded.Length * 2));
        var same = count == _count;
        for (var i = 0; i < count; i++)
        {
            var m = Matrix4x4.Transpose(models[i]);
            if (same && m == _uploaded[i]) continue;
            same = false;
            _uploaded[i] = m;
        }
        Wrote = !same;
        if (same) return;
        _count = count;
        fixed (Matrix4x4* data = _uploaded)
        {
            if (count > _capacity)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _capacity = _uploaded.Length;
                _vbo = Rlgl.LoadVertexBuffer(data, _capacity * sizeof(Matrix4x4), true);
            }
            else Rlgl.UpdateVertexBuffer(_vbo, data, count * sizeof(Matrix4x4), 0);
        }
    }

    public void Release()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _capacity = 0;
        _count = 0;
    }
}
