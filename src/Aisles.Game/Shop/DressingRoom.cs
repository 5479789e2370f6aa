namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>A fitting room in the clothes shop with its own queue.</summary>
public class DressingRoom : Behaviour
{
    public List<Transform> visitorPoints = new();

    protected override void Awake() => GameManager.Instance?.RegisterDressingRoom(this);

    // Nobody queues until customers walk the shop.
    public bool IsHasQueue => false;

    public bool IsFreeVisitorPoint() => visitorPoints.Count > 0;
}
