namespace Aisles.Game.Achievements;

/// <summary>What an achievement counts. The names are kept in the save, so they never change.</summary>
public enum AchievementStat
{
    CustomersServed,
    MoneyEarned,
    NotesCollected,
    StarsEarned,
    Level,
    ZonesBuilt,
    ShelvesUpgraded,
    CarryUpgraded,
    CashiersHired,
    WorkersUnlocked,
    WorkersUpgraded,
    LitterCleaned,
    RobotCleaned,
    TradesCompleted,
    TasksCompleted,
    ShopsOpened,
    TutorialDone,
    PlaySeconds,
}
