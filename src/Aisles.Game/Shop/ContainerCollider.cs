namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>Ties the volume in which the player works with a shelf to that shelf.</summary>
public sealed class ContainerCollider : Behaviour
{
    public UpgradableContainer? container;

    public UpgradableContainer? Container => container;
}
