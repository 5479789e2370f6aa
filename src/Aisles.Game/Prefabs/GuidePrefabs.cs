namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Tasks;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>The tutorial's arrow: a fat yellow arrow floating over the next place, and the stripe it draws on the floor.</summary>
internal static class GuidePrefabs
{
    const float ArrowHeight = 2.4f;

    public static GameObject Pointer()
    {
        var root = Node(null, "TargetPointer");
        var pointer = root.AddComponent<TargetPointer>();
        // Modelled pointing along -Z: the pointer tilts it to point down and spins it about that axis.
        var arrow = Node(root.Transform, "Arrow", new Vector3(0, ArrowHeight, 0)).Transform;
        Part(arrow, "Head", Shape.Cone, new Vector3(0, 0, -0.35f), new Vector3(0.9f, 0.7f, 0.9f), "#FFC107", new Vector3(-90f, 0, 0), shadow: true);
        Part(arrow, "Shaft", Shape.Cylinder, new Vector3(0, 0, 0.35f), new Vector3(0.4f, 0.8f, 0.4f), "#FFC107", new Vector3(-90f, 0, 0));
        Part(arrow, "Rim", Shape.Cylinder, new Vector3(0, 0, 0.02f), new Vector3(0.95f, 0.06f, 0.95f), "#FFA000", new Vector3(-90f, 0, 0));
        pointer.arrowMesh = arrow;

        var stripe = Node(root.Transform, "FloorArrow").Transform;
        var plane = Part(stripe, "Plane", Shape.Plane, new Vector3(0, 0.03f, 0.5f), Vector3.One, Palette.Named("FloorArrow", "#FFC107"));
        pointer.floorArrow = stripe;
        pointer.floorArrowMaterial = plane.Material;
        return root;
    }
}
