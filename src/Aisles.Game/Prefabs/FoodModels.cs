/*
 * Builds the food products and the banknote from spheres, cylinders, boxes and cones. Each method
 * is independent and keeps no state: it creates a new unparented root, adds parts to it and
 * returns it for the caller to place. Where Scaled is used, parts hang from the transform it
 * returns, so the numbers in that method are sizes before scaling. Surface details stand out by
 * only a few thousandths from the body below them, so changing a body's size or scale means
 * checking those offsets again. Parts that form a circle get a turned parent node or an angle
 * worked out in radians.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The food shop's products, the trader's fruit and the banknote, centred on their own middle.
/// Fruit that lies in crates is modelled with its top along +Z, since crates tip it upright;
/// everything else stands with its top along +Y. Each model is drawn at a convenient size and
/// scaled as a whole to the product's size in the catalogue; cans keep the size the can towers'
/// rings are spaced for, and the banknote is a chunky bundle that the money stack is laid out for.
/// </summary>
internal static class FoodModels
{
    public static GameObject Tomato()
    {
        var root = Node(null, "Tomato");
        // The factor applies to the parts together: the body's 0.30 across becomes 0.228.
        var t = Scaled(root.Transform, 0.76f);
        Part(t, "Body", Shape.Sphere, Vector3.Zero, new Vector3(0.30f, 0.30f, 0.26f), Palette.Tomato, shadow: true);
        Cylinder(t, "Stalk", new Vector3(0, 0, 0.14f), 0.035f, 0.07f, Palette.Stalk, new Vector3(90, 0, 0));
        // Five leaves at 72 degree steps make a full star round the Z axis. The holder is turned
        // rather than the blade, so the blade's offset of 0.05 swings round with it and each leaf
        // points outwards from the stalk.
        for (var i = 0; i < 5; i++)
        {
            var leaf = Node(t, "Leaf" + i, new Vector3(0, 0, 0.125f), new Vector3(0, 0, i * 72f)).Transform;
            Box(leaf, "Blade", new Vector3(0.05f, 0, 0), new Vector3(0.09f, 0.03f, 0.012f), Palette.Stalk);
        }
        return root;
    }

    public static GameObject Watermelon()
    {
        var root = Node(null, "Watermelon");
        var t = Scaled(root.Transform, 0.7f);
        Part(t, "Body", Shape.Sphere, Vector3.Zero, new Vector3(0.40f, 0.52f, 0.40f), Palette.Watermelon, shadow: true);
        // A flat ellipsoid through the centre shows on two opposite sides, so four at 45 degree
        // steps give eight stripes. They are slightly wider than the body (0.405 against 0.40) but
        // shorter (0.515 against 0.52), so they surface along the sides and sink in towards the
        // ends.
        for (var i = 0; i < 4; i++)
        {
            var stripe = Node(t, "Stripe" + i, Vector3.Zero, new Vector3(0, i * 45f, 0)).Transform;
            Part(stripe, "Band", Shape.Sphere, Vector3.Zero, new Vector3(0.405f, 0.515f, 0.06f), Palette.WatermelonStripe);
        }
        // One end is cut off and shows the red flesh inside a pale rind.
        Cylinder(t, "Rind", new Vector3(0, 0.235f, 0), 0.25f, 0.012f, Palette.WatermelonRind);
        // Narrower and higher than the rind: its top is at 0.248 against 0.241, which leaves a
        // pale ring visible. The seeds, centred at 0.249, poke out above it.
        Cylinder(t, "Flesh", new Vector3(0, 0.242f, 0), 0.22f, 0.012f, Palette.WatermelonInside);
        for (var i = 0; i < 5; i++)
        {
            // Radians: 1.2566 is a fifth of a full turn, so the seeds are 72 degrees apart on a
            // circle of radius 0.06.
            var a = i * 1.2566f;
            Part(t, "Seed" + i, Shape.Sphere, new Vector3(MathF.Cos(a) * 0.06f, 0.249f, MathF.Sin(a) * 0.06f),
                new Vector3(0.018f, 0.006f, 0.028f), Palette.Eye);
        }
        return root;
    }

    public static GameObject Milk()
    {
        var root = Node(null, "Milk");
        var t = Scaled(root.Transform, 0.9f);
        Box(t, "Carton", new Vector3(0, -0.03f, 0), new Vector3(0.20f, 0.27f, 0.20f), Palette.MilkWhite).CastsShadow = true;
        Box(t, "Band", new Vector3(0, -0.05f, 0), new Vector3(0.205f, 0.11f, 0.205f), Palette.MilkBlue);
        // Sits on the -Z side. The band's face is at -0.1025 and the label reaches -0.106, so it
        // shows in front of the band.
        Box(t, "Label", new Vector3(0, -0.05f, -0.104f), new Vector3(0.09f, 0.06f, 0.004f), Palette.MilkWhite);
        // The gable top: two roof halves meeting at a ridge.
        Box(t, "RoofLeft", new Vector3(-0.05f, 0.125f, 0), new Vector3(0.14f, 0.012f, 0.2f), Palette.MilkWhite, new Vector3(0, 0, 40));
        // Mirrors the left half by angle and x. A panel 0.14 wide tilted by 40 degrees covers
        // about 0.107 across and 0.09 up, so each half climbs from the carton's edge near y 0.08
        // to about 0.17 in the middle, where the ridge hides the seam.
        Box(t, "RoofRight", new Vector3(0.05f, 0.125f, 0), new Vector3(0.14f, 0.012f, 0.2f), Palette.MilkWhite, new Vector3(0, 0, -40));
        Box(t, "Ridge", new Vector3(0, 0.155f, 0), new Vector3(0.02f, 0.03f, 0.2f), Palette.MilkBlue);
        Cylinder(t, "Cap", new Vector3(0.05f, 0.14f, -0.05f), 0.05f, 0.03f, Palette.MilkBlue);
        return root;
    }

    public static GameObject Fish()
    {
        var root = Node(null, "Fish");
        var t = Scaled(root.Transform, 0.78f);
        // The fish lies along X with its head at +X. The body spans -0.18 to 0.24, and the tail
        // pieces, centred at -0.21, overlap its rear end.
        Part(t, "Body", Shape.Sphere, new Vector3(0.03f, 0, 0), new Vector3(0.42f, 0.13f, 0.18f), Palette.Fish, shadow: true);
        Part(t, "Belly", Shape.Sphere, new Vector3(0.05f, -0.02f, 0), new Vector3(0.32f, 0.09f, 0.16f), Palette.FishBelly);
        // The tail fans out behind the body.
        Box(t, "TailTop", new Vector3(-0.21f, 0.01f, 0.035f), new Vector3(0.12f, 0.02f, 0.07f), Palette.FishFin, new Vector3(0, 30, 0));
        // Opposite turns about Y on opposite sides of the centre line form the two lobes.
        Box(t, "TailBottom", new Vector3(-0.21f, 0.01f, -0.035f), new Vector3(0.12f, 0.02f, 0.07f), Palette.FishFin, new Vector3(0, -30, 0));
        Box(t, "Fin", new Vector3(0.02f, 0.065f, 0), new Vector3(0.12f, 0.012f, 0.05f), Palette.FishFin);
        Sphere(t, "EyeLeft", new Vector3(0.18f, 0.02f, 0.07f), 0.035f, Palette.Eye);
        Sphere(t, "EyeRight", new Vector3(0.18f, 0.02f, -0.07f), 0.035f, Palette.Eye);
        return root;
    }

    public static GameObject Can()
    {
        var root = Node(null, "Can");
        // The root is used directly, without Scaled, so these numbers are the final size.
        var t = root.Transform;
        Cylinder(t, "Body", Vector3.Zero, 0.27f, 0.33f, Palette.Can).CastsShadow = true;
        // Body, band and label share one centre and grow in diameter, 0.27, 0.275 and 0.278, while
        // getting shorter, so each shows as a stripe on the one before. Equal diameters would make
        // the surfaces fight.
        Cylinder(t, "Band", Vector3.Zero, 0.275f, 0.16f, Palette.CanBand);
        Cylinder(t, "Label", new Vector3(0, 0, 0), 0.278f, 0.05f, Palette.White);
        // The body ends at 0.165 and the rim at 0.175, so with both rims the can is 0.35 tall.
        Cylinder(t, "RimTop", new Vector3(0, 0.167f, 0), 0.26f, 0.016f, Palette.CanTop);
        Cylinder(t, "RimBottom", new Vector3(0, -0.167f, 0), 0.26f, 0.016f, Palette.MetalDark);
        return root;
    }

    public static GameObject Pineapple()
    {
        var root = Node(null, "Pineapple");
        var t = Scaled(root.Transform, 0.8f);
        Part(t, "Body", Shape.Sphere, new Vector3(0, 0, -0.07f), new Vector3(0.26f, 0.26f, 0.34f), Palette.Pineapple, shadow: true);
        // Rings at z -0.16, -0.07 and 0.02, turned to circle the Z axis. The middle one is at the
        // body's widest point, 0.26, so it needs 0.265 to show; at the outer two the body has
        // narrowed to about 0.22, and 0.24 is enough.
        for (var i = 0; i < 3; i++)
        {
            var ring = Node(t, "Ring" + i, new Vector3(0, 0, -0.16f + i * 0.09f), new Vector3(90, 0, 0)).Transform;
            Cylinder(ring, "Band", Vector3.Zero, 0.24f + (i == 1 ? 0.025f : 0), 0.015f, "#E08A00");
        }
        for (var i = 0; i < 6; i++)
        {
            var leaf = Node(t, "Leaf" + i, new Vector3(0, 0, 0.1f), new Vector3(-90 + 25, i * 60f, 0)).Transform;
            Part(leaf, "Blade", Shape.Cone, new Vector3(0, 0.07f, 0), new Vector3(0.05f, 0.15f, 0.02f), Palette.PineappleLeaf);
        }
        // Turned so that the cone points along +Z. It starts at 0.09, just inside the body's end
        // at 0.10, so no gap appears.
        Part(t, "Crown", Shape.Cone, new Vector3(0, 0, 0.17f), new Vector3(0.05f, 0.16f, 0.05f), Palette.PineappleLeaf, new Vector3(90, 0, 0));
        return root;
    }

    public static GameObject Banana()
    {
        var root = Node(null, "Banana");
        var t = Scaled(root.Transform, 0.8f);
        // A hand of three fingers bending away from a shared stem.
        for (var i = 0; i < 3; i++)
        {
            var finger = Node(t, "Finger" + i, new Vector3(0, 0, (i - 1) * 0.045f), new Vector3(0, (i - 1) * 12f, 0)).Transform;
            // The two capsules are turned by 70 and 110 degrees, 20 to either side of level, so
            // two straight pieces form a shallow V that reads as a curve.
            Part(finger, "Lower", Shape.Capsule, new Vector3(-0.08f, -0.03f, 0), new Vector3(0.06f, 0.2f, 0.06f), Palette.Banana, new Vector3(0, 0, 70));
            Part(finger, "Upper", Shape.Capsule, new Vector3(0.08f, 0.0f, 0), new Vector3(0.06f, 0.2f, 0.06f), Palette.Banana, new Vector3(0, 0, 110));
            Sphere(finger, "Tip", new Vector3(0.17f, 0.035f, 0), 0.025f, Palette.BananaTip);
        }
        Box(t, "Stem", new Vector3(-0.17f, 0.0f, 0), new Vector3(0.05f, 0.04f, 0.1f), "#8D6E63");
        return root;
    }

    public static GameObject Coconut()
    {
        var root = Node(null, "Coconut");
        var t = Scaled(root.Transform, 0.82f);
        Sphere(t, "Shell", Vector3.Zero, 0.28f, Palette.Coconut).CastsShadow = true;
        // Slightly wider than the shell but shorter along Z: it ends at 0.12 while the shell
        // reaches 0.14, which leaves a bare patch at the +Z end for the eyes.
        Part(t, "Hair", Shape.Sphere, new Vector3(0, 0, -0.01f), new Vector3(0.285f, 0.285f, 0.26f), Palette.CoconutHair);
        for (var i = 0; i < 3; i++)
        {
            // Radians again, a third of a turn. At 0.04 from the axis the shell's surface is at
            // about z 0.134, so eyes centred at 0.135 are half sunk into it.
            var a = i * 2.094f;
            Sphere(t, "Eye" + i, new Vector3(MathF.Cos(a) * 0.04f, MathF.Sin(a) * 0.04f, 0.135f), 0.03f, "#3E2723");
        }
        return root;
    }

    /// <summary>A bundle of notes: a darker border around a lighter face, held by a paper band.</summary>
    public static GameObject Banknote()
    {
        var root = Node(null, "Banknote");
        var t = root.Transform;
        Box(t, "Border", Vector3.Zero, new Vector3(0.34f, 0.12f, 0.70f), Palette.BanknoteBorder).CastsShadow = true;
        // Narrower and shorter than the border but 0.005 thicker, so it comes through on the top
        // and bottom and leaves the border visible as a frame.
        Box(t, "Face", Vector3.Zero, new Vector3(0.29f, 0.125f, 0.64f), Palette.BanknoteGreen);
        Cylinder(t, "Seal", new Vector3(0, 0.064f, 0.2f), 0.12f, 0.004f, Palette.BanknoteBorder);
        // Larger than border and face in both width and height, so it wraps round them. It covers
        // z -0.05 to 0.05, clear of the seal, which begins at 0.14.
        Box(t, "Band", Vector3.Zero, new Vector3(0.35f, 0.13f, 0.1f), "#F1F8E9");
        return root;
    }
}
