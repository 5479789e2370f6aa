/*
 * Builds the two halves of a delivery place: Zone makes the floor marking with its trigger, ring
 * and icons, and Truck adds behaviour and a collider to the model from TruckModel. Both finish by
 * filling the fields of their component, LoadZone or LoadTruck, with the parts just made, so that
 * code need not search for them by name. Flat makes the pictures that lie on the floor.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// A load zone: a yellow square on the floor with the product's icon (or a lock) in the middle and
/// the waiting ring around it; and the truck that stands behind it.
/// </summary>
internal static class LoadZonePrefabs
{
    public const float Size = 2.4f;
    const float Line = 0.08f;
    const float IconSize = 0.9f;

    public static GameObject Zone()
    {
        var root = Node(null, "LoadZone");
        root.Tag = "LoadZone";
        var t = root.Transform;
        var zone = root.AddComponent<LoadZone>();
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(Size, 1f, Size);
        // Lifts the one unit high volume by half its height, so that it stands on the floor.
        volume.Center = new Vector3(0, 0.5f, 0);

        // The flat layers lie at rising heights, with the fill at 0.01, the icon's backing at
        // 0.015, the icon and lock at 0.02 and the ring at 0.03. Surfaces at equal height would
        // flicker through each other.
        var marking = Node(t, "Marking", new Vector3(0, 0.01f, 0)).Transform;
        Part(marking, "Fill", Shape.Plane, Vector3.Zero, new Vector3(Size, 1, Size), Palette.Get("#FFC10740"));
        for (var i = 0; i < 4; i++)
        {
            var side = Node(marking, "Side" + i, Vector3.Zero, new Vector3(0, i * 90f, 0)).Transform;
            // One edge is laid out along +z and the turn of its parent gives the other three. The
            // line's centre at 1.2 - 0.04 = 1.16 puts its outer side right on the zone's border.
            Box(side, "Line", new Vector3(0, 0.005f, Size / 2 - Line / 2), new Vector3(Size, 0.01f, Line), Palette.LoadZone);
            Box(side, "Stripe", new Vector3(0, 0.005f, Size / 2 - Line * 2.5f), new Vector3(Size * 0.6f, 0.01f, Line * 0.6f), Palette.LoadZone);
        }

        var ring = Node(t, "Ring", new Vector3(0, 0.03f, 0));
        ring.Transform.LocalScale = new Vector3(Size * 0.86f, 1, Size * 0.86f);
        zone.interactionObject = ring;
        var ringRenderer = ring.AddComponent<MeshRenderer>();
        ringRenderer.Shape = Shape.Plane;
        // A material of its own rather than one from Palette, because the arc set on it would
        // otherwise show on everything sharing that material. It starts as a full circle.
        ringRenderer.Material = new Material("Ring", Color.FromHex(Palette.White));
        ringRenderer.Material.SetFloat(LoadZone.ArcProperty, 360f);
        zone.interactionRenderer = ringRenderer;

        zone.iconBack = Flat(t, "IconBack", IconSize * 1.25f, 0.015f, "circle", Palette.White).GameObject;
        var icon = Flat(t, "Icon", IconSize, 0.02f, null, Palette.White);
        zone.icon = icon.GameObject;
        zone.iconRenderer = icon;
        zone.iconLock = Flat(t, "IconLock", IconSize, 0.02f, "lock", "#9E9E9E").GameObject;
        return root;
    }

    /// <summary>A picture lying on the floor: a generated one, or an empty face for an icon set later.</summary>
    static MeshRenderer Flat(Transform parent, string name, float size, float height, string? recipe, string colour)
    {
        // Named keeps the white IconBack and the white Icon apart, so the circle given to one does
        // not appear on the other.
        var r = Part(parent, name, Shape.Plane, new Vector3(0, height, 0), new Vector3(size, 1, size), Palette.Named(name, colour));
        if (recipe != null) r.Material.MainTexture = new Texture(name, 128, 128, new GeneratedSource(recipe));
        return r;
    }

    public static GameObject Truck()
    {
        var parts = TruckModel.Build(ProductPrefabs.Box);
        var truck = parts.Root.AddComponent<LoadTruck>();
        var solid = parts.Root.AddComponent<BoxCollider>();
        solid.Size = TruckModel.Footprint;
        // Half the footprint along z moves the box so that it runs from the truck's origin towards
        // +z.
        solid.Center = new Vector3(0, 1f, TruckModel.Footprint.Z / 2);
        truck.doorLeft = parts.DoorLeft;
        truck.doorRight = parts.DoorRight;
        // Keeps the model's order, so a container's index is that of its box group.
        for (var i = 0; i < parts.BoxGroups.Count; i++) truck.boxContainers.Add(parts.BoxGroups[i].GameObject);
        return parts.Root;
    }
}
