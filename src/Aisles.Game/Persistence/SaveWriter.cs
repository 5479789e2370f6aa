namespace Aisles.Game.Persistence;

using Aisles.Platform;
using System.Buffers;
using System.Text.Json;
using Aisles.Game.Core;

/// <summary>
/// Makes a shop's saved row as UTF-8 in buffers it keeps: the features' members through their
/// registered records, the row's own members from the save manager. Once the buffers have grown to a
/// save's size, a save makes no garbage. The span it returns holds until its next call.
/// </summary>
internal sealed class SaveWriter
{
    static readonly JsonEncodedText UpgradesCount = JsonEncodedText.Encode(ShopRowMembers.UpgradesCount);
    static readonly JsonEncodedText DialogAds = JsonEncodedText.Encode(ShopRowMembers.DialogAds);
    static readonly JsonEncodedText ContainerAds = JsonEncodedText.Encode(ShopRowMembers.ContainerAds);
    static readonly JsonEncodedText ContainerAdsFirstShown = JsonEncodedText.Encode(ShopRowMembers.ContainerAdsFirstShown);
    static readonly JsonEncodedText IsSecondDoorOpened = JsonEncodedText.Encode(ShopRowMembers.IsSecondDoorOpened);
    static readonly JsonEncodedText[] FeatureNames = Array.ConvertAll(ShopRowMembers.OfFeatures, static m => JsonEncodedText.Encode(m));

    // The row holds the features' records as JSON text: each is written into the inner buffer first.
    readonly ArrayBufferWriter<byte> _outer = new(1024);
    readonly ArrayBufferWriter<byte> _inner = new(1024);
    readonly Utf8JsonWriter _outerJson;
    readonly Utf8JsonWriter _innerJson;

    public SaveWriter()
    {
        _outerJson = new Utf8JsonWriter(_outer);
        _innerJson = new Utf8JsonWriter(_inner);
    }

    /// <summary>The row of <paramref name="shop"/>; the food shop's alone holds the members only it keeps.</summary>
    public ReadOnlySpan<byte> Shop(GameManager shop, SaveDataManager save, IReadOnlyList<IShopRowRecord> rowRecords, bool food)
    {
        var w = Begin(_outer, _outerJson);
        w.WriteStartObject();
        Member(w, rowRecords, ShopRowMembers.BuildZones, food);
        Member(w, rowRecords, ShopRowMembers.BuildZonesMulti, food);
        Member(w, rowRecords, ShopRowMembers.Containers, food);
        Member(w, rowRecords, ShopRowMembers.CashDesks, food);
        Member(w, rowRecords, ShopRowMembers.Workers, food);
        Member(w, rowRecords, ShopRowMembers.WorkersState, food);
        w.WriteNumber(UpgradesCount, save.UpgradesCount);
        w.WriteNumber(DialogAds, save.RewardedAdsForDialogUpgradeShowedCount);
        w.WriteNumber(ContainerAds, save.RewardedAdsForContainerUpgradeShowedCount);
        Span<byte> date = stackalloc byte[SaveDate.MaxUtf8Length];
        w.WriteString(ContainerAdsFirstShown, date[..SaveDate.Write(save.RewardedAdsForContainerUpgradeFirstShownTime, date)]);
        w.WriteBoolean(IsSecondDoorOpened, shop.IsSecondDoorOpened);
        Member(w, rowRecords, ShopRowMembers.TraderData, food);
        Member(w, rowRecords, ShopRowMembers.GarbageData, food);
        w.WriteEndObject();
        w.Flush();
        return _outer.WrittenSpan;
    }

    void Member(Utf8JsonWriter w, IReadOnlyList<IShopRowRecord> rowRecords, string member, bool food)
    {
        w.WritePropertyName(FeatureNames[ShopRowMembers.Order(member)]);
        if (!food && ShopRowMembers.IsFoodShopOnly(member))
        {
            w.WriteNullValue();
            return;
        }
        var rowRecord = Find(rowRecords, member);
        if (ShopRowMembers.IsNumber(member))
        {
            if (rowRecord == null || !rowRecord.Write(w)) w.WriteNumberValue(0);
            return;
        }
        var inner = Begin(_inner, _innerJson);
        if (rowRecord != null && rowRecord.Write(inner))
        {
            inner.Flush();
            w.WriteStringValue(_inner.WrittenSpan);
        }
        else w.WriteStringValue(ShopRowMembers.EmptyForm(member));
    }

    static IShopRowRecord? Find(IReadOnlyList<IShopRowRecord> rowRecords, string member)
    {
        for (var i = 0; i < rowRecords.Count; i++)
            if (rowRecords[i].Member == member) return rowRecords[i];
        return null;
    }

    static Utf8JsonWriter Begin(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        return writer;
    }
}
