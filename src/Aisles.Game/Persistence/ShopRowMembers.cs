namespace Aisles.Game.Persistence;

using System.Collections.Frozen;

/// <summary>
/// The members of a shop's saved row, in the order they are written. Those of the features are
/// written and read by the <see cref="IShopRowRecord"/> registered for them; the row keeps the
/// rest itself. Like the store's keys they are the save format and never change.
/// </summary>
public static class ShopRowMembers
{
    public const string BuildZones = "buildZones";
    public const string BuildZonesMulti = "buildZonesMulti";
    public const string Containers = "containers";
    public const string CashDesks = "cashDesks";
    public const string Workers = "workers";
    public const string WorkersState = "workersState";
    public const string UpgradesCount = "upgradesCount";
    public const string DialogAds = "rewardedAdsForDialogUpgradeShowedCount";
    public const string ContainerAds = "rewardedAdsForContainerUpgradeShowedCount";
    public const string ContainerAdsFirstShown = "rewardedAdsForContainerUpgradeFirstShownTime";
    public const string IsSecondDoorOpened = "isSecondDoorOpened";
    public const string TraderData = "traderData";
    public const string GarbageData = "garbageData";

    /// <summary>The features' members in the row's order; their records are written, read and restored in this order.</summary>
    public static readonly string[] OfFeatures = [BuildZones, BuildZonesMulti, Containers, CashDesks, Workers, WorkersState, TraderData, GarbageData];

    /// <summary>Every member a shop row may hold.</summary>
    public static readonly FrozenSet<string> All = new[]
    {
        BuildZones, BuildZonesMulti, Containers, CashDesks, Workers, WorkersState, UpgradesCount,
        DialogAds, ContainerAds, ContainerAdsFirstShown, IsSecondDoorOpened, TraderData, GarbageData,
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>Only the food shop keeps these; the clothes shop's row holds null for them.</summary>
    public static bool IsFoodShopOnly(string member) => member is TraderData or GarbageData;

    /// <summary>A member held as a number; the others hold their record as JSON text.</summary>
    public static bool IsNumber(string member) => member is WorkersState;

    /// <summary>What the row holds for a text member no record writes: an empty list, or no record.</summary>
    public static string EmptyForm(string member) => member is TraderData or GarbageData ? "" : "[]";

    public static int Order(string member) => Array.IndexOf(OfFeatures, member);
}
