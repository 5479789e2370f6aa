/*
 * Turns the JSON text of a shop into typed lists in two stages: first the outer record, then the
 * JSON strings held in its members. TryParse is the way in, and TryList and Fail give it uniform
 * handling of empty text and errors. SaveDataManager passes the finished object to ShopRestorer.
 */
namespace Aisles.Game.Persistence;

using Aisles.Platform.Storage;

/// <summary>
/// A shop's saved record with its inner lists parsed. Everything is parsed before anything is
/// applied, so a damaged record leaves the shop fresh rather than half restored.
/// </summary>
internal sealed class ShopRecord
{
    ShopRecord(OneShopSavableData data) => Data = data;

    public OneShopSavableData Data { get; }
    public List<BuildZoneSavableData> BuildZones { get; private set; } = new();
    public List<BuildZoneSavableData> BuildZonesMulti { get; private set; } = new();
    public List<ProductContainerSavableData> Containers { get; private set; } = new();
    public List<CashDeskSavableData> CashDesks { get; private set; } = new();

    /// <summary>Null when the record holds no worker text.</summary>
    public List<WorkerSavableData>? Workers { get; private set; }

    public TraderSavableData? Trader { get; private set; }
    public GarbageSavableData? Garbage { get; private set; }

    /// <summary>
    /// The record stays null on each failure and is set only after the last member has parsed. The
    /// error names the member at fault, as in "containers: " followed by the parser's message.
    /// </summary>
    public static bool TryParse(string text, out ShopRecord? record, out string error)
    {
        record = null;
        if (!Json.TryRead<OneShopSavableData>(text, out var data, out error)) return false;
        var r = new ShopRecord(data);
        if (!TryList<BuildZoneSavableData>(data.buildZones, "buildZones", out var zones, ref error)) return false;
        if (!TryList<BuildZoneSavableData>(data.buildZonesMulti, "buildZonesMulti", out var multi, ref error)) return false;
        if (!TryList<ProductContainerSavableData>(data.containers, "containers", out var containers, ref error)) return false;
        if (!TryList<CashDeskSavableData>(data.cashDesks, "cashDesks", out var desks, ref error)) return false;
        r.BuildZones = zones!;
        r.BuildZonesMulti = multi!;
        r.Containers = containers!;
        r.CashDesks = desks!;
        // Empty text leaves Workers null, and ShopRestorer then leaves the staff alone. The text
        // "[]" gives an empty list instead, which is applied.
        if (!string.IsNullOrEmpty(data.workers))
        {
            if (!TryList<WorkerSavableData>(data.workers, "workers", out var workers, ref error)) return false;
            r.Workers = workers;
        }
        if (!string.IsNullOrEmpty(data.traderData))
        {
            if (!Json.TryRead<TraderSavableData>(data.traderData, out var trader, out var e)) return Fail("traderData", e, out error);
            r.Trader = trader;
        }
        if (!string.IsNullOrEmpty(data.garbageData))
        {
            if (!Json.TryRead<GarbageSavableData>(data.garbageData, out var garbage, out var e)) return Fail("garbageData", e, out error);
            r.Garbage = garbage;
        }
        record = r;
        return true;
    }

    /// <summary>
    /// Missing or empty text counts as an empty list and not as damage, so true always comes with a
    /// list.
    /// </summary>
    static bool TryList<T>(string? text, string member, out List<T>? list, ref string error)
    {
        if (string.IsNullOrEmpty(text))
        {
            list = new List<T>();
            return true;
        }
        if (Json.TryRead(text, out list, out var e))
        {
            // JSON such as [null, {}] parses without error; dropping the null items spares
            // ShopRestorer from reading members of null.
            list.RemoveAll(static item => item == null);
            return true;
        }
        return Fail(member, e, out error);
    }

    /// <summary>
    /// Always returns false, so a caller can set the error and leave in one statement.
    /// </summary>
    static bool Fail(string member, string inner, out string error)
    {
        error = member + ": " + inner;
        return false;
    }
}
