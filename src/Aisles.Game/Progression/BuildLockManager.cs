namespace Aisles.Game.Progression;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;

/// <summary>The shop's lock pairs and the zones not built yet that those pairs wait on.</summary>
public sealed class BuildLockManager : Behaviour
{
    public List<BuildLockPair> lockPairs = new();

    readonly List<BuildZone> _buildZones = new();

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public void AddBuildZone(BuildZone zone)
    {
        if (!_buildZones.Contains(zone)) _buildZones.Add(zone);
    }

    public void RemoveBuildZone(BuildZone zone) => _buildZones.Remove(zone);

    /// <summary>True while some unbuilt zone builds the type this one waits for; a type without a pair is free.</summary>
    public bool IsTypeLocked(ProductType type)
    {
        for (var i = 0; i < lockPairs.Count; i++)
        {
            if (lockPairs[i].buildType != type) continue;
            var locker = lockPairs[i].lockedByType;
            if (locker == ProductType.None) return false;
            for (var z = 0; z < _buildZones.Count; z++)
                if (_buildZones[z].ProductType == locker) return true;
            return false;
        }
        Log.Error("Can't Find Product Pair for Lock Check: " + type);
        return false;
    }

    public static int GetContainersOfTypeCount(ProductType type)
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return 0;
        var count = 0;
        var containers = shop.ProductContainers;
        for (var i = 0; i < containers.Count; i++)
            if (containers[i].Type == type) count++;
        return count;
    }
}
