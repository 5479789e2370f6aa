namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// The copies of every instanced draw of a frame, laid out one after another in one buffer the
/// GPU keeps and sent with one write before the frame's first draw: a software driver pays for
/// each buffer write that comes between draws far more than for the bytes, so the copies of
/// many groups go in one write, and only the stretch that differs from last frame's is sent.
/// The buffer grows only when more copies come than ever before. raylib's own instanced call
/// makes, fills and frees a buffer on every call.
/// </summary>
public sealed unsafe class InstanceBuffer
{
    uint _vbo;
    int _capacity;
    int _count;
    int _sentCount;

    // What the buffer holds (or will, once sent), column by column as GL reads a matrix.
    Matrix4x4[] _copies = new Matrix4x4[64];

    // The stretch written since the last send.
    int _changedFrom = int.MaxValue;
    int _changedTo;

    /// <summary>Room for this many copies a frame, made when the world grows rather than when more of it shows.</summary>
    public void MakeRoom(int copies)
    {
        if (copies > _copies.Length) Array.Resize(ref _copies, copies);
    }

    /// <summary>Copies sent by the last <see cref="Send"/>; 0 when the buffer already held them all.</summary>
    public int Sent { get; private set; }

    /// <summary>Starts laying out a frame's copies from the buffer's start.</summary>
    public void Begin() => _count = 0;

    /// <summary>Lays copies (raylib-layout model matrices) after those of the frame so far; returns where they start.</summary>
    public int Add(ReadOnlySpan<Matrix4x4> models)
    {
        var first = _count;
        var end = first + models.Length;
        if (end > _copies.Length) Array.Resize(ref _copies, Math.Max(end, _copies.Length * 2));
        for (var i = 0; i < models.Length; i++)
        {
            var m = Matrix4x4.Transpose(models[i]);
            var at = first + i;
            if (at < _sentCount && m == _copies[at]) continue;
            _copies[at] = m;
            if (at < _changedFrom) _changedFrom = at;
            _changedTo = at + 1;
        }
        _count = end;
        return first;
    }

    /// <summary>Sends the frame's copies that differ from what the buffer holds, in one write.</summary>
    public void Send()
    {
        Sent = 0;
        if (_count > _capacity)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _capacity = _copies.Length;
            fixed (Matrix4x4* data = _copies) _vbo = Rlgl.LoadVertexBuffer(data, _capacity * sizeof(Matrix4x4), true);
            Sent = _count;
        }
        else if (_changedTo > _changedFrom)
        {
            fixed (Matrix4x4* data = _copies)
                Rlgl.UpdateVertexBuffer(_vbo, data + _changedFrom, (_changedTo - _changedFrom) * sizeof(Matrix4x4), _changedFrom * sizeof(Matrix4x4));
            Sent = _changedTo - _changedFrom;
        }
        _sentCount = _count;
        _changedFrom = int.MaxValue;
        _changedTo = 0;
    }

    /// <summary>Draws copies laid out by <see cref="Add"/> and sent, with an instanced material (its shader reads "instanceTransform").</summary>
    public void Draw(Mesh mesh, ref Material material, int first, int count)
    {
        if (count == 0) return;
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
            Rlgl.SetVertexAttribute(attribute + i, 4, 0x1406, false, sizeof(Matrix4x4), first * sizeof(Matrix4x4) + (int)(i * sizeof(Vector4)));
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

    public void Release()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _capacity = 0;
        _count = 0;
        _sentCount = 0;
        _changedFrom = int.MaxValue;
        _changedTo = 0;
    }
}
