namespace Aisles.Game.Core;

/// <summary>The design events the shop's controllers send; the log registers under it.</summary>
public interface IShopLog
{
    void LevelReached(int level);

    /// <summary>A shop scene has opened with its saves read.</summary>
    void SceneStarted();

    /// <summary>The clothes shop opened for the first time, with the money the player brought.</summary>
    void LogClothesShopUnlocked(int moneyCount);

    /// <summary>Turns what happens on the shop's bus into analytics events until disposed.</summary>
    IDisposable WatchShop(EventsManager events);
}
