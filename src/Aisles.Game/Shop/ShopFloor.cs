namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;

/// <summary>
/// The shop floor's objects, kept for the shop's controller: the load zones, the shelves, the
/// desks and the fitting rooms the scene registers, and the lookups customers and workers make on them.
/// </summary>
public sealed class ShopFloor : IWatchedShopState
{
    readonly List<LoadZone> _loadZones = new();
    readonly List<IContainer> _productContainers = new();
    readonly List<CashDesk> _cashDesks = new();
    readonly List<DressingRoom> _dressingRooms = new();
    readonly List<IContainer> _containersOfType = new();
    readonly GameManager _shop;

    /// <summary>The pile the upgrades dialog's ad reward is laid out in.</summary>
    public MoneyContainer? adMoneyContainer;

    public List<LoadZone> LoadZones => _loadZones;
    public List<IContainer> ProductContainers => _productContainers;
    public List<CashDesk> CashDesks => _cashDesks;
    public List<DressingRoom> DressingRooms => _dressingRooms;

    public ShopFloor(GameManager shop)
    {
        _shop = shop;
        shop.Watch(this);
    }

    /// <summary>What the shelves and the desks hold, for the auto-save to tell a change.</summary>
    public void AddState(ref HashCode hash)
    {
        hash.Add(_productContainers.Count);
        for (var i = 0; i < _productContainers.Count; i++) hash.Add(_productContainers[i].ProductsCount);
        hash.Add(_cashDesks.Count);
        for (var i = 0; i < _cashDesks.Count; i++)
        {
            hash.Add(_cashDesks[i].CashCount);
            hash.Add(_cashDesks[i].isCashierActive);
        }
    }

    public void RegisterLoadZone(LoadZone zone)
    {
        if (!_loadZones.Contains(zone)) _loadZones.Add(zone);
    }

    public void RegisterCashDesk(CashDesk desk)
    {
        if (!_cashDesks.Contains(desk)) _cashDesks.Add(desk);
    }

    public void RegisterDressingRoom(DressingRoom room)
    {
        if (!_dressingRooms.Contains(room)) _dressingRooms.Add(room);
    }

    /// <summary>A shelf of a type the shop did not sell yet unlocks that type.</summary>
    public void RegisterProductContainer(IContainer container)
    {
        _productContainers.Add(container);
        var type = container.Type;
        var available = _shop.AvailableProductTypes;
        if (available.Contains(type)) return;
        _shop.EventsManager.DispatchNewTypeUnlocked(type);
        available.Add(type);
    }

    public void RegisterTraderContainer(IContainer container) => _productContainers.Add(container);

    public void UnregisterTraderContainer(IContainer container) => _productContainers.Remove(container);

    /// <summary>A desk chosen at random among those with room in their queue; none when every queue is full.</summary>
    public CashDesk? GetCashDesk()
    {
        var free = 0;
        for (var i = 0; i < _cashDesks.Count; i++) if (_cashDesks[i].IsFreeVisitorPoint()) free++;
        if (free == 0) return null;
        var pick = Rand.Range(0, free);
        for (var i = 0; i < _cashDesks.Count; i++)
        {
            if (!_cashDesks[i].IsFreeVisitorPoint()) continue;
            if (pick-- == 0) return _cashDesks[i];
        }
        return null;
    }

    public DressingRoom? GetDressingRoom()
    {
        for (var i = 0; i < _dressingRooms.Count; i++)
            if (!_dressingRooms[i].IsHasQueue) return _dressingRooms[i];
        if (_dressingRooms.Count == 0) return null;
        var room = _dressingRooms[Rand.Range(0, _dressingRooms.Count)];
        return room.IsFreeVisitorPoint() ? room : null;
    }

    public IContainer? GetContainerRandom()
    {
        if (_productContainers.Count == 0) return null;
        var tutorial = _shop.GameObject.World.Services.Find<ITutorialState>();
        if (tutorial != null && tutorial.IsNeedTutorialContainer) return TutorialContainer(tutorial);
        return _productContainers[Rand.Range(0, _productContainers.Count)];
    }

    public IContainer? GetContainerRandomByType(ProductType type)
    {
        var tutorial = _shop.GameObject.World.Services.Find<ITutorialState>();
        if (tutorial != null && tutorial.IsNeedTutorialContainer) return TutorialContainer(tutorial);
        _containersOfType.Clear();
        for (var i = 0; i < _productContainers.Count; i++)
            if (_productContainers[i].Type == type) _containersOfType.Add(_productContainers[i]);
        if (_containersOfType.Count == 0) return null;
        var picked = _containersOfType[Rand.Range(0, _containersOfType.Count)];
        _containersOfType.Clear();
        return picked;
    }

    /// <summary>The shelf nearest the guide's next point, for the next first-time customer.</summary>
    IContainer? TutorialContainer(ITutorialState tutorial)
    {
        if (!tutorial.TryGetTutorialPoint(out var point)) return null;
        IContainer? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < _productContainers.Count; i++)
        {
            var d = Vector3.DistanceSquared(_productContainers[i].Transform.Position, point);
            if (d >= best) continue;
            best = d;
            nearest = _productContainers[i];
        }
        if (nearest == null) return null;
        tutorial.TutorialPointUsed();
        return nearest;
    }

    public bool IsProductAvailable(ProductType type)
    {
        for (var i = 0; i < _productContainers.Count; i++)
            if (_productContainers[i].Type == type) return true;
        return false;
    }
}
