namespace Aisles.Desktop.Rendering;

using Raylib_cs;

/// <summary>
/// The yardstick for the mesh pass: frame by frame, exactly what the pass drew in a run of frames
/// after culling and merging (the same meshes, matrices and shader), drawn again straight from
/// lists, the instanced copies of each frame sent in one write as the pass sends them. What the
/// pass costs beyond this is its own work: walking the scene, culling, grouping, merging.
/// </summary>
public sealed class BareMeshLoop
{
    readonly DrawList[] _frames;
    readonly InstanceBuffer _instances = new();
    readonly LitShader _shader;
    int[] _first = new int[256];

    public BareMeshLoop(LitShader shader, int frames)
    {
        _shader = shader;
        _frames = new DrawList[frames];
        for (var i = 0; i < frames; i++) _frames[i] = new DrawList();
    }

    public int DrawCalls { get; private set; }

    /// <summary>The emptied list frame <paramref name="frame"/> of the run is written into, for the renderer to record its next frame of meshes in.</summary>
    public DrawList Frame(int frame)
    {
        var list = _frames[frame];
        list.Clear();
        return list;
    }

    /// <summary>Draws recorded frame <paramref name="frame"/> of the run.</summary>
    public void Draw(int frame)
    {
        DrawCalls = 0;
        var list = _frames[frame];
        var entries = list.Entries;
        if (_first.Length < entries.Count) _first = new int[entries.Count * 2];
        var instanced = _shader.Instancing;
        if (instanced)
        {
            _instances.Begin();
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Instanced) _first[i] = _instances.Add(list.Models(e));
            }
            _instances.Send();
        }
        Rlgl.SetCullFace(0);
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Blended) Rlgl.DisableDepthMask();
            if (e.Instanced && instanced)
            {
                _instances.Draw(e.Mesh, ref _shader.Prepare(true, e.State, e.Texture), _first[i], e.Count);
                DrawCalls++;
            }
            else
            {
                ref var material = ref _shader.Prepare(false, e.State, e.Texture);
                var models = list.Models(e);
                for (var j = 0; j < models.Length; j++) Raylib.DrawMesh(e.Mesh, material, models[j]);
                DrawCalls += models.Length;
            }
            if (e.Blended) Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(1);
    }

    public void Release() => _instances.Release();
}
