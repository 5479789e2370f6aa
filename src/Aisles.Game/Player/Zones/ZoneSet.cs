namespace Aisles.Game.Player.Zones;

using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>
/// Every kind of zone the avatar works in, in the order their work runs each frame. A trigger
/// goes to the kind whose tag it carries; a new kind is one more class and one more entry here.
/// </summary>
internal sealed class ZoneSet
{
    readonly IZoneWork[] _all;

    public ZoneSet(PlayerController player)
    {
        Upgrade = new UpgradeZoneWork(player);
        Shelf = new ShelfWork(player);
        Load = new LoadZoneWork(player);
        Build = new BuildZoneWork(player);
        CashDesk = new CashDeskWork(player);
        Checkout = new CheckoutWork(player);
        MoneyPile = new MoneyPileWork(player);
        Portal = new PortalWork(player);
        Trade = new TradeZoneWork(player);
        Garbage = new GarbageWork(player);
        CashByAds = new CashByAdsWork(player);
        _all =
        [
            Upgrade, Shelf, Load, Build, CashDesk, Checkout, MoneyPile,
            new WorkerWakeUpWork(player), Portal, Trade, Garbage, CashByAds, new DoorLockWork(),
        ];
    }

    public UpgradeZoneWork Upgrade { get; }
    public ShelfWork Shelf { get; }
    public LoadZoneWork Load { get; }
    public BuildZoneWork Build { get; }
    public CashDeskWork CashDesk { get; }
    public CheckoutWork Checkout { get; }
    public MoneyPileWork MoneyPile { get; }
    public PortalWork Portal { get; }
    public TradeZoneWork Trade { get; }
    public GarbageWork Garbage { get; }
    public CashByAdsWork CashByAds { get; }

    public void Tick()
    {
        foreach (var zone in _all) zone.Tick();
    }

    public void Enter(Collider other)
    {
        var tag = other.Tag;
        foreach (var zone in _all)
        {
            if (zone.Tag == tag) zone.Enter(other);
        }
    }

    public void Exit(Collider other)
    {
        var tag = other.Tag;
        foreach (var zone in _all)
        {
            if (zone.Tag == tag) zone.Exit(other);
        }
    }
}
