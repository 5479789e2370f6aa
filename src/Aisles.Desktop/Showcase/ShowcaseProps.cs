/*
 * Assembles the shop's fittings from primitive shapes. Each fitting makes a group at the given
 * place, adds a navigation obstacle to it and lays its parts out in the group's local space, with
 * y = 0 at the floor and the front towards negative z. Walls differs: it adds its parts straight
 * to the parent and has no obstacle. The crate, fridge and can stand count their products as they
 * place them, and ShowcaseScene.Build repeats those totals (18, 18 and 19) as constants to work
 * out its extra crates, so a changed loop here needs a change there.
 */
namespace Aisles.Desktop.Showcase;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ShowcaseParts;

/// <summary>The shop fittings of the showcase; each returns how many products it holds.</summary>
public static class ShowcaseProps
{
    /// <summary>A wooden crate with a pyramid of tomatoes: 12 below, 6 on top.</summary>
    public static int TomatoCrate(ShowcasePalette p, Transform parent, Vector3 position, float yaw = 0f)
    {
        var crate = Group("Tomato Crate", parent, position, yaw).Transform;
        Obstacle(crate, new Vector2(1.4f, 1.05f));
        Part(crate, "Box", Shape.Box, p.Wood, new Vector3(0, 0.24f, 0), new Vector3(1.36f, 0.48f, 1.0f));
        Part(crate, "Slat Front", Shape.Box, p.WoodDark, new Vector3(0, 0.3f, -0.505f), new Vector3(1.38f, 0.09f, 0.03f));
        Part(crate, "Slat Back", Shape.Box, p.WoodDark, new Vector3(0, 0.3f, 0.505f), new Vector3(1.38f, 0.09f, 0.03f));
        var count = 0;
        for (var layer = 0; layer < 2; layer++)
        {
            // The upper layer has one tomato fewer each way, 3 by 2 over 4 by 3, so each one rests
            // above the gap between four below.
            var nx = 4 - layer;
            var nz = 3 - layer;
            for (var ix = 0; ix < nx; ix++)
            for (var iz = 0; iz < nz; iz++)
            {
                // Subtracting half the index range centres the row on the crate: four tomatoes sit
                // at x = -0.465, -0.155, 0.155 and 0.465, three at -0.31, 0 and 0.31.
                var x = (ix - (nx - 1) * 0.5f) * 0.31f;
                var z = (iz - (nz - 1) * 0.5f) * 0.3f;
                var y = 0.6f + layer * 0.22f;
                Part(crate, "Tomato", Shape.Sphere, p.Tomato, new Vector3(x, y, z), new Vector3(0.31f, 0.28f, 0.31f));
                Part(crate, "Stalk", Shape.Cylinder, p.Stalk, new Vector3(x, y + 0.15f, z), new Vector3(0.07f, 0.05f, 0.07f));
                count++;
            }
        }
        return count;
    }

    /// <summary>A fridge with glass doors and three shelves of milk cartons.</summary>
    public static int MilkFridge(ShowcasePalette p, Transform parent, Vector3 position, float yaw = 0f)
    {
        var fridge = Group("Milk Fridge", parent, position, yaw).Transform;
        // Panels are placed by their centres, so each offset is half the fridge's size less half
        // the panel's thickness, which keeps the outer faces flush with w, h and d.
        const float w = 2.1f, h = 1.75f, d = 0.8f;
        Obstacle(fridge, new Vector2(w, d));
        Part(fridge, "Back", Shape.Box, p.Fridge, new Vector3(0, h / 2, d / 2 - 0.04f), new Vector3(w, h, 0.08f));
        Part(fridge, "Left", Shape.Box, p.Fridge, new Vector3(-w / 2 + 0.05f, h / 2, 0), new Vector3(0.1f, h, d));
        Part(fridge, "Right", Shape.Box, p.Fridge, new Vector3(w / 2 - 0.05f, h / 2, 0), new Vector3(0.1f, h, d));
        Part(fridge, "Top", Shape.Box, p.Fridge, new Vector3(0, h - 0.06f, 0), new Vector3(w, 0.12f, d));
        Part(fridge, "Base", Shape.Box, p.Trim, new Vector3(0, 0.1f, 0), new Vector3(w, 0.2f, d));
        var count = 0;
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Shelves sit at 0.22, 0.68 and 1.14. A carton with its cap reaches about 0.4 above
            // its shelf, so the 0.46 spacing just clears it, and the top row ends near 1.54, below
            // the top panel at 1.63.
            var y = 0.22f + shelf * 0.46f;
            Part(fridge, "Shelf", Shape.Box, p.FridgeShelf, new Vector3(0, y, 0), new Vector3(w - 0.2f, 0.04f, d - 0.12f));
            for (var i = 0; i < 6; i++)
            {
                var x = (i - 2.5f) * 0.29f;
                Part(fridge, "Carton", Shape.Box, p.Milk, new Vector3(x, y + 0.18f, -0.05f), new Vector3(0.2f, 0.3f, 0.2f));
                Part(fridge, "Carton Top", Shape.Box, p.MilkCap, new Vector3(x, y + 0.36f, -0.05f), new Vector3(0.21f, 0.07f, 0.21f));
                count++;
            }
        }
        Part(fridge, "Glass", Shape.Box, p.Glass, new Vector3(0, h / 2 + 0.05f, -d / 2 + 0.02f), new Vector3(w - 0.16f, h - 0.3f, 0.03f));
        return count;
    }

    /// <summary>A round two-tier stand of cans with coloured bands.</summary>
    public static int CanStand(ShowcasePalette p, Transform parent, Vector3 position)
    {
        var stand = Group("Can Stand", parent, position).Transform;
        var round = stand.GameObject.AddComponent<NavMeshObstacle>();
        round.IsCircle = true;
        round.Radius = 0.78f;
        Part(stand, "Base", Shape.Cylinder, p.Stand, new Vector3(0, 0.1f, 0), new Vector3(1.55f, 0.2f, 1.55f));
        Part(stand, "Column", Shape.Cylinder, p.Trim, new Vector3(0, 0.55f, 0), new Vector3(0.22f, 0.9f, 0.22f));
        Part(stand, "Tier", Shape.Cylinder, p.Stand, new Vector3(0, 0.6f, 0), new Vector3(1.0f, 0.06f, 1.0f));
        Part(stand, "Cap", Shape.Cylinder, p.Stand, new Vector3(0, 1.0f, 0), new Vector3(0.42f, 0.05f, 0.42f));
        var count = 0;
        // Each ring's y is the upper face of the disc it stands on, such as 0.6 + 0.03 = 0.63 for
        // the tier. The last ring has one can and radius 0, which puts it at the centre.
        count += CanRing(p, stand, 0.2f, 0.6f, 11, 0);
        count += CanRing(p, stand, 0.63f, 0.36f, 7, 1);
        count += CanRing(p, stand, 1.025f, 0f, 1, 2);
        return count;
    }

    /// <summary>
    /// Spaces n cans evenly round a circle, with y as the height of the surface under them; half a
    /// can's height, 0.15, is added to get the centre. The colour argument shifts the band order,
    /// so the rings don't all start with the same band.
    /// </summary>
    static int CanRing(ShowcasePalette p, Transform stand, float y, float radius, int n, int colour)
    {
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI * 2f * i / n;
            var pos = new Vector3(MathF.Cos(a) * radius, y + 0.15f, MathF.Sin(a) * radius);
            Part(stand, "Can", Shape.Cylinder, p.Can, pos, new Vector3(0.2f, 0.3f, 0.2f));
            // Slightly wider than the can, so the band shows outside it instead of fighting for
            // the same surface.
            Part(stand, "Band", Shape.Cylinder, p.CanBands[(i + colour) % p.CanBands.Length], pos, new Vector3(0.206f, 0.13f, 0.206f));
        }
        return n;
    }

    /// <summary>A checkout desk with two stacks of banknotes.</summary>
    public static void Desk(ShowcasePalette p, Transform parent, Vector3 position, float yaw = 0f)
    {
        var desk = Group("Desk", parent, position, yaw).Transform;
        Obstacle(desk, new Vector2(1.82f, 0.92f));
        Part(desk, "Body", Shape.Box, p.Desk, new Vector3(0, 0.4f, 0), new Vector3(1.7f, 0.8f, 0.8f));
        Part(desk, "Top", Shape.Box, p.DeskTop, new Vector3(0, 0.83f, 0), new Vector3(1.82f, 0.06f, 0.92f));
        for (var stack = 0; stack < 2; stack++)
        for (var i = 0; i < 8; i++)
        {
            var note = Part(desk, "Banknote", Shape.Box, p.Banknote, new Vector3(-0.45f + stack * 0.42f, 0.875f + i * 0.03f, 0.05f),
                new Vector3(0.36f, 0.024f, 0.19f));
            // A fixed scatter that looks random but is the same on each build: the remainder less
            // 5 lies between -5 and 5, so turns stay within 8 degrees. Note 0 gets -8, note 1 gets
            // (37 % 11 - 5) * 1.6 = -1.6.
            note.Transform.LocalRotation = MathX.Euler(0f, (i * 37 % 11 - 5) * 1.6f, 0f);
        }
    }

    /// <summary>Low walls on three sides and a front with a door gap; a darker border on the floor below them.</summary>
    public static void Walls(ShowcasePalette p, Transform parent, float halfWidth, float zNear, float zFar)
    {
        const float height = 0.75f, thick = 0.26f;
        var depth = zFar - zNear;
        var midZ = (zNear + zFar) * 0.5f;
        // Widened by one thickness so that it also fills the corners, since the side walls are
        // centred on the half width.
        Wall(p, parent, new Vector3(0, 0, zFar), new Vector3(halfWidth * 2 + thick, height, thick));
        Wall(p, parent, new Vector3(-halfWidth, 0, midZ), new Vector3(thick, height, depth));
        Wall(p, parent, new Vector3(halfWidth, 0, midZ), new Vector3(thick, height, depth));
        // Half the length of each front piece, leaving a gap from x = -1.2 to 1.2. With halfWidth
        // 5, side is 1.9 and the left piece runs from -5 to -1.2. halfWidth must be above 1.2, or
        // the pieces have no length.
        var side = (halfWidth - 1.2f) * 0.5f;
        Wall(p, parent, new Vector3(-halfWidth + side, 0, zNear), new Vector3(side * 2, height * 0.6f, thick));
        Wall(p, parent, new Vector3(halfWidth - side, 0, zNear), new Vector3(side * 2, height * 0.6f, thick));
    }

    /// <summary>
    /// Takes the centre of the wall's base. The border is lifted by 0.004 to keep it from
    /// flickering against the floor, and the trim adds 0.08 on top of size.Y.
    /// </summary>
    static void Wall(ShowcasePalette p, Transform parent, Vector3 foot, Vector3 size)
    {
        Part(parent, "Floor Border", Shape.Plane, p.Border, foot + new Vector3(0, 0.004f, 0), new Vector3(size.X + 0.5f, 1f, size.Z + 0.5f));
        Part(parent, "Wall", Shape.Box, p.Wall, foot + new Vector3(0, size.Y * 0.5f, 0), size);
        Part(parent, "Trim", Shape.Box, p.Trim, foot + new Vector3(0, size.Y + 0.04f, 0), new Vector3(size.X + 0.04f, 0.08f, size.Z + 0.04f));
    }

    static void Obstacle(Transform prop, Vector2 footprint) => prop.GameObject.AddComponent<NavMeshObstacle>().Size = footprint;
}
