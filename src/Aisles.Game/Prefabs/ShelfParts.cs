namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// One shelf model as built: where its products go, where visitors stand, its sign, the moving
/// parts a layout needs, and the volume around it in which the player works with it (a box,
/// or a radius for round stands). Sizes and places here are on the floor, the model's scale applied.
/// </summary>
internal sealed class ShelfParts(GameObject root, Transform model, Transform container, Transform visitorPoints, MeshRenderer icon, Vector3 signPosition,
    float scale)
{
    public Vector3 SignPosition { get; } = signPosition;
    public GameObject Root { get; } = root;

    /// <summary>The model's parts; drawn, with the products, at the shelf's scale.</summary>
    public Transform Model { get; } = model;

    /// <summary>How much larger than its own units the model and its products are drawn.</summary>
    public float Scale { get; } = scale;

    public Transform Container { get; } = container;
    public Transform VisitorPoints { get; } = visitorPoints;
    public MeshRenderer Icon { get; } = icon;
    public Transform? Floor { get; set; }
    public List<Transform> Areas { get; } = new();
    public List<Transform> Doors { get; } = new();
    public List<Transform> Boards { get; } = new();
    public Vector3 VolumeCentre { get; set; }
    public Vector3 VolumeSize { get; set; }
    public float VolumeRadius { get; set; }

    /// <summary>The solid footprint that customers and the avatar walk around.</summary>
    public Vector3 ObstacleCentre { get; set; }
    public Vector3 ObstacleSize { get; set; }
}
