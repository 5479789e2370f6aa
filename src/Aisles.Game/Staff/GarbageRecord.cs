namespace Aisles.Game.Staff;

using System.Globalization;
using System.Text.Json;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>The litter on the food shop's floor, in its saved row ("garbageData").</summary>
public sealed class GarbageRecord : IShopRowRecord
{
    static readonly JsonEncodedText DataList = JsonEncodedText.Encode("dataList");
    static readonly JsonEncodedText Position = JsonEncodedText.Encode("position");
    static readonly JsonEncodedText Type = JsonEncodedText.Encode("type");

    readonly GarbageManager? _garbage;
    readonly List<OneGarbageSavableData> _slots = new();

    /// <param name="garbage">The litter kept; none when only reading.</param>
    public GarbageRecord(GarbageManager? garbage) => _garbage = garbage;

    public string Member => ShopRowMembers.GarbageData;

    /// <summary>The litter as the last read found it; null when there was none to read or it could not be used.</summary>
    public GarbageSavableData? Record { get; private set; }

    public bool Write(Utf8JsonWriter json)
    {
        if (_garbage == null) return false;
        Write(json, _slots, _garbage.GetSavableData(_slots));
        return true;
    }

    /// <summary>A litter record of the first <paramref name="count"/> pieces of <paramref name="pieces"/>.</summary>
    public static void Write(Utf8JsonWriter w, List<OneGarbageSavableData> pieces, int count)
    {
        w.WriteStartObject();
        w.WritePropertyName(DataList);
        w.WriteStartArray();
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

    void IShopRowRecord.Read(ShopRecord record)
    {
        var text = record.Data.garbageData;
        Record = string.IsNullOrEmpty(text) ? null : record.One<GarbageSavableData>(text, Member, Check);
    }

    public static string? Check(GarbageSavableData garbage, out bool drop)
    {
        drop = false;
        garbage.dataList ??= new();
        var removed = garbage.dataList.RemoveAll(static g => g == null || !RecordChecks.IsUsable(g.position));
        return removed == 0 ? null : removed.ToString(CultureInfo.InvariantCulture) + " pieces lie at no usable place";
    }

    public void Restore(ShopRecord record)
    {
        var read = Record;
        if (read == null || _garbage == null) return;
        var garbage = _garbage;
        record.Guard(Member, -1, () => garbage.SetSavableData(read));
    }
}
