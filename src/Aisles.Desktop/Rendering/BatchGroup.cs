namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// The renderers of one frame that share a mesh and a surface. The moving ones are drawn with
/// one instanced call; the ones that have stood still for a while are merged into static meshes
/// (a software driver pays for every instance it sets up, while a merged mesh costs it only its
/// vertices). Merged copies stay where they are while their renderers stand still; one that
/// moves or goes is dropped from its chunk, and newcomers fill free places once the set of
/// those not yet merged has settled.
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

    /// <summary>Still renderers of this frame that no merged chunk holds yet, with their ids.</summary>
    public Matrix4x4[] Still = new Matrix4x4[16];
    public int[] StillIds = new int[16];
    public int StillCount;

    /// <summary>Still renderers of this frame drawn from merged chunks.</summary>
    public int MergedSeen;

    public readonly List<MergedChunk> Merged = new();

    // Chunks whose copies all went: kept with their arrays and buffers for the next bake of this mesh.
    readonly List<MergedChunk> _spare = new();
    public readonly DynamicBatch Dynamic = new();
    public int LastUsedFrame;
    public bool Retired;

    /// <summary>Frames for which the still set not yet merged has stayed the same.</summary>
    public int StableFrames;

    readonly Dictionary<int, MergedPlace> _placed = new();
    int _placedRoom;
    ulong _signature = Seed;
    ulong _lastSignature;
    int _lastStillCount = -1;

    public int Count => MovingCount + StillCount + MergedSeen;

    /// <summary>Live renderers of this frame in the group, in view or not.</summary>
    public int Members;

    public void AddMoving(in Matrix4x4 model)
    {
        if (MovingCount == Moving.Length) Array.Resize(ref Moving, MovingCount * 2);
        Moving[MovingCount++] = model;
    }

    public void AddStill(in Matrix4x4 model, int slotId, int frame)
    {
        if (_placed.TryGetValue(slotId, out var at))
        {
            if (at.Chunk.SameModel(at.Copy, model))
            {
                at.Chunk.Seen[at.Copy] = frame;
                MergedSeen++;
                return;
            }
            // It stands somewhere else now: its old copy goes and it is merged again when it settles.
            at.Chunk.Hide(at.Copy);
            _placed.Remove(slotId);
        }
        if (StillCount == Still.Length)
        {
            Array.Resize(ref Still, StillCount * 2);
            Array.Resize(ref StillIds, StillCount * 2);
        }
        StillIds[StillCount] = slotId;
        Still[StillCount++] = model;
        _signature = (_signature ^ (uint)slotId) * 1099511628211UL;
    }

    /// <summary>Ends the frame's collection: merged copies not seen go, and empty chunks with them.</summary>
    public void Settle(int frame)
    {
        MakeRoom(Members);
        Members = 0;
        for (var i = Merged.Count - 1; i >= 0; i--)
        {
            var chunk = Merged[i];
            for (var c = 0; c < chunk.Capacity; c++)
            {
                if (!chunk.IsAlive(c) || chunk.Seen[c] == frame) continue;
                chunk.Hide(c);
                _placed.Remove(chunk.Id(c));
            }
            if (chunk.Alive > 0) continue;
            _spare.Add(chunk);
            Merged.RemoveAt(i);
        }
        var same = _signature == _lastSignature && StillCount == _lastStillCount;
        StableFrames = same ? StableFrames + 1 : 0;
        _lastSignature = _signature;
        _lastStillCount = StillCount;
        _signature = Seed;
    }

    // Any member may move, stop or come into view at once (a shelf emptied into bags, the camera
    // turning to the crowd), so the lists of this frame's moving and unmerged still copies keep room
    // for every live member, seen or not, as does the map of merged places: they grow when the group
    // does, not when more of it moves or is merged than ever before.
    void MakeRoom(int members)
    {
        if (members <= Moving.Length && members <= Still.Length && members <= _placedRoom) return;
        _placedRoom = Math.Max(_placedRoom, _placed.EnsureCapacity(members));
        var room = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)members);
        if (Moving.Length < room) Array.Resize(ref Moving, room);
        if (Still.Length < room)
        {
            Array.Resize(ref Still, room);
            Array.Resize(ref StillIds, room);
        }
    }

    /// <summary>Puts the still renderers not yet merged into free places of their cells' chunks; the rest stay unmerged.</summary>
    public void PlaceInFreeCopies(int frame)
    {
        if (Merged.Count == 0) return;
        var kept = 0;
        for (var i = 0; i < StillCount; i++)
        {
            var chunk = ChunkWithRoom(StaticMerge.CellOf(Still[i]));
            if (chunk == null)
            {
                Still[kept] = Still[i];
                StillIds[kept++] = StillIds[i];
                continue;
            }
            _placed[StillIds[i]] = new MergedPlace(chunk, chunk.Place(Still[i], StillIds[i], frame));
            MergedSeen++;
        }
        StillCount = kept;
    }

    /// <summary>Bakes the still renderers not yet merged into new chunks.</summary>
    public void MergeRest(Mesh mesh, int frame)
    {
        StaticMerge.Build(mesh, new ReadOnlySpan<Matrix4x4>(Still, 0, StillCount), new ReadOnlySpan<int>(StillIds, 0, StillCount), Merged, _placed, _spare, frame);
        MergedSeen += StillCount;
        StillCount = 0;
    }

    MergedChunk? ChunkWithRoom((int, int) cell)
    {
        for (var i = 0; i < Merged.Count; i++)
            if (Merged[i].Cell == cell && Merged[i].Alive < Merged[i].Capacity) return Merged[i];
        return null;
    }

    public void Clear()
    {
        MovingCount = 0;
        StillCount = 0;
        MergedSeen = 0;
    }

    public void ReleaseMerged()
    {
        for (var i = 0; i < Merged.Count; i++) Merged[i].Release();
        for (var i = 0; i < _spare.Count; i++) _spare[i].Release();
        Merged.Clear();
        _spare.Clear();
        _placed.Clear();
    }
}

/// <summary>Finds the batch group for a mesh and surface.</summary>
public readonly record struct BatchKey(int MeshId, SurfaceState State);
