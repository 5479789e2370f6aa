namespace Aisles.Game.Persistence;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;

/// <summary>
/// Checks of one parsed inner record. A check mends what it can in place and names it; a record
/// it cannot mend is dropped, so its object keeps its scene state.
/// </summary>
internal static class RecordChecks
{
    public delegate string? Check<in T>(T record, out bool drop);

    /// <summary>Further than this from the shop's origin nothing of a shop can stand.</summary>
    public const float MaxCoordinate = 1000f;

    /// <summary>More bills than this on one pile no play piles up; they are not drawn.</summary>
    public const int MaxPileBills = 600;

    public static string? BuildZone(BuildZoneSavableData zone, out bool drop)
    {
        drop = zone.moneyLeft < 0;
        return drop ? $"moneyLeft {zone.moneyLeft} is below 0" : null;
    }

    public static string? Container(ProductContainerSavableData shelf, out bool drop)
    {
        drop = false;
        string? problem = null;
        if (!Enum.IsDefined(shelf.productType))
        {
            drop = true;
            return $"productType {(int)shelf.productType} is no product";
        }
        if (shelf.productsCount < 0)
        {
            Add(ref problem, $"productsCount {shelf.productsCount} is below 0");
            shelf.productsCount = 0;
        }
        if (shelf.upgradeState < 0)
        {
            Add(ref problem, $"upgradeState {shelf.upgradeState} is below 0");
            shelf.upgradeState = 0;
        }
        shelf.upgradeByAdsStates ??= new();
        Placement(shelf.localPosition, shelf.localRotation, ref problem);
        return problem;
    }

    public static string? CashDesk(CashDeskSavableData desk, out bool drop)
    {
        drop = false;
        string? problem = null;
        if (desk.productsCount < 0)
        {
            Add(ref problem, $"productsCount {desk.productsCount} is below 0");
            desk.productsCount = 0;
        }
        Placement(desk.localPosition, desk.localRotation, ref problem);
        return problem;
    }

    public static string? Worker(WorkerSavableData worker, out bool drop)
    {
        drop = false;
        string? problem = null;
        if (worker.level < 0)
        {
            Add(ref problem, $"level {worker.level} is below 0");
            worker.level = 0;
        }
        if (!Enum.IsDefined(worker.productTypeLinked))
        {
            Add(ref problem, $"productTypeLinked {(int)worker.productTypeLinked} is no product");
            worker.productTypeLinked = ProductType.None;
        }
        if (!string.IsNullOrEmpty(worker.boostedTimeEnd) && !SaveDate.TryRead(worker.boostedTimeEnd, out _))
        {
            Add(ref problem, $"boostedTimeEnd \"{SaveReader.Short(worker.boostedTimeEnd)}\" is not a date");
            worker.boostedTimeEnd = null;
            worker.isBoosted = false;
        }
        return problem;
    }

    public static string? Trader(TraderSavableData trader, out bool drop)
    {
        string? problem = null;
        if (trader.currentState is < 0 or > 3) Add(ref problem, $"currentState {trader.currentState} is outside 0..3");
        if (trader.productsCount < 0) Add(ref problem, $"productsCount {trader.productsCount} is below 0");
        if (trader.lastActiveProductIndex < 0) Add(ref problem, $"lastActiveProductIndex {trader.lastActiveProductIndex} is below 0");
        if (!IsDateOrEmpty(trader.stateChangeDate)) Add(ref problem, "stateChangeDate is not a date");
        if (!IsDateOrEmpty(trader.lastSpeedUpUseDate)) Add(ref problem, "lastSpeedUpUseDate is not a date");
        var request = trader.currentRequest;
        if (request != null)
        {
            if (request.upgradeState < 0) Add(ref problem, $"upgradeState {request.upgradeState} is below 0");
            request.request ??= new();
            for (var i = 0; i < request.request.Count; i++)
            {
                var r = request.request[i];
                if (r == null || r.requestCount < 0 || r.leftCount < 0 || r.leftCount > r.requestCount || !Enum.IsDefined(r.productType))
                    Add(ref problem, "request " + i.ToString(CultureInfo.InvariantCulture) + " does not add up");
            }
        }
        // The trader's parts depend on each other, so a damaged one starts the trader afresh.
        drop = problem != null;
        return problem;
    }

    public static string? Garbage(GarbageSavableData garbage, out bool drop)
    {
        drop = false;
        garbage.dataList ??= new();
        var removed = garbage.dataList.RemoveAll(static g => g == null || !IsUsable(g.position));
        return removed == 0 ? null : removed.ToString(CultureInfo.InvariantCulture) + " pieces lie at no usable place";
    }

    public static bool IsUsable(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) &&
        MathF.Abs(v.X) <= MaxCoordinate && MathF.Abs(v.Y) <= MaxCoordinate && MathF.Abs(v.Z) <= MaxCoordinate;

    /// <summary>A rotation is usable when it is finite and near unit length.</summary>
    public static bool IsUsable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && MathF.Abs(q.Length() - 1f) < 0.01f;

    static bool IsDateOrEmpty(string? text) => string.IsNullOrEmpty(text) || SaveDate.TryRead(text, out _);

    static void Placement(Vector3 position, Quaternion rotation, ref string? problem)
    {
        if (!IsUsable(position)) Add(ref problem, "localPosition is not a usable place, the scene's stands");
        if (!IsUsable(rotation)) Add(ref problem, "localRotation is not a usable rotation, the scene's stands");
    }

    static void Add(ref string? problem, string what) => problem = problem == null ? what : problem + "; " + what;
}
