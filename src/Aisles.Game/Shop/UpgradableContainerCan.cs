namespace Aisles.Game.Shop;

using Aisles.Game.Persistence;
using Aisles.Platform.Physics;

/// <summary>A round stand: the player works with it within a radius rather than a box.</summary>
public sealed class UpgradableContainerCan : UpgradableContainer
{
    public override void CreateInnerContainer(ProductContainerSavableData data)
    {
        var volume = MakeModel(data)?.GetComponent<SphereCollider>();
        if (volume == null || zoneTriggerCollider is not SphereCollider zone) return;
        zone.Radius = volume.Radius;
        zone.Center = volume.Center;
        volume.Enabled = false;
    }
}
