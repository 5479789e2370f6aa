/*
 * Turns bare models into product objects by attaching components to their roots and filling in the
 * fields. Food and Garment return the root of the model they were given, changed in place, while
 * Box builds its own model and walks its slot groups to wire them up.
 */
namespace Aisles.Game.Prefabs;

using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform.Scene;

/// <summary>The products as the pools copy them: a model with its product component.</summary>
internal static class ProductPrefabs
{
    public static GameObject Food(GameObject model, ProductType type)
    {
        var product = model.AddComponent<Product>();
        product.type = type;
        return model;
    }

    public static GameObject Garment(GarmentModel model, ProductType type)
    {
        var product = model.Root.AddComponent<ProductClothes>();
        product.type = type;
        product.lowMesh = model.Low;
        // May be null, as a garment need not have a middle look.
        product.midMesh = model.Mid;
        product.hiMesh = model.Hi;
        product.materials.AddRange(model.Colours);
        return model.Root;
    }

    /// <summary>A box of the carrier's stack, with a slot group for each product it can carry.</summary>
    public static GameObject Box()
    {
        var parts = BoxModel.Build();
        var box = parts.Root.AddComponent<ProductBox>();
        box.maxSize = BoxModel.MaxSize;
        box.boxModel = parts.Model;
        box.icon = parts.Icon;
        for (var g = 0; g < parts.Products.ChildCount; g++)
        {
            var group = parts.Products.GetChild(g);
            // The group's name is the data here: it must match a ProductType member exactly,
            // including case, or Enum.Parse throws and the box is not built.
            box.typeObjectPairs.Add(new ProductBoxPair { type = Enum.Parse<ProductType>(group.GameObject.Name), child = group.GameObject });
            for (var s = 0; s < group.ChildCount; s++)
            {
                var slot = group.GetChild(s).GameObject;
                // Each slot keeps a reference to the renderer on its own object, so the renderer
                // must sit on the slot itself and not on a child.
                slot.AddComponent<ProductInBag>().ren = slot.GetComponent<Aisles.Platform.Rendering.MeshRenderer>();
            }
        }
        return parts.Root;
    }
}
