namespace Aisles.Game.Persistence;

using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using Aisles.Platform.Storage;

/// <summary>
/// A shop's saved record with its inner lists parsed, member by member and entry by entry: a damaged
/// member or entry is named in <see cref="Problems"/> and only it starts fresh.
/// </summary>
internal sealed class ShopRecord
{
    readonly List<string> _problems = new();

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

    /// <summary>What could not be used, one entry per member or inner record, in reading order.</summary>
    public List<string> Problems => _problems;

    public void Problem(string what) => _problems.Add(what);

    /// <summary>Reads the record; false (with the reason) only when the text is no JSON object at all.</summary>
    public static bool TryParse(string text, out ShopRecord? record, out string error)
    {
        record = null;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "it is " + root.ValueKind + ", not an object";
                return false;
            }
            var data = new OneShopSavableData();
            var r = new ShopRecord(data);
            data.buildZones = r.MemberText(root, "buildZones");
            data.buildZonesMulti = r.MemberText(root, "buildZonesMulti");
            data.containers = r.MemberText(root, "containers");
            data.cashDesks = r.MemberText(root, "cashDesks");
            data.workers = r.MemberText(root, "workers");
            data.workersState = r.MemberInt(root, "workersState");
            data.upgradesCount = r.MemberInt(root, "upgradesCount");
            data.rewardedAdsForDialogUpgradeShowedCount = r.MemberInt(root, "rewardedAdsForDialogUpgradeShowedCount");
            data.rewardedAdsForContainerUpgradeShowedCount = r.MemberInt(root, "rewardedAdsForContainerUpgradeShowedCount");
            data.rewardedAdsForContainerUpgradeFirstShownTime = r.MemberText(root, "rewardedAdsForContainerUpgradeFirstShownTime");
            data.isSecondDoorOpened = r.MemberBool(root, "isSecondDoorOpened");
            data.traderData = r.MemberText(root, "traderData");
            data.garbageData = r.MemberText(root, "garbageData");
            r.UnknownMembers(root);
            r.BuildZones = r.List<BuildZoneSavableData>(data.buildZones, "buildZones", RecordChecks.BuildZone);
            r.BuildZonesMulti = r.List<BuildZoneSavableData>(data.buildZonesMulti, "buildZonesMulti", RecordChecks.BuildZone);
            r.Containers = r.List<ProductContainerSavableData>(data.containers, "containers", RecordChecks.Container);
            r.CashDesks = r.List<CashDeskSavableData>(data.cashDesks, "cashDesks", RecordChecks.CashDesk);
            if (!string.IsNullOrEmpty(data.workers)) r.Workers = r.List<WorkerSavableData>(data.workers, "workers", RecordChecks.Worker);
            if (!string.IsNullOrEmpty(data.traderData)) r.Trader = r.One<TraderSavableData>(data.traderData, "traderData", RecordChecks.Trader);
            if (!string.IsNullOrEmpty(data.garbageData)) r.Garbage = r.One<GarbageSavableData>(data.garbageData, "garbageData", RecordChecks.Garbage);
            if (r.Trader == null) data.traderData = null;
            if (r.Garbage == null) data.garbageData = null;
            record = r;
            error = "";
            return true;
        }
    }

    static readonly FrozenSet<string> MemberNames = new[]
    {
        "buildZones", "buildZonesMulti", "containers", "cashDesks", "workers", "workersState", "upgradesCount",
        "rewardedAdsForDialogUpgradeShowedCount", "rewardedAdsForContainerUpgradeShowedCount",
        "rewardedAdsForContainerUpgradeFirstShownTime", "isSecondDoorOpened", "traderData", "garbageData",
    }.ToFrozenSet(StringComparer.Ordinal);

    // A garbled name would lose its value unseen; naming it keeps the record aside.
    void UnknownMembers(JsonElement root)
    {
        foreach (var member in root.EnumerateObject())
            if (!MemberNames.Contains(member.Name)) Problem($"\"{SaveReader.Short(member.Name)}\" is no member of a shop record");
    }

    string? MemberText(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var e) || e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind == JsonValueKind.String) return e.GetString();
        Problem($"{name}: {e.ValueKind} where text belongs");
        return null;
    }

    int MemberInt(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var e)) return 0;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var value) ||
            e.ValueKind == JsonValueKind.String && int.TryParse(e.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            if (value >= 0) return value;
            Problem($"{name}: {value} is below 0");
            return 0;
        }
        Problem($"{name}: {SaveReader.Short(e.GetRawText())} is no whole number");
        return 0;
    }

    bool MemberBool(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var e)) return false;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        Problem($"{name}: {SaveReader.Short(e.GetRawText())} is not true or false");
        return false;
    }

    List<T> List<T>(string? text, string member, RecordChecks.Check<T> check) where T : class
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(text)) return list;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            Problem($"{member}: {ex.Message}");
            return list;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                Problem($"{member}: {doc.RootElement.ValueKind} where a list belongs");
                return list;
            }
            var i = 0;
            foreach (var entry in doc.RootElement.EnumerateArray())
            {
                var where = member + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
                i++;
                if (entry.ValueKind == JsonValueKind.Null) continue;
                if (!Json.TryReadExact<T>(entry.GetRawText(), out var item, out var error))
                {
                    Problem($"{where}: {error}");
                    continue;
                }
                var wrong = check(item, out var drop);
                if (wrong != null) Problem($"{where}: {wrong}");
                if (!drop) list.Add(item);
            }
        }
        return list;
    }

    T? One<T>(string text, string member, RecordChecks.Check<T> check) where T : class
    {
        if (!Json.TryReadExact<T>(text, out var value, out var error))
        {
            Problem($"{member}: {error}");
            return null;
        }
        var wrong = check(value, out var drop);
        if (wrong != null) Problem($"{member}: {wrong}");
        return drop ? null : value;
    }
}
