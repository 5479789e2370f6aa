namespace Aisles.Game.Progression;

using System.Runtime.CompilerServices;
using Aisles.Game.Core;

/// <summary>
/// The build zones a shop's scene registers and the door to its second room, asked for through
/// the shop's controller. They live as long as the controller does.
/// </summary>
public static class ShopBuildZones
{
    sealed class Zones : IWatchedShopState
    {
        public readonly List<IBuildZone> BuildZones = new();
        public readonly List<BuildZoneMulti> BuildZonesMulti = new();

        // What is left to pay on each zone, for the auto-save to tell a change.
        public void AddState(ref HashCode hash)
        {
            hash.Add(BuildZones.Count);
            for (var i = 0; i < BuildZones.Count; i++) hash.Add(BuildZones[i].MoneyLeft);
            hash.Add(BuildZonesMulti.Count);
            for (var i = 0; i < BuildZonesMulti.Count; i++) hash.Add(BuildZonesMulti[i].MoneyLeft);
        }
    }

    static readonly ConditionalWeakTable<GameManager, Zones> Shops = new();

    extension(GameManager shop)
    {
        Zones Own => Shops.GetValue(shop, static s =>
        {
            var zones = new Zones();
            s.Watch(zones);
            return zones;
        });

        public List<IBuildZone> BuildZones => shop.Own.BuildZones;

        public List<BuildZoneMulti> BuildZonesMulti => shop.Own.BuildZonesMulti;

        /// <summary>The locked door in the food shop's wall; none in a shop without one.</summary>
        public DoorLock? DoorLock
        {
            get => shop.secondDoor as DoorLock;
            set => shop.secondDoor = value;
        }

        public void RegisterBuildZone(IBuildZone zone)
        {
            var zones = shop.Own.BuildZones;
            if (!zones.Contains(zone)) zones.Add(zone);
        }

        public void RegisterBuildZoneMulti(BuildZoneMulti zone)
        {
            var zones = shop.Own.BuildZonesMulti;
            if (!zones.Contains(zone)) zones.Add(zone);
        }
    }
}
