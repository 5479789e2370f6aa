namespace Aisles.Game.Persistence;

/// <summary>The keys of the preference store; they are the save format, so they never change.</summary>
public static class SaveKeys
{
    public const string SavesVer = "savesVer";
    public const string MoneyCount = "moneyCount";
    public const string TicketsCount = "ticketsCount";
    public const string CurrentLevel = "currentLevel";
    public const string StarsCount = "starsCount";
    public const string IsMusicEnabled = "isMusicEnabled";
    public const string IsVibroEnabled = "isVibroEnabled";
    /// <summary>The chosen language's code ("en", "de"); missing until the player picks one.</summary>
    public const string Language = "language";
    public const string ActiveScene = "activeScene";
    public const string TimeStamp = "timeStamp";
    public const string LogData = "logData";
    public const string IsNotificationsAllowed = "IsNotificationsAllowed";
    public const string IsTaskCompleted = "IsTaskCompleted";
    public const string IsNeedTutorialContainer = "isNeedTutorialContainer";
    public const string IsNeedTutorialTapHand = "isNeedTutorialTapHand";
    public const string IsNeedTutorialManageWorkers = "isNeedTutorialManageWorkers";
    public const string PlayerSavableData = "playerSavableData";
    public const string ProductsShopData = "productsShopData";
    public const string ClothesShopData = "clothesShopData";
    public const string TutorialTargetIndex = "TutorialTargetIndex";
    public const string IsBaseTutorialCompleted = "IsBaseTutorialCompleted";
    public const string BotTimeLeft = "BotTimeLeft";
    public const string IsCleanerBotAvailable = "IsCleanerBotAvailable";
    public const string TaskId = "taskID";
    public const string TaskProgress = "taskProgress";
    public const string CanShowSecondTask = "canShowSecondTask";

    /// <summary>Keys only the food shop writes: its guide's progress and its robot.</summary>
    public static bool IsFoodShopOnly(string key) => key is TutorialTargetIndex or BotTimeLeft;

    // Flat keys of saves up to version 2, read only by the migration.
    public const string OldBuildZonesData = "buildZonesData";
    public const string OldBuildZonesMultiData = "buildZonesMultiData";
    public const string OldContainersData = "containersData";
    public const string OldCashDesksData = "cashDesksData";
    public const string OldWorkersData = "workersData";
    /// <summary>
    /// Becomes workersState inside the migrated record.
    /// </summary>
    public const string OldCurrentWorkersState = "currentWorkersState";
    /// <summary>
    /// This and the two ad counts have the same names as members of the shop record, but here they
    /// are top-level keys.
    /// </summary>
    public const string OldUpgradesCount = "upgradesCount";
    public const string OldRewardedAdsForDialogUpgradeShowedCount = "rewardedAdsForDialogUpgradeShowedCount";
    public const string OldRewardedAdsForContainerUpgradeShowedCount = "rewardedAdsForContainerUpgradeShowedCount";
}
