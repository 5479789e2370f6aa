namespace Aisles.Game.Progression;

using System.Runtime.CompilerServices;
using Aisles.Game.Core;

/// <summary>
/// The build zones a shop's scene registers and the door to its second room, asked for through
/// the shop's controller. They live as long as the controller does.
/// </summary>
public static class ShopBuildZones
{
    sealed class Zones
    {
        public readonly List<IBuildZone> BuildZones = new();
        public readonly List<BuildZoneMulti> BuildZonesMulti = new();
        public DoorLock? DoorLock;
        public bool IsSecondDoorOpened;
    }

    static readonly ConditionalWeakTable<GameManager, Zones> Shops = new();

    extension(GameManager shop)
    {
        Zones Own => Shops.GetValue(shop, static _ => new Zones());

        public List<IBuildZone> BuildZones => shop.Own.BuildZones;

        public List<BuildZoneMulti> BuildZonesMulti => shop.Own.BuildZonesMulti;

        /// <summary>The locked door in the food shop's wall; none in a shop without one.</summary>
        public DoorLock? DoorLock
        {
            get => shop.Own.DoorLock;
            set => shop.Own.DoorLock = value;
        }

        /// <summary>Whether the second room is open; opening it takes the door away.</summary>
        public bool IsSecondDoorOpened
        {
            get => shop.Own.IsSecondDoorOpened;
            set
            {
                shop.Own.IsSecondDoorOpened = value;
                if (value) shop.Own.DoorLock?.Hide(false);
            }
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
