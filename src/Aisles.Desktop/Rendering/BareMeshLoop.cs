namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// The yardstick for the mesh pass: exactly what the pass drew in one frame after culling and
/// merging (the same meshes, matrices and shader), drawn again straight from a list, with the
/// instanced copies in buffers filled once. What the pass costs beyond this is its own work:
/// walking the scene, culling, grouping, merging.
/// </summary>
public sealed class BareMeshLoop
{
    readonly DrawList _list;
    readonly InstanceBuffer?[] _buffers;
    readonly LitShader _shader;

    BareMeshLoop(DrawList list, LitShader shader)
    {
        _list = list;
        _shader = shader;
        _buffers = new InstanceBuffer?[list.Entries.Count];
        for (var i = 0; i < _buffers.Length; i++)
            if (list.Entries[i].Instanced && shader.Instancing) _buffers[i] = new InstanceBuffer();
    }

    public int DrawCalls { get; private set; }

    /// <summary>Takes what the renderer's mesh pass draws in its next frame of meshes only.</summary>
    public static BareMeshLoop Record(SceneRenderer renderer, Action drawMeshes)
    {
        var list = new DrawList();
        renderer.RecordNextMeshes(list);
        drawMeshes();
        return new BareMeshLoop(list, renderer.Shader);
    }

    public void Draw()
    {
        DrawCalls = 0;
        Rlgl.SetCullFace(0);
        var entries = _list.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Blended) Rlgl.DisableDepthMask();
            if (_buffers[i] is { } buffer)
            {
                buffer.Draw(e.Mesh, ref _shader.Prepare(true, e.State, e.Texture), e.Models);
                DrawCalls++;
            }
            else
            {
                ref var material = ref _shader.Prepare(false, e.State, e.Texture);
                for (var j = 0; j < e.Models.Length; j++) Raylib.DrawMesh(e.Mesh, material, e.Models[j]);
                DrawCalls += e.Models.Length;
            }
            if (e.Blended) Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(1);
    }

    public void Release()
    {
        foreach (var buffer in _buffers) buffer?.Release();
    }
}
