namespace Aisles.Game.Persistence;

using System.Globalization;
using System.Text.Json;
using Aisles.Platform;
using Aisles.Platform.Storage;

/// <summary>
/// A shop's saved row with its members read, and the features' records inside read by the
/// features, member by member and entry by entry: a damaged member or entry is named in
/// <see cref="Problems"/> and only it starts fresh.
/// </summary>
public sealed class ShopRecord
{
    readonly List<string> _problems = new();
    readonly List<Action> _whenLoaded = new();

    ShopRecord(OneShopSavableData data) => Data = data;

    public OneShopSavableData Data { get; }

    /// <summary>What could not be used, one entry per member or inner record, in reading order.</summary>
    public List<string> Problems => _problems;

    public void Problem(string what) => _problems.Add(what);

    /// <summary>Reads the row and has each record read its member, in the order given; false (with the reason) only when the text is no JSON object at all.</summary>
    public static bool TryParse(string text, IReadOnlyList<IShopRowRecord> rowRecords, out ShopRecord? record, out string error)
    {
        if (!TryParse(text, out record, out error)) return false;
        for (var i = 0; i < rowRecords.Count; i++) rowRecords[i].Read(record!);
        return true;
    }

    /// <summary>Reads the row's own members; the features' records inside are left as text.</summary>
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
            data.buildZones = r.MemberText(root, ShopRowMembers.BuildZones);
            data.buildZonesMulti = r.MemberText(root, ShopRowMembers.BuildZonesMulti);
            data.containers = r.MemberText(root, ShopRowMembers.Containers);
            data.cashDesks = r.MemberText(root, ShopRowMembers.CashDesks);
            data.workers = r.MemberText(root, ShopRowMembers.Workers);
            data.workersState = r.MemberInt(root, ShopRowMembers.WorkersState);
            data.upgradesCount = r.MemberInt(root, ShopRowMembers.UpgradesCount);
            data.rewardedAdsForDialogUpgradeShowedCount = r.MemberInt(root, ShopRowMembers.DialogAds);
            data.rewardedAdsForContainerUpgradeShowedCount = r.MemberInt(root, ShopRowMembers.ContainerAds);
            data.rewardedAdsForContainerUpgradeFirstShownTime = r.MemberText(root, ShopRowMembers.ContainerAdsFirstShown);
            data.isSecondDoorOpened = r.MemberBool(root, ShopRowMembers.IsSecondDoorOpened);
            data.traderData = r.MemberText(root, ShopRowMembers.TraderData);
            data.garbageData = r.MemberText(root, ShopRowMembers.GarbageData);
            r.UnknownMembers(root);
            record = r;
            error = "";
            return true;
        }
    }

    // A garbled name would lose its value unseen; naming it keeps the record aside.
    void UnknownMembers(JsonElement root)
    {
        foreach (var member in root.EnumerateObject())
            if (!ShopRowMembers.All.Contains(member.Name)) Problem($"\"{SaveReader.Short(member.Name)}\" is no member of a shop record");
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

    /// <summary>The entries of a list member that read and pass the check; each one that does not is named.</summary>
    public List<T> List<T>(string? text, string member, RecordChecks.Check<T> check) where T : class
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

    /// <summary>A member holding one record; null, with the reason named, when it does not read or is dropped.</summary>
    public T? One<T>(string text, string member, RecordChecks.Check<T> check) where T : class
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
    /// <summary>
    /// Restores one member. An object that throws on its record is reported like any component exception
    /// and that member is kept aside; the load goes on, so the shop still finishes loading and saving comes back on.
    /// </summary>
    public void Guard(string member, int index, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            World.Current.ReportException(ex, null);
            var where = index < 0 ? member : member + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
            Problem($"{where}: restoring it threw {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>Runs <paramref name="action"/> once the whole shop is restored and its walkways rebuilt.</summary>
    public void WhenLoaded(Action action) => _whenLoaded.Add(action);

    internal void Loaded()
    {
        for (var i = 0; i < _whenLoaded.Count; i++) _whenLoaded[i]();
    }
}
