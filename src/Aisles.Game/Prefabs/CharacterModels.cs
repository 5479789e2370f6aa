/*
 * Assembles a person out of simple shapes, coloured by a CharacterLook. Build makes the root and
 * its Model node, hangs arms and legs through Limb, covers the head through Hair, adds two empty
 * anchors and finally marks the renderers as mobile. It adds no colliders and no animation:
 * CharacterPrefabs calls it and then looks up Body, the four limbs and the anchors by name
 * directly under Model, so those names and that nesting must stay as they are. Left is -X.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// People: a rounded body, a head a little large for it, short arms and legs hung from joints so
/// they can swing. The root stands on the floor and faces +Z; "Model" is what turns to face the
/// walk, "BackAnchor" is where a carried stack of boxes rides, "FrontAnchor" where banknotes are held.
/// </summary>
internal static class CharacterModels
{
    /// <summary>
    /// Tied to the leg length passed in Build: a hip at 0.42 with a leg of 0.4 puts the underside
    /// of the shoe at 0.005, just clear of the floor. Change one and the other has to follow, or
    /// the feet sink or float.
    /// </summary>
    public const float HipHeight = 0.42f;
    public const float ShoulderHeight = 1.06f;
    /// <summary>
    /// The body is 0.46 deep, so its back lies at z -0.23 and this point sits just behind it.
    /// CharacterPrefabs also places the avatar's Bag by this constant, while the node of the same
    /// name under Model turns with the walk.
    /// </summary>
    public static readonly Vector3 BackAnchor = new(0, 0.72f, -0.24f);
    public static readonly Vector3 FrontAnchor = new(0, 0.78f, 0.3f);

    public static readonly CharacterLook Avatar = new(Palette.AvatarShirt, Palette.AvatarTrousers, Palette.Skin, Palette.Hair, HairStyle.Short, Palette.AvatarCap);
    public static readonly CharacterLook Worker = new(Palette.WorkerShirt, "#455A64", Palette.SkinLight, "#3E2723", HairStyle.Short, Palette.WorkerCap);

    public static readonly CharacterLook[] Customers =
    [
        new("#EF5350", "#3949AB", Palette.Skin, "#4E342E", HairStyle.Short),
        new("#66BB6A", "#5D4037", Palette.SkinLight, "#F9A825", HairStyle.Long),
        new("#FFA726", "#37474F", Palette.SkinDark, "#3E2723", HairStyle.None),
        new("#AB47BC", "#263238", Palette.Skin, "#D84315", HairStyle.Bun),
        new("#42A5F5", "#6D4C41", Palette.SkinDark, "#212121", HairStyle.Long),
        new("#FFEE58", "#00695C", Palette.SkinLight, "#795548", HairStyle.Short),
        new("#EC407A", "#455A64", Palette.Skin, "#5D4037", HairStyle.Bun),
        new("#26A69A", "#4E342E", Palette.SkinLight, "#BDBDBD", HairStyle.None),
    ];

    public static GameObject Build(string name, CharacterLook look)
    {
        var root = Node(null, name);
        var model = Node(root.Transform, "Model").Transform;

        Part(model, "Body", Shape.Capsule, new Vector3(0, 0.78f, 0), new Vector3(0.6f, 0.78f, 0.46f), look.Shirt, shadow: true);
        Part(model, "Belt", Shape.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.56f, 0.12f, 0.43f), look.Trousers);

        // The skull's centre is 0.25 above this node and its radius 0.28, so its lowest point is
        // at 1.17, exactly where the top of the body ends; moving one alone opens a gap at the
        // neck.
        var head = Node(model, "Head", new Vector3(0, 1.2f, 0)).Transform;
        Part(head, "Skull", Shape.Sphere, new Vector3(0, 0.25f, 0), new Vector3(0.56f), look.Skin, shadow: true);
        Sphere(head, "EyeLeft", new Vector3(-0.1f, 0.24f, 0.255f), 0.075f, Palette.Eye);
        Sphere(head, "EyeRight", new Vector3(0.1f, 0.24f, 0.255f), 0.075f, Palette.Eye);
        Part(head, "Nose", Shape.Sphere, new Vector3(0, 0.17f, 0.28f), new Vector3(0.07f, 0.06f, 0.05f), look.Skin);
        Part(head, "CheekLeft", Shape.Sphere, new Vector3(-0.16f, 0.16f, 0.21f), new Vector3(0.09f, 0.06f, 0.04f), "#F4A7A0");
        Part(head, "CheekRight", Shape.Sphere, new Vector3(0.16f, 0.16f, 0.21f), new Vector3(0.09f, 0.06f, 0.04f), "#F4A7A0");
        Hair(head, look);

        Limb(model, "ArmLeft", new Vector3(-0.37f, ShoulderHeight, 0), 0.16f, 0.46f, look.Shirt, look.Skin, false);
        Limb(model, "ArmRight", new Vector3(0.37f, ShoulderHeight, 0), 0.16f, 0.46f, look.Shirt, look.Skin, false);
        Limb(model, "LegLeft", new Vector3(-0.14f, HipHeight, 0), 0.2f, 0.4f, look.Trousers, Palette.Shoe, true);
        Limb(model, "LegRight", new Vector3(0.14f, HipHeight, 0), 0.2f, 0.4f, look.Trousers, Palette.Shoe, true);

        Node(model, "BackAnchor", BackAnchor);
        Node(model, "FrontAnchor", FrontAnchor);
        // People stop and walk on all the time; what they carry is not theirs and is left as it is.
        var parts = new List<MeshRenderer>();
        // This has to come after the last part is made, since it marks just the renderers that
        // exist under the root by now.
        root.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts) part.Mobile = true;
        return root;
    }

    /// <summary>A limb hangs from its joint, so turning the joint about X swings it.</summary>
    static void Limb(Transform model, string name, Vector3 joint, float width, float length, string colour, string end, bool isLeg)
    {
        // All offsets are measured down from the joint. For an arm, the segment is centred 0.23
        // below the shoulder and the hand 0.44 below it, at height 0.62; the shoe is pushed
        // forward in z so that the toes point the way the person faces.
        var pivot = Node(model, name, joint).Transform;
        Part(pivot, "Segment", Shape.Capsule, new Vector3(0, -length / 2, 0), new Vector3(width, length, width), colour);
        if (isLeg) Box(pivot, "Shoe", new Vector3(0, -length + 0.03f, 0.05f), new Vector3(width + 0.02f, 0.09f, width + 0.12f), end);
        else Sphere(pivot, "Hand", new Vector3(0, -length + 0.02f, 0), width + 0.02f, end);
    }

    static void Hair(Transform head, CharacterLook look)
    {
        // Hair is a sphere slightly wider than the skull but set back and higher: its front ends
        // at z 0.22 while the skull reaches 0.28, which keeps the face uncovered. HairStyle.None
        // matches no case and leaves the head bald.
        switch (look.Style)
        {
            case HairStyle.Short:
                Part(head, "Hair", Shape.Sphere, new Vector3(0, 0.33f, -0.06f), new Vector3(0.59f, 0.44f, 0.56f), look.Hair);
                break;
            case HairStyle.Long:
                Part(head, "Hair", Shape.Sphere, new Vector3(0, 0.33f, -0.06f), new Vector3(0.6f, 0.46f, 0.57f), look.Hair);
                Part(head, "Back", Shape.Box, new Vector3(0, 0.12f, -0.2f), new Vector3(0.5f, 0.4f, 0.16f), look.Hair);
                break;
            case HairStyle.Bun:
                Part(head, "Hair", Shape.Sphere, new Vector3(0, 0.33f, -0.06f), new Vector3(0.59f, 0.44f, 0.56f), look.Hair);
                Sphere(head, "Bun", new Vector3(0, 0.56f, -0.12f), 0.2f, look.Hair);
                break;
        }
        // A cap goes on over any style, bald included. Its top at 0.6 clears the 0.55 of short
        // hair, which still shows below it.
        if (look.Cap == null) return;
        Part(head, "Cap", Shape.Sphere, new Vector3(0, 0.45f, -0.02f), new Vector3(0.58f, 0.3f, 0.58f), look.Cap);
        Box(head, "Visor", new Vector3(0, 0.44f, 0.28f), new Vector3(0.34f, 0.025f, 0.16f), look.Cap, new Vector3(-12, 0, 0));
    }
}
