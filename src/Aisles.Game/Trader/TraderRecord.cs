/*
 * Carries the trader between TraderManager and his JSON text in the shop's row. On a save, Write
 * has the manager fill two reused objects and writes them out by hand. On a load, Read parses the
 * text and runs Check over it, keeping the result in Record, and Restore then hands that to the
 * manager. Read must therefore come before Restore. Check only reports bad values, with one null
 * list filled in; putting them right is left to the manager.
 */
namespace Aisles.Game.Trader;

using System.Globalization;
using System.Text.Json;
using Aisles.Game.Persistence;

/// <summary>The trader in the food shop's saved row ("traderData"); none is kept while the trader has never come.</summary>
public sealed class TraderRecord : IShopRowRecord
{
    /// <summary>
    /// Names encoded once and reused in each save. They are spelled like the fields of the savable
    /// classes, and a changed name would no longer match the field it is read into.
    /// </summary>
    static readonly JsonEncodedText CurrentState = JsonEncodedText.Encode("currentState");
    static readonly JsonEncodedText CurrentRequest = JsonEncodedText.Encode("currentRequest");
    static readonly JsonEncodedText StateChangeDate = JsonEncodedText.Encode("stateChangeDate");
    static readonly JsonEncodedText LastActiveProductIndex = JsonEncodedText.Encode("lastActiveProductIndex");
    static readonly JsonEncodedText LastSpeedUpUseDate = JsonEncodedText.Encode("lastSpeedUpUseDate");
    static readonly JsonEncodedText ProductsCount = JsonEncodedText.Encode("productsCount");
    static readonly JsonEncodedText Request = JsonEncodedText.Encode("request");
    static readonly JsonEncodedText UpgradeState = JsonEncodedText.Encode("upgradeState");
    static readonly JsonEncodedText ProductType = JsonEncodedText.Encode("productType");
    static readonly JsonEncodedText RequestCount = JsonEncodedText.Encode("requestCount");
    static readonly JsonEncodedText LeftCount = JsonEncodedText.Encode("leftCount");

    /// <summary>
    /// Null for a record that only reads; Write then returns false and Restore does nothing.
    /// </summary>
    readonly TraderManager? _trader;
    /// <summary>
    /// Overwritten by each Write, so its contents belong to the latest save only.
    /// </summary>
    readonly TraderSavableData _slot = new();
    readonly TraderRequestSavableData _requestSlot = new();

    /// <param name="trader">The trader kept; none when only reading.</param>
    public TraderRecord(TraderManager? trader) => _trader = trader;

    public string Member => ShopRowMembers.TraderData;

    /// <summary>The trader's record as the last read found it; null when there was none.</summary>
    public TraderSavableData? Record { get; private set; }

    public bool Write(Utf8JsonWriter json)
    {
        // On false nothing has reached the writer, so no half-written value is left behind.
        if (_trader == null || !_trader.GetSavableData(_slot, _requestSlot)) return false;
        Write(json, _slot);
        return true;
    }

    /// <summary>Writes the trader's record, byte for byte as the serializer does.</summary>
    public static void Write(Utf8JsonWriter w, TraderSavableData d)
    {
        // The members follow the order in which TraderSavableData declares its fields; moving one
        // would change the bytes.
        w.WriteStartObject();
        w.WriteNumber(CurrentState, d.currentState);
        // The name is written apart from its value, because the value may be an object or null.
        w.WritePropertyName(CurrentRequest);
        Write(w, d.currentRequest);
        // A null date string is written as a JSON null, so the member is still there.
        w.WriteString(StateChangeDate, d.stateChangeDate);
        w.WriteNumber(LastActiveProductIndex, d.lastActiveProductIndex);
        w.WriteString(LastSpeedUpUseDate, d.lastSpeedUpUseDate);
        w.WriteNumber(ProductsCount, d.productsCount);
        w.WriteEndObject();
    }

    static void Write(Utf8JsonWriter w, TraderRequestSavableData? d)
    {
        if (d == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WritePropertyName(Request);
        w.WriteStartArray();
        // A null entry is written as null and not skipped, which keeps the others at their
        // positions.
        for (var i = 0; i < d.request.Count; i++) Write(w, d.request[i]);
        w.WriteEndArray();
        w.WriteNumber(UpgradeState, d.upgradeState);
        w.WriteEndObject();
    }

    static void Write(Utf8JsonWriter w, TraderRequest? d)
    {
        if (d == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        // The product is stored as its enum number, so renumbering ProductType would change what
        // old saves ask for.
        w.WriteNumber(ProductType, (int)d.productType);
        w.WriteNumber(RequestCount, d.requestCount);
        w.WriteNumber(LeftCount, d.leftCount);
        w.WriteEndObject();
    }

    void IShopRowRecord.Read(ShopRecord record)
    {
        var text = record.Data.traderData;
        // Missing or empty text counts as no record, which also clears what an earlier read left.
        Record = string.IsNullOrEmpty(text) ? null : record.One<TraderSavableData>(text, Member, Check);
    }

    /// <summary>
    /// Gathers the problems found into one text, or null when there are none. It is looser than the
    /// manager, which knows the shop: a requestCount of 0 or an index past the last product passes
    /// here and is dealt with in SetSavableData.
    /// </summary>
    public static string? Check(TraderSavableData trader, out bool drop)
    {
        string? problem = null;
        // The range matches TraderManager.State, None = 0 to Opened = 3, and has to grow with it.
        if (trader.currentState is < 0 or > 3) RecordChecks.Add(ref problem, $"currentState {trader.currentState} is outside 0..3");
        if (trader.productsCount < 0) RecordChecks.Add(ref problem, $"productsCount {trader.productsCount} is below 0");
        if (trader.lastActiveProductIndex < 0) RecordChecks.Add(ref problem, $"lastActiveProductIndex {trader.lastActiveProductIndex} is below 0");
        if (!RecordChecks.IsDateOrEmpty(trader.stateChangeDate)) RecordChecks.Add(ref problem, "stateChangeDate is not a date");
        if (!RecordChecks.IsDateOrEmpty(trader.lastSpeedUpUseDate)) RecordChecks.Add(ref problem, "lastSpeedUpUseDate is not a date");
        var request = trader.currentRequest;
        if (request != null)
        {
            if (request.upgradeState < 0) RecordChecks.Add(ref problem, $"upgradeState {request.upgradeState} is below 0");
            // A null list becomes an empty one, so the loop here and IsUsable later can read its
            // Count; having no entries, it is then refused there.
            request.request ??= new();
            for (var i = 0; i < request.request.Count; i++)
            {
                var r = request.request[i];
                // Requested 5 with 6 left is reported, as is a null entry or an unknown product.
                if (r == null || r.requestCount < 0 || r.leftCount < 0 || r.leftCount > r.requestCount || !Enum.IsDefined(r.productType))
                    RecordChecks.Add(ref problem, "request " + i.ToString(CultureInfo.InvariantCulture) + " does not add up");
            }
        }
        // The trader mends its own record (a state it does not know sends it away); the copy kept aside keeps the original.
        drop = false;
        return problem;
    }

    public void Restore(ShopRecord record)
    {
        var read = Record;
        // With no record the manager is not called and keeps State.None, which the schedule takes
        // as a trader who has never come.
        if (read == null || _trader == null) return;
        var trader = _trader;
        // The lambda uses the locals tested above, so it gets the very record that was found not
        // null.
        record.Guard(Member, -1, () => trader.SetSavableData(read));
    }
}
