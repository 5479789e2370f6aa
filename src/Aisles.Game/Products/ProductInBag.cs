namespace Aisles.Game.Products;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>A product slot of a box: a likeness of the product that can take its colour.</summary>
public sealed class ProductInBag : Behaviour
{
    public MeshRenderer? ren;

    public void SetMaterial(Material material)
    {
        if (ren != null) ren.SharedMaterial = material;
    }
}
