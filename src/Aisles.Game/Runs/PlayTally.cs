/*
 * Update polls for the current GameManager, binds to it once its loading has finished and listens
 * for its served-customer and star events. Each event triggers Count, which overwrites the bound
 * shop's slot in the arrays; the totals sum the slots, so a shop the player has left still
 * contributes its last counts. CustomersServed is one running total for the whole run.
 */
namespace Aisles.Game.Runs;

using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;

/// <summary>
/// Counts what a run did, across both shops, for the headless summary: customers served, the
/// shops visited, and per shop the zones built, shelves and cashiers as they last stood. Lives on
/// the process-wide object, and follows each shop scene as it loads.
/// </summary>
public sealed class PlayTally : Behaviour
{
    /// <summary>
    /// Slots are indexed by the numeric value of ShopScene, so this must exceed the largest value
    /// Update casts.
    /// </summary>
    const int Shops = 3;

    readonly int[] _zonesBuilt = new int[Shops];
    readonly int[] _shelves = new int[Shops];
    readonly int[] _cashiers = new int[Shops];
    readonly bool[] _visited = new bool[Shops];
    readonly EventsManager.EventCashOutVisitor _onServed;
    readonly EventsManager.EventStarEarned _onStar;
    GameManager? _shop;
    int _index;

    public PlayTally()
    {
        _onServed = OnServed;
        _onStar = Count;
    }

    public int CustomersServed { get; private set; }

    public int ShopsVisited
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Shops; i++) if (_visited[i]) n++;
            return n;
        }
    }

    public int ZonesBuilt => Sum(_zonesBuilt);

    public int Shelves => Sum(_shelves);

    public int Cashiers => Sum(_cashiers);

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void OnDestroy()
    {
        Unbind();
        GameObject.World.Services.Clear(this);
    }

    protected override void Update()
    {
        var shop = FindService<GameManager>();
        // While no shop is ready the old one stays bound, so its figures hold through a scene
        // change.
        if (shop == _shop || shop == null || !shop.IsLoadingFinished) return;
        // Must run before _index changes: Unbind takes a last count, which would otherwise land in
        // the new shop's slot.
        Unbind();
        _shop = shop;
        _index = shop is GameManagerClothes ? (int)ShopScene.ClothesShop : (int)ShopScene.ProductsShop;
        _visited[_index] = true;
        shop.EventsManager.OnCashOutVisitor += _onServed;
        shop.EventsManager.OnStarEarned += _onStar;
        Count();
    }

    void Unbind()
    {
        if (_shop == null) return;
        // A destroyed shop can't be counted, so the figures from its latest event stand.
        if (!_shop.IsDestroyed) Count();
        _shop.EventsManager.OnCashOutVisitor -= _onServed;
        _shop.EventsManager.OnStarEarned -= _onStar;
        _shop = null;
    }

    void OnServed()
    {
        CustomersServed++;
        Count();
    }

    /// <summary>Takes the bound shop's counts as they stand now.</summary>
    public void Count()
    {
        var shop = _shop;
        if (shop == null || shop.IsDestroyed) return;
        var built = 0;
        var zones = shop.BuildZones;
        // A zone counts as built once it is inactive. Two inactive zones and one inactive group
        // give 3.
        for (var i = 0; i < zones.Count; i++) if (zones[i] is BuildZoneBase { IsActive: false }) built++;
        var groups = shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++) if (!groups[i].IsActive) built++;
        _zonesBuilt[_index] = built;
        var shelves = 0;
        var containers = shop.ProductContainers;
        for (var i = 0; i < containers.Count; i++) if (containers[i] is UpgradableContainer { IsDestroyed: false }) shelves++;
        _shelves[_index] = shelves;
        var cashiers = 0;
        var desks = shop.CashDesks;
        for (var i = 0; i < desks.Count; i++) if (desks[i].IsCashierActive) cashiers++;
        _cashiers[_index] = cashiers;
    }

    static int Sum(int[] values)
    {
        var n = 0;
        for (var i = 0; i < values.Length; i++) n += values[i];
        return n;
    }
}
