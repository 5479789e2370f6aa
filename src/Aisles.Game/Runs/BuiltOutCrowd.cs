namespace Aisles.Game.Runs;

using Aisles.Game.Shop;
using Aisles.Platform.Scene;

/// <summary>
/// Holds a built-out shop's crowd at its size: the shop lets customers in one every few seconds,
/// slower than a full shop sends them out, so a waiting one comes in at once whenever the crowd is short.
/// </summary>
public sealed class BuiltOutCrowd : Behaviour
{
    public int customers = BuiltOutShop.DefaultCustomers;

    protected override void Update()
    {
        var visitors = FindService<VisitorManager>();
        if (visitors != null && visitors.ActiveVisitors > 0 && visitors.Visitors.Count < customers) visitors.FireVisitor();
    }
}
