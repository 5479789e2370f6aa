namespace Aisles.Game.Progression;

using Aisles.Platform;
using Aisles.Game.Core;

/// <summary>The lock tests shared by the zones that build shelves.</summary>
internal static class BuildZoneLocks
{
    /// <summary>
    /// The pair-or-count lock and the level lock as they stand now. A count lock, once its
    /// count of shelves is reached, is cleared for good.
    /// </summary>
    public static void Compute(ProductType type, ref bool lockedByCount, ProductType lockerType, int unlockCount, int levelToUnlock,
        out bool locked, out bool lockedByLevel)
    {
        if (lockedByCount && BuildLockManager.GetContainersOfTypeCount(lockerType) >= unlockCount) lockedByCount = false;
        locked = (World.Current.Services.Find<BuildLockManager>()?.IsTypeLocked(type) ?? false) || lockedByCount;
        lockedByLevel = (World.Current.Services.Find<GameManager>()?.CurrentLevel ?? 0) < levelToUnlock;
    }
}
