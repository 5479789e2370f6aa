/*
 * Holds the fixed table of steps that callers hand to LogManager. Its LogTutorialStepEvent sends
 * the name behind "Tutorial:" and only once, while its LogEvent sends the bare name each time. The
 * name is also the key under which a sent step is remembered and saved, so renaming one lets it be
 * sent again by players who have already passed it.
 */
namespace Aisles.Game.Services;

/// <summary>The funnel steps and milestones that the game reports.</summary>
public static class LogEvents
{
    public static readonly LogEvent PRIVACY_SHOWN = new("PrivacyShown", 0);
    /// <summary>
    /// Only the string is sent and saved; the field's spelling matters to the calling code alone.
    /// </summary>
    public static readonly LogEvent PRIVACY_ACCEPTEED = new("PrivacyAccepted", 1);
    public static readonly LogEvent SCENE_STARTED = new("SceneStarted", 2);
    public static readonly LogEvent TOMATOES_BUILT = new("TomatoesBuilt", 3);
    public static readonly LogEvent TOMATOES_LOADED = new("TomatoesLoaded", 4);
    public static readonly LogEvent TOMATOES_UNLOADED = new("TomatoesUnloaded", 5);
    public static readonly LogEvent CASHDESK_PAYOUT = new("CashDeskPayout", 6);
    public static readonly LogEvent UPGRADE_HAND_SHOWN = new("UpgradeHandShown", 7);
    public static readonly LogEvent UPGRADE_ARROW_PRESSED = new("UpgradeArrowPressed", 8);
    public static readonly LogEvent UPGRADE_BOUGHT = new("UpgradeBought", 9);
    public static readonly LogEvent CONTAINER_UPGRADED_FULL = new("ContainerUpgradedFull", 10);
    /// <summary>
    /// This name is separate from the "Level_3" key that LogManager.LogLevelReached builds for the
    /// same level.
    /// </summary>
    public static readonly LogEvent LEVEL_REACHED_3 = new("LevelReached3", 11);
    public static readonly LogEvent WATERMELON_BOUGHT = new("WatermelonBought", 12);
    /// <summary>
    /// The ids jump from 12 to 20 here and to 100 below; LogManager reads only names, so gaps don't
    /// affect it.
    /// </summary>
    public static readonly LogEvent UPGRADE_BOUGHT_SECOND = new("UpgradeBoughtSecond", 20);
    public static readonly LogEvent UPGRADE_BOUGHT_THIRD = new("UpgradeBoughtThird", 21);
    public static readonly LogEvent UPGRADE_DIALOG_CLOSED = new("UpgradeDialogClosed", 100);
    public static readonly LogEvent UPGRADE_HAND_REMINDER = new("UpgradeHandReminder", 101);
    public static readonly LogEvent UPGRADE_PLAYER_PLATE_SHOWN = new("UpgradePlayerPlateShown", 102);
    public static readonly LogEvent UPGRADE_PLAYER_DIALOG_SHOWN = new("UpgradePlayerDialogShown", 103);
    public static readonly LogEvent PLAYER_UPGRADE_BOUGHT = new("PlayerUpgradeBought", 104);
    public static readonly LogEvent WORKER_BOUGHT = new("WorkerBought", 105);
    public static readonly LogEvent CASHIER_BOUGHT = new("CashierBought", 106);
    public static readonly LogEvent TRADER_PINEAPPLE_OPENED = new("TraderPineappleOpened", 110);
    public static readonly LogEvent TRADER_BANANA_OPENED = new("TraderBananaOpened", 111);
    public static readonly LogEvent TRADER_COCONUT_OPENED = new("TraderCoconutOpened", 112);
    public static readonly LogEvent TRADER_NOTIFICATION_OPENED = new("TraderNotificationOpened", 113);
    /// <summary>
    /// LogManager.LogClothesShopUnlocked remembers the same text, so logging this as a tutorial
    /// step would share its entry, and whichever came first would silence the other.
    /// </summary>
    public static readonly LogEvent CLOTHES_SHOP_UNLOCKED = new("ClothesShopUnlocked", 200);
}
