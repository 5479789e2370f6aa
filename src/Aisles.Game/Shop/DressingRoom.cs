namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>A fitting room in the clothes shop with its own queue.</summary>
public class DressingRoom : Behaviour
{
    public List<Transform> visitorPoints = new();

    // Nobody queues until customers walk the shop.
    public bool IsHasQueue => false;

    public bool IsFreeVisitorPoint() => visitorPoints.Count > 0;
}
