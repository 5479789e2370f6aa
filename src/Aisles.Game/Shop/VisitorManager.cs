namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>Releases customers into the shop.</summary>
public class VisitorManager : Behaviour
{
    int _visitorsWaiting;

    public static VisitorManager? Instance { get; private set; }

    /// <summary>Customers asked for and not yet released.</summary>
    public int VisitorsWaiting => _visitorsWaiting;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AddVisitorInRandomPoint() => _visitorsWaiting++;
}
