namespace Aisles.Platform.Rendering;

using System.Runtime.CompilerServices;

/// <summary>
/// The renderers of one world that are live (enabled on an active object). Each renderer adds
/// itself in OnEnable and leaves in OnDisable, so the drawer reads flat lists every frame
/// instead of walking the hierarchy.
/// </summary>
public sealed class RenderSet
{
    static readonly ConditionalWeakTable<World, RenderSet> Sets = new();

    public RenderList<MeshRenderer> Meshes { get; } = new();
    public RenderList<SpriteRenderer> Sprites { get; } = new();
    public RenderList<LineRenderer> Lines { get; } = new();
    public RenderList<TextMesh> Texts { get; } = new();
    public RenderList<ParticleSystem> Particles { get; } = new();
    public RenderList<Light> Lights { get; } = new();

    public static RenderSet Of(World world) => Sets.GetValue(world, static _ => new RenderSet());
}

/// <summary>A list that adds at the end and removes by swapping in the last item; order is not kept.</summary>
public sealed class RenderList<T> where T : class, IRenderSlot
{
    readonly List<T> _items = new(256);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        item.RenderSlot = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var slot = item.RenderSlot;
        if (slot < 0) return;
        var last = _items.Count - 1;
        if (slot != last)
        {
            _items[slot] = _items[last];
            _items[slot].RenderSlot = slot;
        }
        _items.RemoveAt(last);
        item.RenderSlot = -1;
    }
}

/// <summary>Where a renderer sits in its world's render list, -1 while it is not live.</summary>
public interface IRenderSlot
{
    int RenderSlot { get; set; }
}
