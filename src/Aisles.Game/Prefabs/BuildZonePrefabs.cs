namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// A build zone on the floor: an outline, a green plate with the money still owed in white, and
/// a grey plate with a lock and the level to reach, shown instead while the zone is locked.
/// </summary>
public static class BuildZonePrefabs
{
    internal const string Open = "#2E7D32";
    const string Locked = "#9E9E9E";
    internal const string White = "#FFFFFF";
    const float PlateWidth = 1.5f;
    const float PlateDepth = 0.7f;
    const float LockPlateWidth = 2f;
    const float Lift = 0.02f;
    const float IconBehind = 0.62f;

    // Texts lie flat, facing up, their tops towards the back of the shop.
    static readonly Vector3 FlatOnFloor = new(90, 0, 0);

    /// <summary>A zone that builds the shelf of its type; its trigger and outline take the type's size when it starts.</summary>
    public static BuildZone Zone(string name, Vector3 position)
    {
        var root = Node(null, name, position);
        root.Tag = "BuildZone";
        var t = root.Transform;
        var zone = root.AddComponent<BuildZone>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.5f, 1f, 2f);
        trigger.Center = new Vector3(0, 0.5f, 0);
        zone.hitTrigger = trigger;

        zone.lineRenderer = Outline(t);
        Plates(t, zone);

        // Behind the plates, so a plate's words are never drawn over.
        var icon = Part(t, "ProductIcon", Shape.Plane, new Vector3(0, Lift, IconBehind), new Vector3(0.7f, 1, 0.7f), new Material("BuildZoneIcon", Color.White));
        icon.GameObject.SetActive(false);
        zone.productIcon = icon;
        return zone;
    }

    /// <summary>The green edge of a zone, lying on the floor; whoever knows the zone's size gives its corners.</summary>
    internal static LineRenderer Outline(Transform parent)
    {
        var outline = Node(parent, "Outline", new Vector3(0, Lift, 0), FlatOnFloor).AddComponent<LineRenderer>();
        outline.UseWorldSpace = false;
        outline.Loop = true;
        outline.Width = 0.1f;
        outline.Color = Color.FromHex(Open);
        return outline;
    }

    /// <summary>The green plate with the price owed and the grey plate with the lock and level, shown while locked.</summary>
    internal static void Plates(Transform t, BuildZoneBase zone)
    {
        var label = Node(t, "PriceLabel", new Vector3(0, Lift, 0));
        Part(label.Transform, "Plate", Shape.Plane, Vector3.Zero, new Vector3(PlateWidth, 1, PlateDepth), Open);
        zone.priceText = FlatText(label.Transform, "Price", White);
        zone.priceLabel = label;

        var locked = Node(t, "LockByLevel", new Vector3(0, Lift, 0));
        Part(locked.Transform, "Plate", Shape.Plane, Vector3.Zero, new Vector3(LockPlateWidth, 1, PlateDepth), Locked);
        var padlock = Part(locked.Transform, "Lock", Shape.Plane, new Vector3(-LockPlateWidth / 2 + 0.28f, 0.005f, 0), new Vector3(0.42f, 1, 0.42f),
            Palette.Named("BuildZoneLock", White));
        padlock.Material.MainTexture = new Texture("BuildZoneLock", 128, 128, new GeneratedSource("lock"));
        zone.lockByLevelText = FlatText(locked.Transform, "Level", White);
        zone.lockByLevelText.Transform.LocalPosition = new Vector3(0.22f, 0.01f, 0);
        zone.lockByLevelText.FontSize = 0.3f;
        zone.lockByLevelText.Outline = Color.FromHex("#616161");
        zone.lockByLevelIcon = locked;
        locked.SetActive(false);
    }

    static TextMesh FlatText(Transform parent, string name, string colour)
    {
        var text = Node(parent, name, new Vector3(0, 0.01f, 0), FlatOnFloor).AddComponent<TextMesh>();
        text.FontSize = 0.45f;
        text.Color = Color.FromHex(colour);
        text.Outline = Color.FromHex("#1B5E20");
        return text;
    }
}
