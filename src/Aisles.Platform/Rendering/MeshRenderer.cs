namespace Aisles.Platform.Rendering;

using Aisles.Platform.Scene;

/// <summary>Draws one primitive shape at its object's world pose with a material.</summary>
public sealed class MeshRenderer : Behaviour, IRenderSlot
{
    Material? _shared;
    Material? _instance;

    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>The material as shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => _instance ?? (_shared ??= new Material("Default", Color.White));
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material, cloned from the shared one the first time it is asked for.</summary>
    public Material Material
    {
        get => _instance ??= SharedMaterial.Clone();
        set => _instance = value;
    }

    /// <summary>Whether a soft round shadow is drawn on the floor under it.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// Part of something that walks about: drawn as moving even while it stands, so the drawer never
    /// bakes it into still meshes for a pause it will walk on from.
    /// </summary>
    public bool Mobile { get; set; }

    /// <summary>The drawer's own cached state for this renderer.</summary>
    public object? RendererHandle { get; set; }

    int _slot = -1;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnEnable() => RenderSet.Of(GameObject.World).Meshes.Add(this);

    protected internal override void OnDisable() => RenderSet.Of(GameObject.World).Meshes.Remove(this);
}
