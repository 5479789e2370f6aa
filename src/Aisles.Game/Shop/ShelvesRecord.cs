/*
 * Saving walks the shop's registered shelves and streams each one's state into a JSON array.
 * Loading takes two steps: Read parses the array through Check, which repairs a record or marks it
 * for dropping, and keeps the result in a list; Restore then builds a shelf from each kept record
 * and queues the customers for the end of loading. Restore uses only what the last Read left, so
 * Read must come first.
 */
namespace Aisles.Game.Shop;

using Aisles.Platform;
using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>
/// The built shelves in the shop's saved row ("containers"): each comes back from its prefab where it
/// stood, and brings a customer with it once the shop is whole.
/// </summary>
public sealed class ShelvesRecord : IShopRowRecord
{
    static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    static readonly JsonEncodedText ProductType = JsonEncodedText.Encode("productType");
    static readonly JsonEncodedText ProductsCount = JsonEncodedText.Encode("productsCount");
    static readonly JsonEncodedText LocalPosition = JsonEncodedText.Encode("localPosition");
    static readonly JsonEncodedText LocalRotation = JsonEncodedText.Encode("localRotation");
    static readonly JsonEncodedText UpgradeState = JsonEncodedText.Encode("upgradeState");
    static readonly JsonEncodedText UpgradeByAdsStates = JsonEncodedText.Encode("upgradeByAdsStates");
    static readonly JsonEncodedText State1 = JsonEncodedText.Encode("state1");
    static readonly JsonEncodedText State2 = JsonEncodedText.Encode("state2");

    readonly GameManager? _shop;
    /// <summary>
    /// Reused for every shelf: each one overwrites it just before it is written out, so nothing may
    /// hold on to it.
    /// </summary>
    readonly ProductContainerSavableData _slot = new();
    readonly Action _addVisitors;
    List<ProductContainerSavableData> _read = new();
    int _visitors;

    /// <param name="shop">The shop whose shelves are kept; none when only reading.</param>
    public ShelvesRecord(GameManager? shop)
    {
        _shop = shop;
        _addVisitors = AddVisitors;
    }

    public string Member => ShopRowMembers.Containers;

    /// <summary>The shelves' records as the last read found them.</summary>
    public List<ProductContainerSavableData> Records => _read;

    public bool Write(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        // Without a shop the row still gets a valid, empty array.
        if (_shop != null)
        {
            var containers = _shop.ProductContainers;
            // A container that answers false leaves no entry, so places in the saved array can
            // differ from places in this list.
            for (var i = 0; i < containers.Count; i++)
                if (containers[i].GetSavableData(_slot)) Write(json, _slot);
        }
        json.WriteEndArray();
        return true;
    }

    /// <summary>Writes one shelf's record, byte for byte as the serializer does.</summary>
    public static void Write(Utf8JsonWriter w, ProductContainerSavableData d)
    {
        w.WriteStartObject();
        // The type is saved as its number, so renumbering the enum would change what existing
        // saves mean.
        w.WriteNumber(ProductType, (int)d.productType);
        w.WriteNumber(ProductsCount, d.productsCount);
        w.WritePropertyName(LocalPosition);
        Json.WriteValue(w, d.localPosition);
        w.WritePropertyName(LocalRotation);
        Json.WriteValue(w, d.localRotation);
        w.WriteNumber(UpgradeState, d.upgradeState);
        w.WritePropertyName(UpgradeByAdsStates);
        Write(w, d.upgradeByAdsStates);
        // The name is inherited from the base record and goes last; moving it would break the
        // match with the serializer's output.
        w.WriteString(Name, d.name);
        w.WriteEndObject();
    }

    public static void Write(Utf8JsonWriter w, UpgradesByAdsStates? d)
    {
        if (d == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteBoolean(State1, d.state1);
        w.WriteBoolean(State2, d.state2);
        w.WriteEndObject();
    }

    void IShopRowRecord.Read(ShopRecord record) => _read = record.List<ProductContainerSavableData>(record.Data.containers, Member, Check);

    /// <summary>
    /// Returns the problems found, or null when there are none, and repairs the record in place.
    /// Only an undefined type drops it: a count of -3 is reported, becomes 0, and the shelf stays.
    /// An upgrade state that is too high passes here, since the number of states is known only once
    /// the prefab exists.
    /// </summary>
    public static string? Check(ProductContainerSavableData shelf, out bool drop)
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
            RecordChecks.Add(ref problem, $"productsCount {shelf.productsCount} is below 0");
            shelf.productsCount = 0;
        }
        if (shelf.upgradeState < 0)
        {
            RecordChecks.Add(ref problem, $"upgradeState {shelf.upgradeState} is below 0");
            shelf.upgradeState = 0;
        }
        // Write can save null here, so null is replaced without being reported.
        shelf.upgradeByAdsStates ??= new();
        RecordChecks.Placement(shelf.localPosition, shelf.localRotation, ref problem);
        return problem;
    }

    public void Restore(ShopRecord record)
    {
        for (var i = 0; i < _read.Count; i++)
        {
            // The loop's lambdas would all share one i; the copy ties each to its own record.
            var index = i;
            record.Guard(Member, i, () => RestoreShelf(record, index));
        }
        // Counts records, not shelves built, so one skipped for want of a prefab still adds a
        // customer.
        _visitors = _read.Count;
        record.WhenLoaded(_addVisitors);
    }

    void RestoreShelf(ShopRecord record, int index)
    {
        var data = _read[index];
        var entry = BuildableList.Instance.GetDataByProductType(data.productType);
        if (entry == null)
        {
            Log.Warning("No Buildable Data");
            return;
        }
        var template = entry.BuildTemplate;
        if (template == null)
        {
            Log.Warning($"Save: shelf {data.name} skipped, no prefab {entry.buildTemplate}");
            return;
        }
        var shelf = template.Instantiate().GetComponent<UpgradableContainer>();
        if (shelf == null)
        {
            Log.Warning($"Save: shelf {data.name} skipped, {entry.buildTemplate} has no UpgradableContainer");
            return;
        }
        // Must run before Init, which copies these two values onto the shelf's transform.
        RecordChecks.KeepScenePlacement(shelf.Transform, ref data.localPosition, ref data.localRotation);
        // With three states the valid range is 0 to 2, so a saved 3 is reported and the shelf
        // starts again at 0.
        if (shelf.states.Count > 0 && data.upgradeState >= shelf.states.Count)
        {
            record.Problem($"containers[{index}]: upgradeState {data.upgradeState} is beyond the shelf's last, {shelf.states.Count - 1}");
            data.upgradeState = 0;
        }
        // Init refills the shelf and registers it with the shop, which is how the next save finds
        // it. The shelf's own Start calls Init again, but that call returns at once.
        shelf.Init(data);
    }

    // A customer for every saved shelf, once the walkways are rebuilt around them.
    void AddVisitors()
    {
        var visitors = World.Current.Services.Find<VisitorManager>();
        if (visitors == null) return;
        for (var i = 0; i < _visitors; i++) visitors.AddVisitorInRandomPoint();
    }
}
