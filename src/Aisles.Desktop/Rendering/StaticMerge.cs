namespace Aisles.Desktop.Rendering;

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

/// <summary>
/// Copies of one mesh baked into a few meshes in raylib's world space, one or more per floor cell,
/// each with room for a few more copies than it was made with. A group whose members stand still
/// is drawn this way; a copy that leaves is dropped from its chunk's triangles and one that arrives
/// takes a free place in a chunk of its cell, so a shop whose shelves empty and fill keeps its
/// merged meshes and patches them instead of building them again.
/// </summary>
public static unsafe class StaticMerge
{
    /// <summary>Most vertices of a chunk, as its indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    /// <summary>
    /// Vertices a new chunk has room for at least: a pile growing in its cell, or a bigger mesh
    /// taking it once it empties, then finds room in it rather than a new chunk.
    /// </summary>
    public const int FewestVertices = 1024;

    /// <summary>Cells of the floor the copies are sorted into, so a chunk off screen costs nothing.</summary>
    public const float CellSize = 8f;

    // Reused by every build: each cell's run of copies in Order, which holds their indices into
    // the models given, sorted by cell.
    static readonly Dictionary<(int, int), (int Start, int Count)> Cells = new(256);
    static int[] Order = new int[64];

    /// <summary>Chunks baked so far, for the bench: a shop that only empties and refills its shelves bakes none.</summary>
    public static int ChunksBaked { get; private set; }

    public static (int, int) CellOf(in Matrix4x4 model) =>
        // Raylib's layout keeps the translation in the last column.
        ((int)MathF.Floor(model.M14 / CellSize), (int)MathF.Floor(model.M34 / CellSize));

    /// <summary>Room for a bake of this many copies: the mesh pass asks for its biggest group when the world grows.</summary>
    public static void MakeRoom(int copies)
    {
        if (Order.Length < copies) Order = new int[copies];
    }

    /// <summary>Most copies of the mesh one chunk can hold.</summary>
    public static int MostCopies(Mesh source) => Math.Max(1, MaxVertices / Math.Max(1, source.VertexCount));

    /// <summary>
    /// Bakes the copies (raylib-layout model matrices, with their renderers' slots) into chunks by
    /// floor cell, adding them to output and telling each slot where its copy went. A chunk that
    /// emptied earlier (spare), of this mesh or another, is baked again before a new one is made:
    /// a shelf cleared and filled again, or a pile of another product, takes a chunk's arrays and
    /// buffers back, so the chunks made follow the most the shop ever held at once.
    /// </summary>
    public static void Build(Mesh source, ReadOnlySpan<Matrix4x4> models, ReadOnlySpan<MeshSlot> slots, List<MergedChunk> output,
        SpareChunks spare, int frame)
    {
        MakeRoom(models.Length);
        Cells.Clear();
        for (var i = 0; i < models.Length; i++) CollectionsMarshal.GetValueRefOrAddDefault(Cells, CellOf(models[i]), out _).Count++;
        var start = 0;
        foreach (var cell in Cells.Keys)
        {
            ref var run = ref CollectionsMarshal.GetValueRefOrNullRef(Cells, cell);
            var count = run.Count;
            run = (start, 0);
            start += count;
        }
        for (var i = 0; i < models.Length; i++)
        {
            ref var run = ref CollectionsMarshal.GetValueRefOrNullRef(Cells, CellOf(models[i]));
            Order[run.Start + run.Count++] = i;
        }
        var most = MostCopies(source);
        foreach (var (cell, run) in Cells)
        {
            var first = run.Start;
            var end = run.Start + run.Count;
            while (first < end)
            {
                var remaining = end - first;
                // Room to spare, so copies coming back to the shelves find a place.
                var chunk = TakeSpare(spare, source, remaining, cell);
                if (chunk == null)
                {
                    chunk = new MergedChunk(source, Math.Min(most, Math.Max(remaining + Math.Max(4, remaining / 2), FewestVertices / Math.Max(1, source.VertexCount))), cell);
                    spare.Made();
                }
                var count = Math.Min(chunk.Capacity, remaining);
                for (var k = 0; k < count; k++)
                {
                    var i = Order[first + k];
                    slots[i].MergedAt(chunk, chunk.Place(models[i], slots[i], frame));
                }
                chunk.Upload();
                output.Add(chunk);
                ChunksBaked++;
                first += count;
            }
        }
    }

    // The spare that holds them all, else the one that holds most; null when none holds a copy of the mesh.
    static MergedChunk? TakeSpare(List<MergedChunk> spare, Mesh source, int copies, (int, int) cell)
    {
        var best = -1;
        var bestCapacity = 0;
        for (var i = 0; i < spare.Count; i++)
        {
            var capacity = spare[i].CapacityFor(source);
            if (capacity == 0 || best >= 0 && !Fits(capacity, bestCapacity, copies)) continue;
            best = i;
            bestCapacity = capacity;
        }
        if (best < 0) return null;
        var chunk = spare[best];
        spare[best] = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        chunk.Take(source, cell);
        return chunk;
    }

    // Whether a spare of one capacity serves better than the best so far: one that holds them all
    // wastes least when smallest; while none does, the biggest leaves fewest for another chunk.
    static bool Fits(int capacity, int best, int copies) =>
        best < copies ? capacity > best : capacity >= copies && capacity < best;
}
