namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>
/// Draws mesh renderers: opaque ones grouped by mesh and surface into instanced calls (merged
/// into static meshes once they stand still), then the blended ones one by one from far to near.
/// Collects the floor shadow blobs as it goes.
/// </summary>
public sealed partial class MeshPass
{
    const int RetireAfterFrames = 600;
    const int SettleFrames = 30;
    const int StillAfterFrames = 30;
    const int MergeAfterFrames = 10;
    const int MergeAtLeast = 12;

    // A renderer not live for this long gives its slot up to the next renderer drawn for the first time.
    const int FreeSlotAfterFrames = 60;

    readonly MeshLibrary _meshes;
    readonly LitShader _shader;
    readonly TextureCache _textures;

    // Emptied chunks, shared by every group: any mesh that fits bakes into them.
    readonly SpareChunks _spare = new();
    readonly GroupTable _table;
    readonly List<BatchGroup> _groups;

    // The instanced copies of every group, sent once a frame.
    readonly InstanceBuffer _instances = new();

    // Every slot handed out, and those whose renderers left.
    readonly HandedOn<MeshSlot> _slots = new(1024);
    int _stockedFor;

    // Renderers of the world by mesh and surface when it was last stocked: the group each key is
    // drawn by is made then, with room for them all, and kept while the world has them.
    readonly Dictionary<BatchKey, GroupRoom> _room = new();
    MeshSlot[] _singles = new MeshSlot[32];
    int _singleCount;
    readonly FarToNear _blended = new();
    readonly ShadowBlobs _blobs = new();
    int _frame;
    Vector3 _eye;
    Frustum _frustum;

    readonly DetailByPlace _detail = new();

    public MeshPass(MeshLibrary meshes, LitShader shader, TextureCache textures)
    {
        _meshes = meshes;
        _shader = shader;
        _textures = textures;
        _table = new GroupTable(_spare);
        _groups = _table.Groups;
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Vertices sent in the last frame: what a software driver's time follows.</summary>
    public int Vertices { get; private set; }

    /// <summary>Copies drawn from merged static meshes in the last frame.</summary>
    public int MergedCopies { get; private set; }

    public ReadOnlySpan<ShadowBlob> Blobs => _blobs.Span;

    /// <summary>Where the draws of the frames drawn are written down, when someone asks (the bench's yardstick).</summary>
    public DrawList? Recording { get; set; }

    static readonly Matrix4x4[] Identity = [Matrix4x4.Identity];

    /// <summary>
    /// Starts a frame seen from an eye in raylib space; what lies outside the frustum is left out.
    /// The focal length, in pixels, is how wide a thing one unit wide one unit away is drawn: it
    /// gives each round shape its level of detail.
    /// </summary>
    public void Begin(Vector3 eye, in Frustum frustum, float focalPixels)
    {
        _eye = eye;
        _frustum = frustum;
        _frame++;
        _detail.Begin(eye, focalPixels, _frame);
        _blended.Clear();
        _singleCount = 0;
        _blobs.Clear();
        DrawCalls = 0;
        Vertices = 0;
        MergedCopies = 0;
    }

    // How many renderers ahead the walk asks the memory for the next ones: a frame's walk over
    // thousands of renderers waits on memory far more than on its own work.
    const int Ahead = 6;

    /// <summary>Adds a frame's renderers.</summary>
    public void AddAll(RenderList<MeshRenderer> renderers)
    {
        var count = renderers.Count;
        // In three steps, each reading only what the one before brought: the renderer, its slot,
        // then the transform the slot points at.
        for (var i = 0; i < count; i++)
        {
            if (i + Ahead * 3 < count) MemoryAhead.Fetch(renderers[i + Ahead * 3]);
            if (i + Ahead * 2 < count) MemoryAhead.Fetch(renderers[i + Ahead * 2].RendererHandle);
            if (i + Ahead < count && renderers[i + Ahead].RendererHandle is MeshSlot next) MemoryAhead.Fetch(next.Transform);
            Add(renderers[i]);
        }
    }

    /// <summary>Adds one renderer to this frame.</summary>
    public void Add(MeshRenderer renderer)
    {
        if (renderer.RendererHandle is not MeshSlot slot || slot.Owner != renderer) slot = SlotFor(renderer);
        slot.SeenFrame = _frame;
        var transform = slot.Transform!;
        var moved = transform.Version != slot.TransformVersion;
        if (moved)
        {
            slot.MovedFrame = _frame;
            slot.TransformVersion = transform.Version;
            var world = transform.LocalToWorld;
            slot.Model = RaylibSpace.Model(world);
            slot.Position = RaylibSpace.Point(world.Translation);
            slot.Scale = transform.LossyScale;
            slot.Size = Size(slot.Scale);
            slot.DetailPlace = _detail.For(slot.Position);
        }
        var material = renderer.SharedMaterial;
        var shape = renderer.Shape;
        var detail = MeshLibrary.IsRound(shape) ? MeshLibrary.DetailFor(slot.Size, _detail.ShiftOf(slot.DetailPlace!)) : 0;
        var meshId = moved || shape != slot.Shape || detail != slot.Detail ? MeshLibrary.IdFor(shape, slot.Scale, detail) : slot.MeshId;
        slot.Detail = detail;
        if (!ReferenceEquals(material, slot.Material) || material.Version != slot.MaterialVersion || shape != slot.Shape || meshId != slot.MeshId)
        {
            var animated = _frame - slot.ChangedFrame < SettleFrames;
            slot.ChangedFrame = _frame;
            slot.Material = material;
            slot.Shape = shape;
            slot.MeshId = meshId;
            slot.State = Surface(material, out slot.Texture);
            slot.Transparent = slot.State.Transparent;
            // A picture still being made keeps the slot stale so it is looked at again next frame.
            slot.MaterialVersion = material.MainTexture == null || TextureCache.IsReady(material.MainTexture) ? material.Version : -1;
            slot.Join(slot.Transparent || animated ? null : GroupFor(meshId, slot.State, slot.Texture, slot.Size));
        }
        else if (!slot.Transparent && (slot.Group == null ? _frame - slot.ChangedFrame >= SettleFrames : !slot.InGroup))
        {
            slot.Join(GroupFor(meshId, slot.State, slot.Texture, slot.Size));
        }
        if (renderer.CastsShadow) _blobs.Add(slot.Position, slot.Scale);
        if (slot.Group != null) slot.Group.Members++;
        var still = !renderer.Mobile && _frame - slot.MovedFrame >= StillAfterFrames;
        // Still members are culled by their merged chunk's box; the rest one by one.
        if ((!still || slot.Group == null) && !slot.InView(_frustum)) return;
        if (slot.Transparent)
        {
            _blended.Add(Vector3.DistanceSquared(_eye, slot.Position), slot);
            return;
        }
        if (slot.Group is { } group)
        {
            group.LastUsedFrame = _frame;
            if (still) group.AddStill(slot, _frame);
            else group.AddMoving(slot.Model);
            return;
        }
        if (_singleCount == _singles.Length) Array.Resize(ref _singles, _singleCount * 2);
        _singles[_singleCount++] = slot;
    }

    // How a material is drawn, and with which texture (white when it has none).
    SurfaceState Surface(Aisles.Platform.Rendering.Material material, out Texture2D texture)
    {
        texture = material.MainTexture == null ? TextureCache.White : _textures.Get(material.MainTexture);
        return SurfaceState.From(material, material.MainTexture == null ? 0u : texture.Id);
    }

    // A slot kept from a renderer that left, else a new one.
    MeshSlot SlotFor(MeshRenderer renderer)
    {
        var slot = _slots.Take();
        slot.Reset(renderer, _frame);
        renderer.RendererHandle = slot;
        return slot;
    }

    BatchGroup GroupFor(int meshId, in SurfaceState state, Texture2D texture, float size) => _table.For(meshId, state, texture, size, _frame);

    /// <summary>A renderer's size for culling and ordering: its largest scale.</summary>
    public static float Size(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    /// <summary>
    /// Draws the opaque groups of this frame. Everything the card is sent goes first (merged copies
    /// placed or baked, the faces each chunk keeps, the instanced copies in one write), then the
    /// draws: a software driver pays for a buffer write between draws far more than for its bytes.
    /// </summary>
    public void DrawOpaque()
    {
        Prepare();
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            if (group.Count == 0) continue;
            var mesh = _meshes.Get(group.MeshId);
            if (group.Merged.Count > 0)
            {
                ref var material = ref _shader.Prepare(false, group.State, group.Texture);
                for (var j = 0; j < group.Merged.Count; j++)
                {
                    var chunk = group.Merged[j];
                    if (chunk.ShownFrame != _frame) continue;
                    Raylib.DrawMesh(chunk.Mesh, material, Matrix4x4.Identity);
                    Recording?.Add(chunk.Mesh, group.State, group.Texture, Identity, false);
                    DrawCalls++;
                }
                MergedCopies += group.MergedSeen;
            }
            DrawCopies(mesh, group, group.Still, group.StillFirst, group.StillCount);
            DrawCopies(mesh, group, group.Moving, group.MovingFirst, group.MovingCount);
            group.Clear();
        }
        for (var i = 0; i < _singleCount; i++)
        {
            var slot = _singles[i];
            ref var material = ref _shader.Prepare(false, slot.State, slot.Texture);
            var mesh = _meshes.Get(slot.MeshId);
            Vertices += mesh.VertexCount;
            Raylib.DrawMesh(mesh, material, slot.Model);
            Recording?.Add(mesh, slot.State, slot.Texture, new ReadOnlySpan<Matrix4x4>(in slot.Model), false);
        }
        DrawCalls += _singleCount;
        Array.Clear(_singles, 0, _singleCount);
        _singleCount = 0;
        _spare.TopUp();
        if (_frame % 300 == 0) _table.RetireUnused(_frame, RetireAfterFrames, _room);
        if (_frame % FreeSlotAfterFrames == 0) _slots.FreeUnseen(_frame, FreeSlotAfterFrames);
    }

    // Settles and merges each group, keeps the chunks and still copies in view, and sends the
    // faces and copies the draws will use.
    void Prepare()
    {
        var mergedThisFrame = false;
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            group.Settle(_frame);
            if (group.Count == 0) continue;
            var mesh = _meshes.Get(group.MeshId);
            Vertices += mesh.VertexCount * group.Count;
            if (group.StillCount > 0 && group.StableFrames >= MergeAfterFrames)
            {
                group.PlaceInFreeCopies(_frame);
                // One new bake a frame at most, so a settling shop never costs one long frame.
                if (!mergedThisFrame && group.StillCount >= MergeAtLeast)
                {
                    group.MergeRest(mesh, _frame);
                    mergedThisFrame = true;
                }
            }
            for (var j = 0; j < group.Merged.Count; j++)
            {
                var chunk = group.Merged[j];
                if (!_frustum.SeesBox(chunk.Min, chunk.Max)) continue;
                chunk.CullFrom(_eye);
                if (chunk.Triangles > 0) chunk.ShownFrame = _frame;
            }
            group.KeepStillInView(_frustum);
        }
        if (!_shader.Instancing) return;
        // Still copies first: they change least, so the stretch sent each frame is mostly the moving ones.
        _instances.Begin();
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            if (group.StillCount > 1) group.StillFirst = _instances.Add(new ReadOnlySpan<Matrix4x4>(group.Still, 0, group.StillCount));
        }
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            if (group.MovingCount > 1) group.MovingFirst = _instances.Add(new ReadOnlySpan<Matrix4x4>(group.Moving, 0, group.MovingCount));
        }
        _instances.Send();
    }

    void DrawCopies(Mesh mesh, BatchGroup group, Matrix4x4[] models, int first, int count)
    {
        if (count == 0) return;
        var copies = new ReadOnlySpan<Matrix4x4>(models, 0, count);
        if (count == 1 || !_shader.Instancing)
        {
            ref var material = ref _shader.Prepare(false, group.State, group.Texture);
            for (var j = 0; j < count; j++) Raylib.DrawMesh(mesh, material, models[j]);
            Recording?.Add(mesh, group.State, group.Texture, copies, false);
            DrawCalls += count;
            return;
        }
        _instances.Draw(mesh, ref _shader.Prepare(true, group.State, group.Texture), first, count);
        Recording?.Add(mesh, group.State, group.Texture, copies, true);
        DrawCalls++;
    }

    /// <summary>Lets go of every merged mesh; before the window closes.</summary>
    public void Release()
    {
        for (var i = 0; i < _groups.Count; i++) _groups[i].ReleaseMerged();
        _spare.Release();
        _instances.Release();
    }

    /// <summary>Draws the blended renderers from the farthest to the nearest, without writing depth.</summary>
    public void DrawTransparent()
    {
        var blended = _blended.Sorted();
        if (blended.Length == 0) return;
        Rlgl.DisableDepthMask();
        for (var i = 0; i < blended.Length; i++)
        {
            var slot = blended[i].Slot;
            ref var material = ref _shader.Prepare(false, slot.State, slot.Texture);
            Raylib.DrawMesh(_meshes.Get(slot.MeshId), material, slot.Model);
            Recording?.Add(_meshes.Get(slot.MeshId), slot.State, slot.Texture, new ReadOnlySpan<Matrix4x4>(in slot.Model), false, blended: true);
        }
        DrawCalls += blended.Length;
        Rlgl.EnableDepthMask();
        _blended.Clear();
    }
}
