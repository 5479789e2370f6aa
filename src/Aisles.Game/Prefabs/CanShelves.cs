namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// Cans stand in round towers on round tables: three circles with a cone on top (26), four
/// circles (61), five circles on a two-tier stand (119). The player works with a round stand
/// within a radius around it.
/// </summary>
internal static class CanShelves
{
    /// <summary>One tower: its circles, full floors, all floors (0 for a cone to the top).</summary>
    public sealed record Tower(int Circles, int FullFloors, int TotalFloors);

    public static readonly Tower[] States =
    [
        new(3, 1, 0),
        new(4, 1, 0),
        new(5, 1, 0),
    ];

    // The largest still holds its outer ring, and two of them a row apart keep their working circles apart.
    static readonly float[] TableRadius = [0.78f, 1.08f, 1.32f];
    static readonly float[] TableHeight = [0.55f, 0.5f, 0.45f];
    const float CanHalfHeight = 0.178f;

    public static ShelfParts Build(int state)
    {
        var radius = TableRadius[state];
        var top = TableHeight[state];
        var front = -radius - 0.6f;
        var parts = ShelfKit.Start("ShelfCan" + state, new Vector3(0, top + 2.2f + 0.2f * state, radius + 0.1f), 0.45f,
            new Vector3(-radius * 0.6f, 0, front), new Vector3(radius * 0.6f, 0, front), new Vector3(radius + 0.6f, 0, 0), new Vector3(-radius - 0.6f, 0, 0));
        var model = parts.Root.Transform.Find("Model")!;
        Cylinder(model, "Foot", new Vector3(0, 0.04f, 0), radius * 0.7f, 0.08f, Palette.MetalDark).CastsShadow = true;
        Cylinder(model, "Column", new Vector3(0, top / 2, 0), 0.22f, top, Palette.Metal);
        if (state == 2) Cylinder(model, "Tier", new Vector3(0, top * 0.55f, 0), radius * 2 - 0.2f, 0.08f, Palette.FridgeTrim);
        Cylinder(model, "Table", new Vector3(0, top - 0.04f, 0), radius * 2, 0.08f, Palette.WoodLight);
        Cylinder(model, "Rim", new Vector3(0, top - 0.07f, 0), radius * 2 + 0.05f, 0.05f, Palette.CanBand);
        Cylinder(model, "Post", new Vector3(0, (top + 2.2f + 0.2f * state) / 2, radius + 0.1f), 0.04f, top + 2.2f + 0.2f * state, Palette.Metal);
        parts.Areas.Add(Node(parts.Container, "Area0", new Vector3(0, top + CanHalfHeight, 0)).Transform);
        parts.ObstacleCentre = Vector3.Zero;
        parts.ObstacleSize = new Vector3(radius * 2, 1, radius * 2);
        parts.VolumeCentre = new Vector3(0, 0.5f, 0);
        parts.VolumeRadius = radius + ShelfKit.ReachMargin;
        return parts;
    }
}
