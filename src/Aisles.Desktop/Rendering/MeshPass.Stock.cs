namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Raylib_cs;

// The mesh pass's stocking: slots and groups made when the world grows, not when it shows more.
public sealed partial class MeshPass
{
    /// <summary>
    /// Makes a slot for every renderer of the world, live or waiting in a pool, and a group for
    /// each mesh and surface among them with room to draw and bake all of its renderers, whenever the world has
    /// more objects than last time: the frame that built them pays, not the one in which a pooled
    /// product first shows or a money pile grows bigger than ever.
    /// </summary>
    public void Stock(World world)
    {
        var all = world.Objects.All;
        if (all.Count <= _stockedFor)
        {
            _stockedFor = all.Count;
            return;
        }
        _stockedFor = all.Count;
        _room.Clear();
        var renderers = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].GetComponent<MeshRenderer>() is not { } renderer) continue;
            renderers++;
            var at = RaylibSpace.Point(renderer.Transform.Position);
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
            var state = Surface(renderer.SharedMaterial, out var texture);
            if (state.Transparent) continue;
            var scale = renderer.Transform.LossyScale;
            var size = Size(scale);
            // Room at every level it may be drawn at from near or far, so walking about makes nothing.
            var round = MeshLibrary.IsRound(renderer.Shape);
            var finest = round ? MeshLibrary.DetailFor(size, -1) : 0;
            var coarsest = round ? MeshLibrary.DetailFor(size, 2) : 0;
            for (var detail = finest; detail <= coarsest; detail++)
            {
                var key = new BatchKey(MeshLibrary.IdFor(renderer.Shape, scale, detail), state);
                _room[key] = _room.TryGetValue(key, out var room) ? room with { Members = room.Members + 1 } : new GroupRoom(1, texture, size);
            }
        }
        _slots.MakeUpTo(renderers);
        _instances.MakeRoom(renderers);
        // A little past the things there are now: the shop's walkers go round its edges.
        if (renderers > 0) _detail.Cover(min - new Vector3(StaticMerge.CellSize), max + new Vector3(StaticMerge.CellSize));
        foreach (var (key, room) in _room)
        {
            GroupFor(key.MeshId, key.State, room.Texture, room.Size).MakeRoom(room.Members);
            StaticMerge.MakeRoom(room.Members);
        }
    }

    readonly record struct GroupRoom(int Members, Texture2D Texture, float Size);
}
