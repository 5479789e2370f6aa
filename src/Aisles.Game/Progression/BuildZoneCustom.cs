namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>A zone that builds any object set in the scene, at its build point, with a star unless told otherwise.</summary>
public class BuildZoneCustom : LevelBuildZone
{
    public Transform? buildPoint;
    public bool addStar = true;

    protected override Vector3 BuildPosition => (buildPoint ?? Transform).Position;

    protected override bool GivesStar => addStar;
}
