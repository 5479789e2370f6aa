/*
 * Turns save records into JSON through a Utf8JsonWriter that the caller supplies and finishes. The
 * overload is chosen by the record's static type, and records holding other records call the
 * matching overload for the inner value. Each call emits one complete JSON value at the writer's
 * current position, so a caller nesting it in an object must write the property name first. The
 * call order inside a method is the member order in the saved text, and a field added to a record
 * class is not saved until it gets a line here. The static state is the set of property names,
 * encoded once and only read afterwards.
 */
namespace Aisles.Game.Persistence;

using System.Text.Json;
using Aisles.Platform.Storage;

/// <summary>
/// Writes the saved records by hand, byte for byte as <see cref="Json.Write{T}"/> does (its member
/// order: a record's own fields, then those of its base), so a save makes no serializer state.
/// </summary>
internal static class RecordJson
{
    /// <summary>
    /// JsonEncodedText holds the name already escaped and in UTF-8, so writing it costs no escaping
    /// or allocation per save. The strings are the keys in the saved text; changing one changes the
    /// format. Several records share a name, such as productsCount, so an edit here reaches all of
    /// them.
    /// </summary>
    static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    static readonly JsonEncodedText MoneyLeft = JsonEncodedText.Encode("moneyLeft");
    static readonly JsonEncodedText IsLocked = JsonEncodedText.Encode("isLocked");
    static readonly JsonEncodedText IsActive = JsonEncodedText.Encode("isActive");
    static readonly JsonEncodedText ProductType = JsonEncodedText.Encode("productType");
    static readonly JsonEncodedText ProductsCount = JsonEncodedText.Encode("productsCount");
    static readonly JsonEncodedText LocalPosition = JsonEncodedText.Encode("localPosition");
    static readonly JsonEncodedText LocalRotation = JsonEncodedText.Encode("localRotation");
    static readonly JsonEncodedText UpgradeState = JsonEncodedText.Encode("upgradeState");
    static readonly JsonEncodedText UpgradeByAdsStates = JsonEncodedText.Encode("upgradeByAdsStates");
    static readonly JsonEncodedText State1 = JsonEncodedText.Encode("state1");
    static readonly JsonEncodedText State2 = JsonEncodedText.Encode("state2");
    static readonly JsonEncodedText IsBuildable = JsonEncodedText.Encode("isBuildable");
    static readonly JsonEncodedText IsCashierActive = JsonEncodedText.Encode("isCashierActive");
    static readonly JsonEncodedText IsBoosted = JsonEncodedText.Encode("isBoosted");
    static readonly JsonEncodedText BoostedTimeEnd = JsonEncodedText.Encode("boostedTimeEnd");
    static readonly JsonEncodedText ProductTypeLinked = JsonEncodedText.Encode("productTypeLinked");
    static readonly JsonEncodedText Level = JsonEncodedText.Encode("level");
    static readonly JsonEncodedText CurrentState = JsonEncodedText.Encode("currentState");
    static readonly JsonEncodedText CurrentRequest = JsonEncodedText.Encode("currentRequest");
    static readonly JsonEncodedText StateChangeDate = JsonEncodedText.Encode("stateChangeDate");
    static readonly JsonEncodedText LastActiveProductIndex = JsonEncodedText.Encode("lastActiveProductIndex");
    static readonly JsonEncodedText LastSpeedUpUseDate = JsonEncodedText.Encode("lastSpeedUpUseDate");
    static readonly JsonEncodedText Request = JsonEncodedText.Encode("request");
    static readonly JsonEncodedText RequestCount = JsonEncodedText.Encode("requestCount");
    static readonly JsonEncodedText LeftCount = JsonEncodedText.Encode("leftCount");
    static readonly JsonEncodedText DataList = JsonEncodedText.Encode("dataList");
    static readonly JsonEncodedText Position = JsonEncodedText.Encode("position");
    static readonly JsonEncodedText Type = JsonEncodedText.Encode("type");
    static readonly JsonEncodedText BoxesCountUpgradeState = JsonEncodedText.Encode("boxesCountUpgradeState");
    static readonly JsonEncodedText LoggedTutorialEvents = JsonEncodedText.Encode("loggedTutorialEvents");

    public static void Write(Utf8JsonWriter w, BuildZoneSavableData d)
    {
        w.WriteStartObject();
        w.WriteNumber(MoneyLeft, d.moneyLeft);
        w.WriteBoolean(IsLocked, d.isLocked);
        w.WriteBoolean(IsActive, d.isActive);
        // WriteString puts out a JSON null when the string is null, so an unnamed record still has
        // its name member.
        w.WriteString(Name, d.name);
        w.WriteEndObject();
    }

    public static void Write(Utf8JsonWriter w, ProductContainerSavableData d)
    {
        w.WriteStartObject();
        // The enum goes out as its number, not its name, so renumbering its members changes what
        // existing saves mean.
        w.WriteNumber(ProductType, (int)d.productType);
        w.WriteNumber(ProductsCount, d.productsCount);
        w.WritePropertyName(LocalPosition);
        // The property name and its value are separate calls here because the value is an object
        // or another composite; nothing may be written between the two.
        Json.WriteValue(w, d.localPosition);
        w.WritePropertyName(LocalRotation);
        Json.WriteValue(w, d.localRotation);
        w.WriteNumber(UpgradeState, d.upgradeState);
        w.WritePropertyName(UpgradeByAdsStates);
        Write(w, d.upgradeByAdsStates);
        w.WriteString(Name, d.name);
        w.WriteEndObject();
    }

    /// <summary>
    /// Null becomes the JSON literal null rather than an omitted member. The caller has already
    /// written the property name, so returning without a value would leave the object malformed.
    /// With state1 true and state2 false the value is {"state1":true,"state2":false}.
    /// </summary>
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

    public static void Write(Utf8JsonWriter w, CashDeskSavableData d)
    {
        w.WriteStartObject();
        w.WriteBoolean(IsBuildable, d.isBuildable);
        w.WriteNumber(ProductsCount, d.productsCount);
        w.WritePropertyName(LocalPosition);
        Json.WriteValue(w, d.localPosition);
        w.WritePropertyName(LocalRotation);
        Json.WriteValue(w, d.localRotation);
        w.WriteBoolean(IsCashierActive, d.isCashierActive);
        w.WriteString(Name, d.name);
        w.WriteEndObject();
    }

    public static void Write(Utf8JsonWriter w, WorkerSavableData d)
    {
        w.WriteStartObject();
        w.WriteBoolean(IsBoosted, d.isBoosted);
        w.WriteString(BoostedTimeEnd, d.boostedTimeEnd);
        // The name comes third here, ahead of productTypeLinked and level, while the build zone,
        // container and cash desk records put it last. Moving it changes the saved bytes.
        w.WriteString(Name, d.name);
        w.WriteNumber(ProductTypeLinked, (int)d.productTypeLinked);
        w.WriteNumber(Level, d.level);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes a bare array with no wrapping object; an empty list gives [] and the list's order is
    /// kept.
    /// </summary>
    public static void Write(Utf8JsonWriter w, List<WorkerSavableData> list)
    {
        w.WriteStartArray();
        for (var i = 0; i < list.Count; i++) Write(w, list[i]);
        w.WriteEndArray();
    }

    public static void Write(Utf8JsonWriter w, TraderSavableData d)
    {
        w.WriteStartObject();
        w.WriteNumber(CurrentState, d.currentState);
        w.WritePropertyName(CurrentRequest);
        // The request may be null, in which case the overload called here writes null as the
        // member's value.
        Write(w, d.currentRequest);
        w.WriteString(StateChangeDate, d.stateChangeDate);
        w.WriteNumber(LastActiveProductIndex, d.lastActiveProductIndex);
        w.WriteString(LastSpeedUpUseDate, d.lastSpeedUpUseDate);
        w.WriteNumber(ProductsCount, d.productsCount);
        w.WriteEndObject();
    }

    public static void Write(Utf8JsonWriter w, TraderRequestSavableData? d)
    {
        if (d == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WritePropertyName(Request);
        w.WriteStartArray();
        // The request list itself must not be null, since its Count is read, but a null entry is
        // written as null and keeps its place in the array.
        for (var i = 0; i < d.request.Count; i++) Write(w, d.request[i]);
        w.WriteEndArray();
        w.WriteNumber(UpgradeState, d.upgradeState);
        w.WriteEndObject();
    }

    /// <summary>
    /// One product line of a trader's request. It is reached from the loop over the request list,
    /// so a null entry has to produce a value to keep later entries at their index.
    /// </summary>
    public static void Write(Utf8JsonWriter w, TraderRequest? d)
    {
        if (d == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber(ProductType, (int)d.productType);
        w.WriteNumber(RequestCount, d.requestCount);
        w.WriteNumber(LeftCount, d.leftCount);
        w.WriteEndObject();
    }

    /// <summary>A litter record of the first <paramref name="count"/> pieces of <paramref name="pieces"/>.</summary>
    public static void WriteGarbage(Utf8JsonWriter w, List<OneGarbageSavableData> pieces, int count)
    {
        w.WriteStartObject();
        w.WritePropertyName(DataList);
        w.WriteStartArray();
        // Only indexes below count are written, and later pieces are ignored: with five pieces and
        // a count of 3, indexes 0 to 2 go out. The count must not exceed the list's length or the
        // indexer throws. Zero gives an empty dataList array.
        for (var i = 0; i < count; i++)
        {
            var d = pieces[i];
            w.WriteStartObject();
            w.WritePropertyName(Position);
            Json.WriteValue(w, d.position);
            w.WriteNumber(Type, d.type);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// A single number is still wrapped in an object, so the saved value is of the form
    /// {"boxesCountUpgradeState":2}.
    /// </summary>
    public static void Write(Utf8JsonWriter w, PlayerSavableData d)
    {
        w.WriteStartObject();
        w.WriteNumber(BoxesCountUpgradeState, d.boxesCountUpgradeState);
        w.WriteEndObject();
    }

    public static void Write(Utf8JsonWriter w, LogSavableData d)
    {
        w.WriteStartObject();
        w.WritePropertyName(LoggedTutorialEvents);
        w.WriteStartArray();
        // The list must not be null. Its entries are written in order as they stand, without
        // removing duplicates or applying a cap; LogRecord.Read does both when the text is loaded.
        var events = d.loggedTutorialEvents;
        for (var i = 0; i < events.Count; i++) w.WriteStringValue(events[i]);
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
