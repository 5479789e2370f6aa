/*
 * Assembles a delivery truck from simple shapes and returns it with handles to its moving parts.
 * Build lays out chassis, cargo space, cab and wheels, then has Door make each hinge and Pile
 * stack the boxes, which come from the caller's function. Cargo space, cab and doors all start at
 * the same height above the ground, and most sizes derive from the shared constants, so a change
 * to one of those moves several pieces together.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// A delivery truck whose open back faces -Z at its origin; the cab is at the far end. The rear
/// doors hang from hinges at the outer edges, closed at their identity rotation. Inside stand
/// two piles of boxes, each a group of box models.
/// </summary>
internal static class TruckModel
{
    const float Width = 2.1f;
    /// <summary>
    /// The cab begins 0.05 beyond this and its lamps reach z = 4.64. Footprint's length of 4.7 is
    /// written by hand, so a longer cargo space needs a longer footprint.
    /// </summary>
    const float CargoLength = 3.2f;
    const float CargoBottom = 0.75f;
    const float CargoHeight = 2.0f;
    // Two boxes across and four high fill the cargo space.
    const float DisplayBoxScale = 1.2f;
    const string Body = "#FAFAFA";
    const string Stripe = "#FFC107";
    const string Cab = "#26A69A";
    const string Tyre = "#37474F";
    const string Window = "#B3E5FC";

    /// <summary>The ground the truck stands on, from its open back forward.</summary>
    public static readonly Vector3 Footprint = new(Width, 2f, 4.7f);

    /// <summary>
    /// What a caller may animate: turn a door's transform about Y to swing it on its hinge, and
    /// show or move the box groups. The groups are ordered from the open back inward.
    /// </summary>
    public sealed record Parts(GameObject Root, Transform DoorLeft, Transform DoorRight, IReadOnlyList<Transform> BoxGroups);

    /// <summary>
    /// The function is called once per box, 12 times in all (5 for the rear pile, 7 for the front).
    /// It must return a new object each time, because each result is moved under its pile.
    /// </summary>
    public static Parts Build(Func<GameObject> box)
    {
        var root = Node(null, "Truck");
        var t = root.Transform;
        Box(t, "Chassis", new Vector3(0, 0.55f, 2.2f), new Vector3(Width - 0.3f, 0.3f, 4.6f), Palette.MetalDark).CastsShadow = true;
        Box(t, "Bumper", new Vector3(0, 0.45f, -0.08f), new Vector3(Width, 0.14f, 0.12f), Tyre);

        var cargo = Node(t, "Cargo", new Vector3(0, CargoBottom, 0)).Transform;
        var mid = CargoLength / 2;
        Box(cargo, "Floor", new Vector3(0, 0.04f, mid), new Vector3(Width, 0.08f, CargoLength), "#BCAAA4");
        Box(cargo, "Roof", new Vector3(0, CargoHeight - 0.04f, mid), new Vector3(Width, 0.08f, CargoLength), Body);
        // Moved in by half the wall's thickness, so the outer face is flush with the truck's
        // width.
        Box(cargo, "WallLeft", new Vector3(-Width / 2 + 0.04f, CargoHeight / 2, mid), new Vector3(0.08f, CargoHeight, CargoLength), Body);
        Box(cargo, "WallRight", new Vector3(Width / 2 - 0.04f, CargoHeight / 2, mid), new Vector3(0.08f, CargoHeight, CargoLength), Body);
        Box(cargo, "WallFront", new Vector3(0, CargoHeight / 2, CargoLength - 0.04f), new Vector3(Width, CargoHeight, 0.08f), Body);
        // Centred just outside the wall so that it stands out by 0.007 and does not flicker
        // against it. Its height matches the doors' stripe, which makes one band round the truck
        // when they are closed.
        Box(cargo, "StripeLeft", new Vector3(-Width / 2 - 0.002f, 0.45f, mid), new Vector3(0.01f, 0.22f, CargoLength - 0.1f), Stripe);
        Box(cargo, "StripeRight", new Vector3(Width / 2 + 0.002f, 0.45f, mid), new Vector3(0.01f, 0.22f, CargoLength - 0.1f), Stripe);
        Box(cargo, "Frame", new Vector3(0, CargoHeight - 0.06f, 0.02f), new Vector3(Width + 0.04f, 0.12f, 0.06f), Palette.Metal);

        var cab = Node(t, "Cab", new Vector3(0, CargoBottom, CargoLength + 0.05f)).Transform;
        Box(cab, "Body", new Vector3(0, 0.62f, 0.65f), new Vector3(Width - 0.1f, 1.24f, 1.3f), Cab).CastsShadow = true;
        Box(cab, "Top", new Vector3(0, 1.45f, 0.5f), new Vector3(Width - 0.2f, 0.5f, 1.0f), Cab);
        Box(cab, "Windscreen", new Vector3(0, 1.42f, 1.005f), new Vector3(Width - 0.4f, 0.38f, 0.02f), Window, new Vector3(-12, 0, 0));
        // The cab's top is 0.2 narrower than the truck, so its side is at 0.95; the pane starts
        // there and stands out by 0.02.
        Box(cab, "WindowLeft", new Vector3(-Width / 2 + 0.09f, 1.42f, 0.55f), new Vector3(0.02f, 0.34f, 0.6f), Window);
        Box(cab, "WindowRight", new Vector3(Width / 2 - 0.09f, 1.42f, 0.55f), new Vector3(0.02f, 0.34f, 0.6f), Window);
        Box(cab, "Grille", new Vector3(0, 0.45f, 1.31f), new Vector3(Width - 0.6f, 0.35f, 0.02f), Palette.MetalDark);
        Sphere(cab, "LampLeft", new Vector3(-0.75f, 0.55f, 1.3f), 0.18f, "#FFF59D");
        Sphere(cab, "LampRight", new Vector3(0.75f, 0.55f, 1.3f), 0.18f, "#FFF59D");

        // The height of 0.42 is half the wheel's diameter of 0.84, so the tyre just touches the
        // ground.
        Wheel(t, "WheelRearLeft", new Vector3(-Width / 2 + 0.15f, 0.42f, 0.8f));
        Wheel(t, "WheelRearRight", new Vector3(Width / 2 - 0.15f, 0.42f, 0.8f));
        Wheel(t, "WheelFrontLeft", new Vector3(-Width / 2 + 0.15f, 0.42f, 3.9f));
        Wheel(t, "WheelFrontRight", new Vector3(Width / 2 - 0.15f, 0.42f, 3.9f));

        var doorLeft = Door(t, "DoorLeft", -1);
        var doorRight = Door(t, "DoorRight", 1);

        // The height of 0.08 is the top of the cargo floor.
        var groups = new List<Transform>
        {
            Pile(cargo, "BoxesRear", new Vector3(0, 0.08f, 0.6f), 2, 3, box),
            Pile(cargo, "BoxesFront", new Vector3(0, 0.08f, 1.75f), 2, 4, box),
        };
        return new Parts(root, doorLeft, doorRight, groups);
    }

    static void Wheel(Transform t, string name, Vector3 position)
    {
        // A cylinder stands upright by default; 90 degrees about Z lays its axis across the truck.
        var wheel = Cylinder(t, name, position, 0.84f, 0.32f, Tyre, new Vector3(0, 0, 90));
        wheel.CastsShadow = true;
        // As a child of the wheel, the hub is sized relative to it: about half as wide and
        // slightly longer, so it shows on both sides.
        Cylinder(wheel.Transform, "Hub", new Vector3(0, 0, 0), 0.5f, 1.04f, Palette.Metal);
    }

    /// <summary>A door hinged at the outer edge (side -1 left, +1 right), reaching to the middle when closed.</summary>
    static Transform Door(Transform t, string name, int side)
    {
        var hinge = Node(t, name, new Vector3(side * Width / 2, CargoBottom, -0.02f)).Transform;
        // Shifts the panel from the hinge toward the middle. For the left door the hinge is at
        // -1.05 and this is 0.525, so the panel covers -1.04 to -0.01, leaving a narrow gap
        // between the doors.
        var x = -side * Width / 4;
        Box(hinge, "Panel", new Vector3(x, CargoHeight / 2, 0), new Vector3(Width / 2 - 0.02f, CargoHeight - 0.04f, 0.05f), Body);
        Box(hinge, "Stripe", new Vector3(x, 0.45f, -0.027f), new Vector3(Width / 2 - 0.02f, 0.22f, 0.005f), Stripe);
        Box(hinge, "Handle", new Vector3(-side * (Width / 2 - 0.14f), CargoHeight * 0.45f, -0.04f), new Vector3(0.05f, 0.4f, 0.04f), Palette.MetalDark);
        return hinge;
    }

    /// <summary>
    /// Stacks boxes in columns, each one box lower than the column before: 2 across and 3 high
    /// gives 3 + 2 = 5. Boxes are placed by their origin, which must be at their base for the
    /// lowest to rest on the floor.
    /// </summary>
    static Transform Pile(Transform cargo, string name, Vector3 position, int across, int high, Func<GameObject> box)
    {
        var group = Node(cargo, name, position).Transform;
        var w = BoxModel.Width * DisplayBoxScale;
        var h = BoxModel.Height * DisplayBoxScale;
        for (var x = 0; x < across; x++)
        for (var y = 0; y < high - x; y++)
        {
            var b = box();
            b.Transform.SetParent(group, false);
            // Columns are centred on the group with gaps of 0.04, and every other box is set back
            // by 0.06 in a chequered pattern.
            b.Transform.LocalPosition = new Vector3((x - (across - 1) / 2f) * (w + 0.04f), y * h, (x + y) % 2 * 0.06f);
            // Gives a small turn from -4 to 4 degrees that looks careless but is the same on every
            // build: box (0, 0) gets -4, (0, 1) gets 0 and (1, 1) gets -2.
            b.Transform.LocalRotation = Aisles.Platform.MathX.Euler(0, (x * 7 + y * 13) % 9 - 4, 0);
            b.Transform.LocalScale = new Vector3(DisplayBoxScale);
        }
        return group;
    }
}
