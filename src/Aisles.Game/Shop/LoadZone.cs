namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>Where a delivery truck stands and carriers take products.</summary>
public class LoadZone : Behaviour
{
}
