namespace Aisles.Desktop.Rendering;

using Raylib_cs;

/// <summary>
/// The mesh pass's batch groups by mesh and surface, kept from small to big as they are drawn;
/// groups unused for long are retired with their storage and handed to the next mesh and surface.
/// </summary>
public sealed class GroupTable(SpareChunks spare)
{
    readonly Dictionary<BatchKey, BatchGroup> _byKey = new();

    // Retired groups, kept with their storage for the next mesh and surface; room for every group made.
    readonly Stack<BatchGroup> _retired = new();
    int _made;

    /// <summary>The groups in drawing order.</summary>
    public List<BatchGroup> Groups { get; } = new(64);

    /// <summary>The group of a mesh and surface, made or taken from the retired ones when there is none.</summary>
    public BatchGroup For(int meshId, in SurfaceState state, Texture2D texture, float size, int frame)
    {
        var key = new BatchKey(meshId, state);
        if (_byKey.TryGetValue(key, out var group)) return group;
        if (_retired.TryPop(out group)) group.Assign(meshId, state, texture, size);
        else
        {
            group = new BatchGroup(meshId, state, texture, size, spare);
            _retired.EnsureCapacity(++_made);
        }
        group.LastUsedFrame = frame;
        _byKey[key] = group;
        // Small things first, big ones last: what is small mostly sits on what is big (a tomato in
        // its crate, a crate on the floor), so the depth test spares the big surfaces' hidden pixels.
        var at = Groups.Count;
        while (at > 0 && Groups[at - 1].Size > size) at--;
        Groups.Insert(at, group);
        return group;
    }

    /// <summary>Retires the groups unused for this many frames, unless the world still holds renderers of theirs.</summary>
    public void RetireUnused<T>(int frame, int unusedFrames, Dictionary<BatchKey, T> kept)
    {
        for (var i = Groups.Count - 1; i >= 0; i--)
        {
            var group = Groups[i];
            var key = new BatchKey(group.MeshId, group.State);
            if (frame - group.LastUsedFrame < unusedFrames || kept.ContainsKey(key)) continue;
            _byKey.Remove(key);
            group.Retire();
            Groups.RemoveAt(i);
            _retired.Push(group);
        }
    }
}
