namespace Aisles.Platform.Rendering;

using Aisles.Platform.Scene;

/// <summary>
/// A ring on the floor that fills to show waiting. It is a <see cref="MeshRenderer"/> with
/// <see cref="Shape.Plane"/> whose material has "_Arc2": the drawer then draws the plane as a ring
/// (outer edge at the plane's edge, inner edge at 72% of it) instead of a square. "_Arc2" is the
/// arc in degrees (0..360) of the ring that is drawn in the material's colour, running clockwise seen
/// from above from the plane's +Z edge (the far side for the game camera); the rest of the ring shows
/// as a faint track. "_Arc1" (0 when unset) moves where the drawn arc starts, in degrees.
/// </summary>
public static class ProgressRing
{
    /// <summary>Adds a ring renderer with its own material to an object; scale the object to size it.</summary>
    public static MeshRenderer Add(GameObject go, Color color, float fill = 0f)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Plane;
        var material = new Material("Progress Ring", color);
        material.SetFloat(MaterialProperties.Arc, MathX.Clamp01(fill) * MaterialProperties.FullTurn);
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Sets how much of the ring is drawn, as a fraction 0..1 of a turn.</summary>
    public static void SetFill(MeshRenderer ring, float fill) => ring.Material.SetFloat(MaterialProperties.Arc, MathX.Clamp01(fill) * MaterialProperties.FullTurn);
}
