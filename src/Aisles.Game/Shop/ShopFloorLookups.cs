namespace Aisles.Game.Shop;

using System.Runtime.CompilerServices;
using Aisles.Game.Core;

/// <summary>
/// Each shop controller has its floor and the cash bundle's schedule; what is asked of them is
/// asked through the controller, as everyone already holds it. They live as long as the
/// controller does, so a shop that has closed still answers as it stood.
/// </summary>
public static class ShopFloorLookups
{
    static readonly ConditionalWeakTable<GameManager, ShopFloor> Floors = new();
    static readonly ConditionalWeakTable<GameManager, CashByAdsSchedule> Schedules = new();

    extension(GameManager shop)
    {
        public ShopFloor Floor => Floors.GetValue(shop, static s => new ShopFloor(s));

        public CashByAdsSchedule CashBonus => Schedules.GetValue(shop, static s =>
            s.GetComponent<CashByAdsSchedule>() ?? throw new InvalidOperationException("The shop controller has no CashByAdsSchedule beside it"));

        public List<LoadZone> LoadZones => shop.Floor.LoadZones;
        public List<IContainer> ProductContainers => shop.Floor.ProductContainers;
        public List<CashDesk> CashDesks => shop.Floor.CashDesks;
        public List<DressingRoom> DressingRooms => shop.Floor.DressingRooms;
        public MoneyContainer? AdMoneyContainer => shop.Floor.adMoneyContainer;

        public void RegisterLoadZone(LoadZone zone) => shop.Floor.RegisterLoadZone(zone);
        public void RegisterCashDesk(CashDesk desk) => shop.Floor.RegisterCashDesk(desk);
        public void RegisterDressingRoom(DressingRoom room) => shop.Floor.RegisterDressingRoom(room);
        public void RegisterProductContainer(IContainer container) => shop.Floor.RegisterProductContainer(container);
        public void RegisterTraderContainer(IContainer container) => shop.Floor.RegisterTraderContainer(container);
        public void UnregisterTraderContainer(IContainer container) => shop.Floor.UnregisterTraderContainer(container);
        public CashDesk? GetCashDesk() => shop.Floor.GetCashDesk();
        public DressingRoom? GetDressingRoom() => shop.Floor.GetDressingRoom();
        public IContainer? GetContainerRandom() => shop.Floor.GetContainerRandom();
        public IContainer? GetContainerRandomByType(ProductType type) => shop.Floor.GetContainerRandomByType(type);
        public bool IsProductAvailable(ProductType type) => shop.Floor.IsProductAvailable(type);
    }
}
