/*
 * Assembles a figure from primitive shapes under one root, which carries the navigation agent and
 * the walker. The visible parts hang from a Body group, and Build hands that group and the four
 * limb joints to the walker it returns, so they can be moved apart from the root.
 */
namespace Aisles.Desktop.Showcase;

using System.Numerics;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ShowcaseParts;

/// <summary>A toy person: capsule body, a large round head, short swinging arms and legs.</summary>
public static class ShowcaseCharacter
{
    public static ShowcaseWalker Build(ShowcasePalette p, Transform parent, Vector3 position, int look)
    {
        var root = Group("Character", parent, position);
        var t = root.Transform;
        // The look number wraps round each palette list separately: look 7 with 5 shirts picks
        // shirt 2. It must not be negative, and the lists must not be empty.
        var shirt = p.Shirts[look % p.Shirts.Length];
        var skin = p.Skin[look % p.Skin.Length];
        var trousers = p.Trousers[look % p.Trousers.Length];
        var body = Group("Body", t, Vector3.Zero).Transform;
        root.AddComponent<NavMeshAgent>().Radius = 0.3f;
        var walker = root.AddComponent<ShowcaseWalker>();
        walker.Body = body;
        walker.LeftLeg = Limb(body, "Left Leg", trousers, new Vector3(-0.12f, 0.4f, 0), new Vector3(0.18f, 0.4f, 0.18f));
        walker.RightLeg = Limb(body, "Right Leg", trousers, new Vector3(0.12f, 0.4f, 0), new Vector3(0.18f, 0.4f, 0.18f));
        Part(body, "Torso", Shape.Capsule, shirt, new Vector3(0, 0.72f, 0), new Vector3(0.54f, 0.66f, 0.44f), shadow: true);
        walker.LeftArm = Limb(body, "Left Arm", shirt, new Vector3(-0.33f, 0.92f, 0), new Vector3(0.15f, 0.42f, 0.15f));
        walker.RightArm = Limb(body, "Right Arm", shirt, new Vector3(0.33f, 0.92f, 0), new Vector3(0.15f, 0.42f, 0.15f));
        Part(body, "Head", Shape.Sphere, skin, new Vector3(0, 1.33f, 0), new Vector3(0.56f, 0.54f, 0.54f));
        // The eyes are children of the body, not the head, so moving the head means moving them
        // too. At z 0.25 they sit on the head's surface, which makes +Z the front.
        Part(body, "Left Eye", Shape.Sphere, p.Eye, new Vector3(-0.1f, 1.37f, 0.25f), new Vector3(0.08f, 0.1f, 0.06f));
        Part(body, "Right Eye", Shape.Sphere, p.Eye, new Vector3(0.1f, 1.37f, 0.25f), new Vector3(0.08f, 0.1f, 0.06f));
        return walker;
    }

    // A limb hangs from a pivot at its top so it swings from the shoulder or hip.
    static Transform Limb(Transform body, string name, Material material, Vector3 pivot, Vector3 size)
    {
        var joint = Group(name, body, pivot).Transform;
        // The capsule's top ends 0.03 above the pivot, tucking the joint inside the limb. For a
        // leg the centre is 0.17 below the hip, so it spans 0.03 to 0.43 in height.
        Part(joint, name + " Part", Shape.Capsule, material, new Vector3(0, -size.Y * 0.5f + 0.03f, 0), size);
        return joint;
    }
}
