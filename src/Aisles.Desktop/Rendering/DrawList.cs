namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// What the mesh pass drew in one frame, after culling and merging, in its order: the meshes
/// (merged chunks among them), their surfaces and their matrices. The window bench's bare loop
/// draws it again with nothing else, as the yardstick for the pass's own work. Cleared and
/// filled again frame after frame, it keeps its room.
/// </summary>
public sealed class DrawList
{
    readonly List<Entry> _entries = new(256);
    Matrix4x4[] _models = new Matrix4x4[1024];
    int _modelCount;

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>One draw call: one copy, or many in one instanced call; blended ones are drawn without writing depth.</summary>
    public readonly record struct Entry(Mesh Mesh, SurfaceState State, Texture2D Texture, int First, int Count, bool Instanced, bool Blended);

    /// <summary>The matrices of an entry's copies.</summary>
    public ReadOnlySpan<Matrix4x4> Models(in Entry entry) => new(_models, entry.First, entry.Count);

    public void Clear()
    {
        _entries.Clear();
        _modelCount = 0;
    }

    public void Add(Mesh mesh, in SurfaceState state, Texture2D texture, ReadOnlySpan<Matrix4x4> models, bool instanced, bool blended = false)
    {
        if (_modelCount + models.Length > _models.Length) Array.Resize(ref _models, Math.Max(_modelCount + models.Length, _models.Length * 2));
        models.CopyTo(_models.AsSpan(_modelCount));
        _entries.Add(new Entry(mesh, state, texture, _modelCount, models.Length, instanced, blended));
        _modelCount += models.Length;
    }
}
