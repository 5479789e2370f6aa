namespace Aisles.Game.Shop;

using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;

/// <summary>The cash desks in the shop's saved row ("cashDesks"): the scene's desk and the built ones, with their bills.</summary>
public sealed class CashDesksRecord : IShopRowRecord
{
    /// <summary>More bills than this on one pile no play piles up; they are not drawn.</summary>
    public const int MaxPileBills = 600;

    const string SceneCashDeskName = "cash_desk";
    const int MoneyPerBill = 5;

    static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    static readonly JsonEncodedText IsBuildable = JsonEncodedText.Encode("isBuildable");
    static readonly JsonEncodedText ProductsCount = JsonEncodedText.Encode("productsCount");
    static readonly JsonEncodedText LocalPosition = JsonEncodedText.Encode("localPosition");
    static readonly JsonEncodedText LocalRotation = JsonEncodedText.Encode("localRotation");
    static readonly JsonEncodedText IsCashierActive = JsonEncodedText.Encode("isCashierActive");

    readonly GameManager? _shop;
    readonly CashDeskSavableData _slot = new();
    List<CashDeskSavableData> _read = new();

    /// <param name="shop">The shop whose desks are kept; none when only reading.</param>
    public CashDesksRecord(GameManager? shop) => _shop = shop;

    public string Member => ShopRowMembers.CashDesks;

    /// <summary>The desks' records as the last read found them.</summary>
    public List<CashDeskSavableData> Records => _read;

    public bool Write(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        if (_shop != null)
        {
            var desks = _shop.CashDesks;
            for (var i = 0; i < desks.Count; i++)
            {
                desks[i].GetSavableData(_slot);
                Write(json, _slot);
            }
        }
        json.WriteEndArray();
        return true;
    }

    /// <summary>Writes one desk's record, byte for byte as the serializer does.</summary>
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

    void IShopRowRecord.Read(ShopRecord record) => _read = record.List<CashDeskSavableData>(record.Data.cashDesks, Member, Check);

    public static string? Check(CashDeskSavableData desk, out bool drop)
    {
        drop = false;
        string? problem = null;
        if (desk.productsCount < 0)
        {
            RecordChecks.Add(ref problem, $"productsCount {desk.productsCount} is below 0");
            desk.productsCount = 0;
        }
        RecordChecks.Placement(desk.localPosition, desk.localRotation, ref problem);
        return problem;
    }

    public void Restore(ShopRecord record)
    {
        for (var i = 0; i < _read.Count; i++)
        {
            var data = _read[i];
            record.Guard(Member, i, () => RestoreDesk(data));
        }
    }

    void RestoreDesk(CashDeskSavableData data)
    {
        GameObject? go;
        if (data.isBuildable)
        {
            var entry = BuildableList.Instance.GetDataByProductType(ProductType.Cash);
            go = entry?.BuildTemplate?.Instantiate();
        }
        else
        {
            go = GameObject.Find(SceneCashDeskName);
        }
        var desk = go?.GetComponent<CashDesk>();
        if (desk == null)
        {
            Log.Warning($"Save: cash desk {data.name} skipped, nothing to restore it onto");
            return;
        }
        RecordChecks.KeepScenePlacement(desk.Transform, ref data.localPosition, ref data.localRotation);
        if (data.productsCount > MaxPileBills)
        {
            // Drawing every bill would cost start-up without bound; what is not drawn is credited, so no money is lost.
            var extra = (long)(data.productsCount - MaxPileBills) * MoneyPerBill;
            _shop?.AddMoney(extra);
            Log.Info($"Save: cash desk {data.name} held {data.productsCount} bills; {MaxPileBills} lie on it and the rest, {extra} money, went to the player");
            data.productsCount = MaxPileBills;
        }
        desk.SetSavableData(data);
    }
}
