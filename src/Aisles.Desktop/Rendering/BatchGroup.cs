namespace Aisles.Desktop.Rendering;

using System.Buffers;
using System.Numerics;
using Raylib_cs;

/// <summary>
/// The renderers of one frame that share a mesh and a surface. The moving ones are drawn with
/// one instanced call; the ones that have stood still for a while are merged into static meshes
/// (a software driver pays for every instance it sets up, while a merged mesh costs it only its
/// vertices). Merged copies stay where they are while their renderers stand still; one that
/// moves or goes is dropped from its chunk, and newcomers fill free places once the set of
/// those not yet merged has settled. A retired group is kept with its storage and handed to the
/// next mesh and surface that need one.
/// </summary>
public sealed class BatchGroup
{
    const ulong Seed = 14695981039346656037UL;
    const int FirstRoom = 16;

    public int MeshId { get; private set; }
    public SurfaceState State { get; private set; }
    public Texture2D Texture { get; private set; }

    /// <summary>How big its first member was, in world units: groups are drawn from small to big.</summary>
    public float Size { get; private set; }

    /// <summary>Counts the times the group was given a mesh and surface; a slot holding an older count holds a retired group.</summary>
    public int Use { get; private set; }

    public Matrix4x4[] Moving = ArrayPool<Matrix4x4>.Shared.Rent(FirstRoom);
    public int MovingCount;

    /// <summary>Still renderers of this frame that no merged chunk holds yet, with their slots.</summary>
    public Matrix4x4[] Still = ArrayPool<Matrix4x4>.Shared.Rent(FirstRoom);
    public MeshSlot?[] StillSlots = ArrayPool<MeshSlot?>.Shared.Rent(FirstRoom);
    public int StillCount;

    /// <summary>Still renderers of this frame drawn from merged chunks.</summary>
    public int MergedSeen;

    public readonly List<MergedChunk> Merged = new();

    // Chunks whose copies all went, shared by every group: a colour change, a group made again
    // after it retired or a pile of another mesh bakes into the chunks others emptied.
    readonly SpareChunks _spare;

    /// <summary>Where this frame's still copies not yet merged, and the moving ones, start in the pass's instance buffer.</summary>
    public int StillFirst, MovingFirst;
    public int LastUsedFrame;

    /// <summary>Frames for which the still set not yet merged has stayed the same.</summary>
    public int StableFrames;

    ulong _signature = Seed;
    ulong _lastSignature;
    int _lastStillCount = -1;

    public BatchGroup(int meshId, SurfaceState state, Texture2D texture, float size, SpareChunks spare)
    {
        _spare = spare;
        Assign(meshId, state, texture, size);
    }

    public int Count => MovingCount + StillCount + MergedSeen;

    /// <summary>Live renderers of this frame in the group, in view or not.</summary>
    public int Members;

    /// <summary>Gives the group (new, or retired and kept) a mesh and surface; slots of its earlier use see it retired.</summary>
    public void Assign(int meshId, SurfaceState state, Texture2D texture, float size)
    {
        Use++;
        MeshId = meshId;
        State = state;
        Texture = texture;
        Size = size;
        StableFrames = 0;
        _signature = Seed;
        _lastSignature = 0;
        _lastStillCount = -1;
        Members = 0;
        Clear();
    }

    public void AddMoving(in Matrix4x4 model)
    {
        if (MovingCount == Moving.Length) Grow(ref Moving, MovingCount * 2);
        Moving[MovingCount++] = model;
    }

    public void AddStill(MeshSlot slot, int frame)
    {
        // A slot keeps its chunk only while the chunk holds its copy where it was baked: a renderer
        // that moves is drawn as moving that frame, and a copy not seen in a frame goes from its
        // chunk, and from its slot, in that frame's settling.
        if (slot.Chunk is { } chunk && chunk.Holder == this)
        {
            chunk.Seen[slot.Copy] = frame;
            MergedSeen++;
            return;
        }
        if (StillCount == Still.Length)
        {
            Grow(ref Still, StillCount * 2);
            Grow(ref StillSlots, StillCount * 2);
        }
        StillSlots[StillCount] = slot;
        Still[StillCount++] = slot.Model;
        _signature = (_signature ^ (uint)slot.Id) * 1099511628211UL;
    }

    /// <summary>Ends the frame's collection: merged copies not seen go, and empty chunks with them.</summary>
    public void Settle(int frame)
    {
        MakeRoom(Members);
        Members = 0;
        // Each living copy's renderer counts once when seen, so when as many were seen as live, none went.
        var alive = 0;
        for (var i = 0; i < Merged.Count; i++) alive += Merged[i].Alive;
        var someWent = alive != MergedSeen;
        for (var i = Merged.Count - 1; i >= 0; i--)
        {
            var chunk = Merged[i];
            if (someWent)
                for (var c = 0; c < chunk.Capacity; c++)
                    if (chunk.IsAlive(c) && chunk.Seen[c] != frame) Drop(chunk, c);
            if (chunk.Alive > 0) continue;
            chunk.Holder = null;
            _spare.Add(chunk);
            Merged.RemoveAt(i);
        }
        var same = _signature == _lastSignature && StillCount == _lastStillCount;
        StableFrames = same ? StableFrames + 1 : 0;
        _lastSignature = _signature;
        _lastStillCount = StillCount;
        _signature = Seed;
    }

    // A copy goes, and the slot forgets it unless it was merged again elsewhere since.
    static void Drop(MergedChunk chunk, int copy)
    {
        if (chunk.Owner(copy) is { } owner && owner.Chunk == chunk && owner.Copy == copy)
        {
            owner.Chunk = null;
            owner.Copy = 0;
        }
        chunk.Hide(copy);
    }

    /// <summary>
    /// Makes room for this many live members. Any member may move, stop or come into view at once
    /// (a shelf emptied into bags, the camera turning to the crowd), so the lists of this frame's
    /// moving and unmerged still copies keep room for every live member, seen or not, and the
    /// chunk list for one chunk each: they grow when the group does, not when more of it moves or
    /// is merged than ever before, and they grow into arrays other groups gave back.
    /// </summary>
    public void MakeRoom(int members)
    {
        if (members <= Moving.Length && members <= Still.Length && members <= Merged.Capacity) return;
        if (Moving.Length < members) Grow(ref Moving, members);
        if (Still.Length < members)
        {
            Grow(ref Still, members);
            Grow(ref StillSlots, members);
        }
        Merged.EnsureCapacity(members);
    }

    static void Grow<T>(ref T[] array, int room)
    {
        var bigger = ArrayPool<T>.Shared.Rent(room);
        array.AsSpan().CopyTo(bigger);
        ArrayPool<T>.Shared.Return(array, System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>());
        array = bigger;
    }

    /// <summary>Puts the still renderers not yet merged into free places of their cells' chunks; the rest stay unmerged.</summary>
    public void PlaceInFreeCopies(int frame)
    {
        if (Merged.Count == 0) return;
        var kept = 0;
        for (var i = 0; i < StillCount; i++)
        {
            var slot = StillSlots[i]!;
            var chunk = ChunkWithRoom(StaticMerge.CellOf(Still[i]));
            if (chunk == null)
            {
                Still[kept] = Still[i];
                StillSlots[kept++] = slot;
                continue;
            }
            slot.MergedAt(chunk, chunk.Place(Still[i], slot, frame));
            MergedSeen++;
        }
        StillCount = kept;
    }

    /// <summary>Bakes the still renderers not yet merged into new chunks.</summary>
    public void MergeRest(Mesh mesh, int frame)
    {
        var first = Merged.Count;
        StaticMerge.Build(mesh, new ReadOnlySpan<Matrix4x4>(Still, 0, StillCount), new ReadOnlySpan<MeshSlot>(StillSlots!, 0, StillCount), Merged, _spare, frame);
        for (var i = first; i < Merged.Count; i++) Merged[i].Holder = this;
        MergedSeen += StillCount;
        StillCount = 0;
    }

    /// <summary>
    /// Keeps in <see cref="Still"/>, for this frame's drawing, only the unmerged copies in view: a group
    /// too small to merge draws its still copies every frame. Their slots stay behind unsorted.
    /// </summary>
    public void KeepStillInView(in Frustum frustum)
    {
        var kept = 0;
        for (var i = 0; i < StillCount; i++)
            if (StillSlots[i]!.InView(frustum)) Still[kept++] = Still[i];
        StillCount = kept;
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

    /// <summary>Empties every chunk into the spares, with their buffers, for the next group that bakes.</summary>
    public void Retire()
    {
        for (var i = 0; i < Merged.Count; i++)
        {
            var chunk = Merged[i];
            for (var c = 0; c < chunk.Capacity; c++)
                if (chunk.IsAlive(c)) Drop(chunk, c);
            chunk.Holder = null;
            _spare.Add(chunk);
        }
        Merged.Clear();
        Clear();
        Use++;
    }

    /// <summary>Lets go of the chunks it draws; the spares are the mesh pass's.</summary>
    public void ReleaseMerged()
    {
        for (var i = 0; i < Merged.Count; i++) Merged[i].Release();
        Merged.Clear();
    }
}

/// <summary>Finds the batch group for a mesh and surface.</summary>
public readonly record struct BatchKey(int MeshId, SurfaceState State);
