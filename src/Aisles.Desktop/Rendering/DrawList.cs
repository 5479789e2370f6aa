namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// What the mesh pass drew in one frame, after culling and merging, in its order: the meshes
/// (merged chunks among them), their surfaces and their matrices. The window bench's bare loop
/// draws it again with nothing else, as the yardstick for the pass's own work.
/// </summary>
public sealed class DrawList
{
    public List<Entry> Entries { get; } = new();

    /// <summary>One draw call: one copy, or many in one instanced call; blended ones are drawn without writing depth.</summary>
    public readonly record struct Entry(Mesh Mesh, SurfaceState State, Texture2D Texture, Matrix4x4[] Models, bool Instanced, bool Blended);

    public void Add(Mesh mesh, in SurfaceState state, Texture2D texture, ReadOnlySpan<Matrix4x4> models, bool instanced, bool blended = false) =>
        Entries.Add(new Entry(mesh, state, texture, models.ToArray(), instanced, blended));
}
