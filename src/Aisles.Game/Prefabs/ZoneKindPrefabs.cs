namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The zones that build more than one shelf's worth: a group zone with its waiting ring and
/// floating icons, a zone that adds a fitting or decoration, and the zone that buys the way to
/// the other shop with its swinging shop sign. Each has the outline, price plate and lock plate
/// of an ordinary zone, sized by the scene.
/// </summary>
public static class ZoneKindPrefabs
{
    const string Open = BuildZonePrefabs.Open;
    const string White = BuildZonePrefabs.White;
    const float IconHeight = 2.2f;

    /// <summary>A group zone of a size; the scene fills its sub-zones and floating icons.</summary>
    public static BuildZoneMulti Multi(string name, Vector3 position, Vector2 size)
    {
        var root = Root(name, position, size, out var trigger, out var outline);
        var zone = root.AddComponent<BuildZoneMulti>();
        zone.hitTrigger = trigger;
        zone.lineRenderer = outline;
        BuildZonePrefabs.Plates(root.Transform, zone);
        var ring = Node(root.Transform, "Ring", new Vector3(0, 0.03f, 0));
        var r = Math.Min(size.X, size.Y) * 0.8f;
        ring.Transform.LocalScale = new Vector3(r, 1, r);
        var ringRenderer = ring.AddComponent<MeshRenderer>();
        ringRenderer.Shape = Shape.Plane;
        ringRenderer.Material = new Material("GroupRing", Color.FromHex(White));
        ringRenderer.Material.SetFloat(BuildZoneMulti.ArcProperty, 360f);
        zone.interactionObject = ring;
        zone.interactionRenderer = ringRenderer;
        return zone;
    }

    /// <summary>A floating icon of a product over a spot of a group, tied to its group zone.</summary>
    public static BuildZoneVolumeIcon VolumeIcon(BuildZoneMulti owner, Vector3 position, Texture? picture)
    {
        var root = Node(null, owner.GameObject.Name + "Icon", position);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.5f, 1f, 2f);
        trigger.Center = new Vector3(0, 0.5f, 0);
        var icon = root.AddComponent<BuildZoneVolumeIcon>();
        var swing = Node(root.Transform, "Swing", new Vector3(0, IconHeight, 0)).Transform;
        Part(swing, "Back", Shape.Cylinder, Vector3.Zero, new Vector3(0.95f, 0.06f, 0.95f), Open, new Vector3(-90, 0, 0));
        var face = Part(swing, "Face", Shape.Plane, new Vector3(0, 0, -0.04f), new Vector3(0.7f, 1, 0.7f), new Material("GroupIcon", Color.White),
            new Vector3(-90, 0, 0));
        if (picture != null) face.Material.MainTexture = picture;
        icon.icon = swing;
        icon.buildZoneMulti = owner;
        owner.volumeIcons.Add(icon);
        return icon;
    }

    /// <summary>A zone that puts a template into the shop at a build point, with a star unless told otherwise.</summary>
    public static BuildZoneCustom Custom(string name, Vector3 position, Vector2 size, Prefab? template)
    {
        var root = Root(name, position, size, out _, out var outline);
        var zone = root.AddComponent<BuildZoneCustom>();
        zone.outline = outline;
        zone.buildTemplate = template;
        BuildZonePrefabs.Plates(root.Transform, zone);
        return zone;
    }

    /// <summary>The zone that builds the way to the other shop; a shop sign swings over it.</summary>
    public static BuildZoneShop Shop(string name, Vector3 position, Vector2 size, Prefab? template, Texture? shopPicture)
    {
        var root = Root(name, position, size, out _, out var outline);
        var zone = root.AddComponent<BuildZoneShop>();
        zone.outline = outline;
        zone.buildTemplate = template;
        BuildZonePrefabs.Plates(root.Transform, zone);
        var swing = Node(root.Transform, "ShopIcon", new Vector3(0, IconHeight, 0)).Transform;
        Part(swing, "Back", Shape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.06f, 1.1f), "#1565C0", new Vector3(-90, 0, 0));
        var face = Part(swing, "Face", Shape.Plane, new Vector3(0, 0, -0.04f), new Vector3(0.8f, 1, 0.8f), new Material("ShopZoneIcon", Color.White),
            new Vector3(-90, 0, 0));
        if (shopPicture != null) face.Material.MainTexture = shopPicture;
        zone.shopIcon = swing;
        return zone;
    }

    static GameObject Root(string name, Vector3 position, Vector2 size, out BoxCollider trigger, out LineRenderer outline)
    {
        var root = Node(null, name, position);
        root.Tag = "BuildZone";
        trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, 1f, size.Y);
        trigger.Center = new Vector3(0, 0.5f, 0);

        outline = BuildZonePrefabs.Outline(root.Transform);
        // On the trigger's edge, so standing anywhere inside the outline pays.
        var w = size.X / 2;
        var d = size.Y / 2;
        outline.Points.Add(new Vector3(-w, -d, 0));
        outline.Points.Add(new Vector3(w, -d, 0));
        outline.Points.Add(new Vector3(w, d, 0));
        outline.Points.Add(new Vector3(-w, d, 0));
        return root;
    }
}
