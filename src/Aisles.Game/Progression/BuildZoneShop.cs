namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>The zone that buys the way to the other shop; its shop sign swings over it. It gives no star.</summary>
public class BuildZoneShop : LevelBuildZone
{
    const float SwingSpeed = 2f;
    const float SwingDegrees = 40f;

    public Transform? shopIcon;
    public LineRenderer? outline;

    float _animTime;

    protected override Vector3 BuildPosition => Transform.Position;

    protected override bool GivesStar => false;

    protected override void Update()
    {
        BuildZoneCustom.PaintOutline(outline, IsLocked);
        if (shopIcon == null) return;
        _animTime += Time.DeltaTime * SwingSpeed;
        shopIcon.LocalRotation = MathX.Euler(0, MathF.Sin(_animTime) * SwingDegrees, 0);
    }
}
