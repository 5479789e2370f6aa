/*
 * Shows one of three meshes at a time and repaints that look's tintable parts. Awake gathers those
 * parts once per look; ResetState then draws a colour index, and each later look change paints
 * from that same index, so the garment keeps its colour from look to look until the next reset.
 */
namespace Aisles.Game.Products;

using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Rendering;

/// <summary>
/// A garment with three looks (folded, laid out, shown) and colour variants. Parts of a look
/// drawn in the look's own placeholder material take the garment's colour with it.
/// </summary>
public class ProductClothes : Product
{
    public MeshRenderer? lowMesh;
    public MeshRenderer? midMesh;
    public MeshRenderer? hiMesh;
    public List<Material> materials = new();

    int _currentMaterialIndex;
    readonly List<MeshRenderer> _lowTint = new();
    readonly List<MeshRenderer> _midTint = new();
    readonly List<MeshRenderer> _hiTint = new();

    protected override void Awake()
    {
        Collect(lowMesh, _lowTint);
        Collect(midMesh, _midTint);
        Collect(hiMesh, _hiTint);
    }

    static void Collect(MeshRenderer? look, List<MeshRenderer> tint)
    {
        if (look == null) return;
        var placeholder = look.SharedMaterial;
        look.GetComponentsInChildren(tint, true);
        // Walks from the end, so RemoveAt shifts only entries already checked.
        for (var i = tint.Count - 1; i >= 0; i--)
            if (tint[i].SharedMaterial != placeholder) tint.RemoveAt(i);
    }

    public override void ResetState()
    {
        // Drawn before SetLowState, which paints with it. With no colours the index stays 0 and
        // GetActiveMaterial returns null without using it.
        _currentMaterialIndex = materials.Count == 0 ? 0 : Rand.Range(0, materials.Count);
        SetLowState();
    }

    public override void SetLowState()
    {
        ShowOnly(lowMesh);
        // Sneakers keep the low mesh's own materials; their other looks are still painted.
        if (type != ProductType.Sneakers) Paint(_lowTint);
    }

    public override void SetMidState()
    {
        // Without this fallback ShowOnly(null) would hide the garment altogether.
        if (midMesh == null)
        {
            SetLowState();
            return;
        }
        ShowOnly(midMesh);
        Paint(_midTint);
    }

    public override void SetHiState()
    {
        ShowOnly(hiMesh);
        Paint(_hiTint);
    }

    public override void SetState(ProductState state)
    {
        switch (state)
        {
            case ProductState.LowState: SetLowState(); break;
            case ProductState.MidState: SetMidState(); break;
            case ProductState.HiState: SetHiState(); break;
        }
    }

    /// <summary>
    /// Before the first reset this gives the first colour.
    /// </summary>
    public override Material? GetActiveMaterial() => materials.Count == 0 ? null : materials[_currentMaterialIndex];

    /// <summary>
    /// Hides all three before showing one, so a mesh serving two looks still ends up visible.
    /// </summary>
    void ShowOnly(MeshRenderer? look)
    {
        lowMesh?.GameObject.SetActive(false);
        midMesh?.GameObject.SetActive(false);
        hiMesh?.GameObject.SetActive(false);
        look?.GameObject.SetActive(true);
    }

    void Paint(List<MeshRenderer> parts)
    {
        var colour = GetActiveMaterial();
        if (colour == null) return;
        for (var i = 0; i < parts.Count; i++) parts[i].SharedMaterial = colour;
    }
}
