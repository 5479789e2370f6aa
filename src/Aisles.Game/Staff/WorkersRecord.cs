/*
 * Saves and restores the worker list as one member of the shop row. Write streams the current
 * workers as a JSON array. On loading, Read parses the row's text and keeps the list, with Check
 * repairing bad values, and Restore later hands that list to the WorkerManager. Read must
 * therefore come before Restore, which does nothing without a list. With no WorkerManager, the
 * record can still be read through Records.
 */
namespace Aisles.Game.Staff;

using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;

/// <summary>The hired workers in the shop's saved row ("workers"), handed to the workforce to apply as it hires them again.</summary>
public sealed class WorkersRecord : IShopRowRecord
{
    static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    static readonly JsonEncodedText IsBoosted = JsonEncodedText.Encode("isBoosted");
    static readonly JsonEncodedText BoostedTimeEnd = JsonEncodedText.Encode("boostedTimeEnd");
    static readonly JsonEncodedText ProductTypeLinked = JsonEncodedText.Encode("productTypeLinked");
    static readonly JsonEncodedText Level = JsonEncodedText.Encode("level");

    readonly WorkerManager? _workers;
    /// <summary>
    /// Passed to GetWorkersSavableData at each save, so one list serves them all.
    /// </summary>
    readonly List<WorkerSavableData> _slots = new();
    List<WorkerSavableData>? _read;

    /// <param name="workers">The workforce kept; none when only reading.</param>
    public WorkersRecord(WorkerManager? workers) => _workers = workers;

    public string Member => ShopRowMembers.Workers;

    /// <summary>The workers' records as the last read found them; null when the row holds no worker text.</summary>
    public List<WorkerSavableData>? Records => _read;

    public bool Write(Utf8JsonWriter json)
    {
        // False tells the caller that nothing was written.
        if (_workers == null) return false;
        Write(json, _workers.GetWorkersSavableData(_slots));
        return true;
    }

    /// <summary>Writes one worker's record, byte for byte as the serializer does.</summary>
    public static void Write(Utf8JsonWriter w, WorkerSavableData d)
    {
        w.WriteStartObject();
        w.WriteBoolean(IsBoosted, d.isBoosted);
        // A null string is written as a JSON null, so the property is present either way.
        w.WriteString(BoostedTimeEnd, d.boostedTimeEnd);
        w.WriteString(Name, d.name);
        // The product is stored as its number, so renumbering ProductType would change the meaning
        // of existing saves.
        w.WriteNumber(ProductTypeLinked, (int)d.productTypeLinked);
        w.WriteNumber(Level, d.level);
        w.WriteEndObject();
    }

    public static void Write(Utf8JsonWriter w, List<WorkerSavableData> list)
    {
        w.WriteStartArray();
        for (var i = 0; i < list.Count; i++) Write(w, list[i]);
        w.WriteEndArray();
    }

    void IShopRowRecord.Read(ShopRecord record)
    {
        var text = record.Data.workers;
        // Missing or empty text gives null rather than an empty list, which makes Restore leave
        // the workforce alone.
        _read = string.IsNullOrEmpty(text) ? null : record.List<WorkerSavableData>(text, Member, Check);
    }

    /// <summary>
    /// Repairs the worker in place and returns the problems found, or null if there were none. Drop
    /// stays false, so a bad field costs only its own value: level -2 becomes 0 and the name is
    /// kept.
    /// </summary>
    public static string? Check(WorkerSavableData worker, out bool drop)
    {
        drop = false;
        string? problem = null;
        if (worker.level < 0)
        {
            RecordChecks.Add(ref problem, $"level {worker.level} is below 0");
            worker.level = 0;
        }
        if (!Enum.IsDefined(worker.productTypeLinked))
        {
            RecordChecks.Add(ref problem, $"productTypeLinked {(int)worker.productTypeLinked} is no product");
            worker.productTypeLinked = ProductType.None;
        }
        // An empty end time is accepted as it is. An unreadable one also clears isBoosted, or the
        // worker would stay marked as boosted with no end time.
        if (!string.IsNullOrEmpty(worker.boostedTimeEnd) && !SaveDate.TryRead(worker.boostedTimeEnd, out _))
        {
            RecordChecks.Add(ref problem, $"boostedTimeEnd \"{SaveReader.Short(worker.boostedTimeEnd)}\" is not a date");
            worker.boostedTimeEnd = null;
            worker.isBoosted = false;
        }
        return problem;
    }

    public void Restore(ShopRecord record)
    {
        var read = _read;
        if (_workers == null || read == null) return;
        var workers = _workers;
        // The restore runs inside the record's Guard, under this member's name.
        record.Guard(Member, -1, () => workers.SetWorkersSavableData(read));
    }
}
