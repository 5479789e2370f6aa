namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>
/// The yardstick for the mesh pass: the same meshes with the same shader and the same grouping,
/// but their matrices taken once and drawn straight from arrays, with no scene to walk.
/// </summary>
public sealed class BareMeshLoop
{
    readonly List<(Mesh mesh, SurfaceState state, Texture2D texture, Matrix4x4[] matrices)> _batches = new();
    readonly LitShader _shader;

    BareMeshLoop(LitShader shader) => _shader = shader;

    public int DrawCalls { get; private set; }

    /// <summary>Takes the world's mesh renderers as the renderer last saw them (draw a frame first).</summary>
    public static BareMeshLoop Snapshot(World world, SceneRenderer renderer)
    {
        var loop = new BareMeshLoop(renderer.Shader);
        var byKey = new Dictionary<BatchKey, List<Matrix4x4>>();
        var first = new Dictionary<BatchKey, Texture2D>();
        var meshes = RenderSet.Of(world).Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            if (meshes[i].RendererHandle is not MeshSlot slot) continue;
            var key = new BatchKey(slot.MeshId, slot.State);
            if (!byKey.TryGetValue(key, out var list))
            {
                byKey[key] = list = new List<Matrix4x4>();
                first[key] = slot.Texture;
            }
            list.Add(slot.Model);
        }
        foreach (var (key, list) in byKey)
            loop._batches.Add((renderer.Meshes.Get(key.MeshId), key.State, first[key], list.ToArray()));
        return loop;
    }

    public void Draw()
    {
        DrawCalls = 0;
        Rlgl.SetCullFace(0);
        for (var i = 0; i < _batches.Count; i++)
        {
            var (mesh, state, texture, matrices) = _batches[i];
            if (matrices.Length == 1 || !_shader.Instancing)
            {
                ref var material = ref _shader.Prepare(false, state, texture);
                for (var j = 0; j < matrices.Length; j++) Raylib.DrawMesh(mesh, material, matrices[j]);
                DrawCalls += matrices.Length;
            }
            else
            {
                ref var material = ref _shader.Prepare(true, state, texture);
                Raylib.DrawMeshInstanced(mesh, material, matrices, matrices.Length);
                DrawCalls++;
            }
        }
        Rlgl.SetCullFace(1);
    }
}
