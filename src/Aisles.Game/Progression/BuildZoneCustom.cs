namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>A zone that builds any object set in the scene, at its build point, with a star unless told otherwise.</summary>
public class BuildZoneCustom : LevelBuildZone
{
    public Transform? buildPoint;
    public bool addStar = true;
    public LineRenderer? outline;

    protected override Vector3 BuildPosition => (buildPoint ?? Transform).Position;

    protected override bool GivesStar => addStar;

    // The outline greys while the zone waits for its level, like a shelf's zone.
    protected override void Update() => PaintOutline(outline, IsLocked);

    internal static void PaintOutline(LineRenderer? outline, bool locked)
    {
        if (outline != null) outline.Color = locked ? BuildZone.LockedColor : BuildZone.OpenColor;
    }
}
