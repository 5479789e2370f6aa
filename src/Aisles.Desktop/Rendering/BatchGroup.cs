namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// The renderers of one frame that share a mesh and a surface. The moving ones are drawn with
/// one instanced call; the ones that have stood still for a while are merged into a few static
/// meshes once their set stops changing (a software driver pays for every instance it sets up,
/// while a merged mesh costs it only its vertices).
/// </summary>
public sealed class BatchGroup(int meshId, SurfaceState state, Texture2D texture, float size)
{
    const ulong Seed = 14695981039346656037UL;

    public readonly int MeshId = meshId;
    public readonly SurfaceState State = state;
    public readonly Texture2D Texture = texture;

    /// <summary>How big its first member was, in world units: groups are drawn from small to big.</summary>
    public readonly float Size = size;
    public Matrix4x4[] Moving = new Matrix4x4[16];
    public int MovingCount;
    public Matrix4x4[] Still = new Matrix4x4[16];
    public int StillCount;
    public readonly List<MergedChunk> Merged = new();
    public readonly DynamicBatch Dynamic = new();
    public int LastUsedFrame;
    public bool Retired;

    /// <summary>Frames for which the still set has stayed the same.</summary>
    public int StableFrames;

    ulong _signature = Seed;
    ulong _lastSignature;
    int _lastStillCount = -1;

    public int Count => MovingCount + StillCount;

    public void AddMoving(in Matrix4x4 model)
    {
        if (MovingCount == Moving.Length) Array.Resize(ref Moving, MovingCount * 2);
        Moving[MovingCount++] = model;
    }

    public void AddStill(in Matrix4x4 model, int slotId)
    {
        if (StillCount == Still.Length) Array.Resize(ref Still, StillCount * 2);
        Still[StillCount++] = model;
        _signature = (_signature ^ (uint)slotId) * 1099511628211UL;
    }

    /// <summary>Ends the frame's collection: the merged meshes go if the still set changed.</summary>
    public void Settle()
    {
        var same = _signature == _lastSignature && StillCount == _lastStillCount;
        StableFrames = same ? StableFrames + 1 : 0;
        if (!same) ReleaseMerged();
        _lastSignature = _signature;
        _lastStillCount = StillCount;
        _signature = Seed;
    }

    public void Clear()
    {
        MovingCount = 0;
        StillCount = 0;
    }

    public void ReleaseMerged()
    {
        for (var i = 0; i < Merged.Count; i++) Merged[i].Release();
        Merged.Clear();
    }
}

/// <summary>Finds the batch group for a mesh and surface.</summary>
public readonly record struct BatchKey(int MeshId, SurfaceState State);
