namespace Aisles.Game.Persistence;

using Aisles.Platform;
using System.Buffers;
using System.Text;
using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Services;
using Aisles.Game.Staff;
using Aisles.Game.Trader;

/// <summary>
/// Makes the JSON of a save as UTF-8 in buffers it keeps, from records it keeps and refills: once
/// the buffers have grown to a save's size, a save makes no garbage. Each span it returns holds
/// until its next call.
/// </summary>
internal sealed class SaveWriter
{
    static readonly JsonEncodedText BuildZones = JsonEncodedText.Encode("buildZones");
    static readonly JsonEncodedText BuildZonesMulti = JsonEncodedText.Encode("buildZonesMulti");
    static readonly JsonEncodedText Containers = JsonEncodedText.Encode("containers");
    static readonly JsonEncodedText CashDesks = JsonEncodedText.Encode("cashDesks");
    static readonly JsonEncodedText Workers = JsonEncodedText.Encode("workers");
    static readonly JsonEncodedText WorkersState = JsonEncodedText.Encode("workersState");
    static readonly JsonEncodedText UpgradesCount = JsonEncodedText.Encode("upgradesCount");
    static readonly JsonEncodedText DialogAds = JsonEncodedText.Encode("rewardedAdsForDialogUpgradeShowedCount");
    static readonly JsonEncodedText ContainerAds = JsonEncodedText.Encode("rewardedAdsForContainerUpgradeShowedCount");
    static readonly JsonEncodedText ContainerAdsFirstShown = JsonEncodedText.Encode("rewardedAdsForContainerUpgradeFirstShownTime");
    static readonly JsonEncodedText IsSecondDoorOpened = JsonEncodedText.Encode("isSecondDoorOpened");
    static readonly JsonEncodedText TraderData = JsonEncodedText.Encode("traderData");
    static readonly JsonEncodedText GarbageData = JsonEncodedText.Encode("garbageData");

    // The shop record holds its lists as JSON text: each is written into the inner buffer first.
    readonly ArrayBufferWriter<byte> _outer = new(1024);
    readonly ArrayBufferWriter<byte> _inner = new(1024);
    readonly ArrayBufferWriter<byte> _player = new(64);
    readonly Utf8JsonWriter _outerJson;
    readonly Utf8JsonWriter _innerJson;
    readonly Utf8JsonWriter _playerJson;

    readonly BuildZoneSavableData _zone = new();
    readonly ProductContainerSavableData _container = new();
    readonly CashDeskSavableData _desk = new();
    readonly List<WorkerSavableData> _workers = new();
    readonly TraderSavableData _trader = new();
    readonly TraderRequestSavableData _traderRequest = new();
    readonly List<OneGarbageSavableData> _garbage = new();
    readonly PlayerSavableData _playerRecord = new();
    readonly LogSavableData _log = new();

    public SaveWriter()
    {
        _outerJson = new Utf8JsonWriter(_outer);
        _innerJson = new Utf8JsonWriter(_inner);
        _playerJson = new Utf8JsonWriter(_player);
    }

    /// <summary>The last player record written or kept, empty before either.</summary>
    public ReadOnlySpan<byte> PlayerJson => _player.WrittenSpan;

    public void Player(PlayerController player)
    {
        player.GetSavableData(_playerRecord);
        Player(_playerRecord);
    }

    public void Player(PlayerSavableData record)
    {
        var w = Begin(_player, _playerJson);
        RecordJson.Write(w, record);
        w.Flush();
    }

    /// <summary>Keeps a player record read from the store, to be written again while there is no player.</summary>
    public void KeepPlayer(string json)
    {
        _player.ResetWrittenCount();
        Encoding.UTF8.GetBytes(json, _player);
    }

    public ReadOnlySpan<byte> Log(LogManager log)
    {
        log.GetSavableData(_log);
        var w = Begin(_outer, _outerJson);
        RecordJson.Write(w, _log);
        w.Flush();
        return _outer.WrittenSpan;
    }

    public ReadOnlySpan<byte> Shop(GameManager shop, SaveDataManager save, bool withTraderAndGarbage)
    {
        var w = Begin(_outer, _outerJson);
        w.WriteStartObject();

        var inner = Begin(_inner, _innerJson);
        inner.WriteStartArray();
        var zones = shop.BuildZones;
        for (var i = 0; i < zones.Count; i++)
        {
            zones[i].GetSavableData(_zone);
            RecordJson.Write(inner, _zone);
        }
        inner.WriteEndArray();
        WriteInner(w, BuildZones);

        inner = Begin(_inner, _innerJson);
        inner.WriteStartArray();
        var multi = shop.BuildZonesMulti;
        for (var i = 0; i < multi.Count; i++)
        {
            multi[i].GetSavableData(_zone);
            RecordJson.Write(inner, _zone);
        }
        inner.WriteEndArray();
        WriteInner(w, BuildZonesMulti);

        inner = Begin(_inner, _innerJson);
        inner.WriteStartArray();
        var containers = shop.ProductContainers;
        for (var i = 0; i < containers.Count; i++)
        {
            if (containers[i].GetSavableData(_container)) RecordJson.Write(inner, _container);
        }
        inner.WriteEndArray();
        WriteInner(w, Containers);

        inner = Begin(_inner, _innerJson);
        inner.WriteStartArray();
        var desks = shop.CashDesks;
        for (var i = 0; i < desks.Count; i++)
        {
            desks[i].GetSavableData(_desk);
            RecordJson.Write(inner, _desk);
        }
        inner.WriteEndArray();
        WriteInner(w, CashDesks);

        var workers = World.Current.Services.Find<WorkerManager>();
        inner = Begin(_inner, _innerJson);
        if (workers != null) RecordJson.Write(inner, workers.GetWorkersSavableData(_workers));
        else
        {
            inner.WriteStartArray();
            inner.WriteEndArray();
        }
        WriteInner(w, Workers);

        w.WriteNumber(WorkersState, workers?.CurrentWorkersState ?? 0);
        w.WriteNumber(UpgradesCount, save.UpgradesCount);
        w.WriteNumber(DialogAds, save.RewardedAdsForDialogUpgradeShowedCount);
        w.WriteNumber(ContainerAds, save.RewardedAdsForContainerUpgradeShowedCount);
        Span<byte> date = stackalloc byte[SaveDate.MaxUtf8Length];
        w.WriteString(ContainerAdsFirstShown, date[..SaveDate.Write(save.RewardedAdsForContainerUpgradeFirstShownTime, date)]);
        w.WriteBoolean(IsSecondDoorOpened, shop.IsSecondDoorOpened);

        if (!withTraderAndGarbage)
        {
            w.WriteNull(TraderData);
            w.WriteNull(GarbageData);
        }
        else
        {
            var trader = World.Current.Services.Find<TraderManager>();
            if (trader != null && trader.GetSavableData(_trader, _traderRequest))
            {
                RecordJson.Write(Begin(_inner, _innerJson), _trader);
                WriteInner(w, TraderData);
            }
            else w.WriteString(TraderData, ""u8);

            var garbage = World.Current.Services.Find<GarbageManager>();
            if (garbage != null)
            {
                var count = garbage.GetSavableData(_garbage);
                RecordJson.WriteGarbage(Begin(_inner, _innerJson), _garbage, count);
                WriteInner(w, GarbageData);
            }
            else w.WriteString(GarbageData, ""u8);
        }

        w.WriteEndObject();
        w.Flush();
        return _outer.WrittenSpan;
    }

    void WriteInner(Utf8JsonWriter outer, JsonEncodedText name)
    {
        _innerJson.Flush();
        outer.WriteString(name, _inner.WrittenSpan);
    }

    static Utf8JsonWriter Begin(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        return writer;
    }
}
