namespace Aisles.Game.Progression;

using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;

/// <summary>
/// The shop's build zones in its saved row, one member for the single zones and one for the shelf
/// zones. A zone takes back the record saved under its name; a zone the save does not know keeps
/// its scene state.
/// </summary>
public sealed class BuildZonesRecord : IShopRowRecord
{
    static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    static readonly JsonEncodedText MoneyLeft = JsonEncodedText.Encode("moneyLeft");
    static readonly JsonEncodedText IsLocked = JsonEncodedText.Encode("isLocked");
    static readonly JsonEncodedText IsActive = JsonEncodedText.Encode("isActive");

    readonly GameManager? _shop;
    readonly bool _multi;
    readonly BuildZoneSavableData _slot = new();
    List<BuildZoneSavableData> _read = new();

    /// <param name="shop">The shop whose zones are kept; none when only reading.</param>
    /// <param name="multi">The shelf zones ("buildZonesMulti") instead of the single ones.</param>
    public BuildZonesRecord(GameManager? shop, bool multi)
    {
        _shop = shop;
        _multi = multi;
    }

    public string Member => _multi ? ShopRowMembers.BuildZonesMulti : ShopRowMembers.BuildZones;

    /// <summary>The zones' records as the last read found them.</summary>
    public List<BuildZoneSavableData> Records => _read;

    IReadOnlyList<IBuildZone> Zones => _shop == null ? [] : _multi ? _shop.BuildZonesMulti : _shop.BuildZones;

    public bool Write(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        var zones = Zones;
        for (var i = 0; i < zones.Count; i++)
        {
            zones[i].GetSavableData(_slot);
            Write(json, _slot);
        }
        json.WriteEndArray();
        return true;
    }

    /// <summary>Writes one zone's record, byte for byte as the serializer does.</summary>
    public static void Write(Utf8JsonWriter w, BuildZoneSavableData d)
    {
        w.WriteStartObject();
        w.WriteNumber(MoneyLeft, d.moneyLeft);
        w.WriteBoolean(IsLocked, d.isLocked);
        w.WriteBoolean(IsActive, d.isActive);
        w.WriteString(Name, d.name);
        w.WriteEndObject();
    }

    void IShopRowRecord.Read(ShopRecord record) =>
        _read = record.List<BuildZoneSavableData>(_multi ? record.Data.buildZonesMulti : record.Data.buildZones, Member, Check);

    public static string? Check(BuildZoneSavableData zone, out bool drop)
    {
        drop = zone.moneyLeft < 0;
        return drop ? $"moneyLeft {zone.moneyLeft} is below 0" : null;
    }

    public void Restore(ShopRecord record)
    {
        var zones = Zones;
        for (var z = 0; z < zones.Count; z++)
        {
            var zone = zones[z];
            for (var i = 0; i < _read.Count; i++)
            {
                if (_read[i].name != zone.Name) continue;
                var data = _read[i];
                record.Guard(Member, i, () => zone.SetSavableData(data));
                break;
            }
        }
    }
}
