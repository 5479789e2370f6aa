namespace Aisles.Game.Staff;

using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Logging;

/// <summary>How large the workforce is, in the shop's saved row ("workersState"): an index into the worker table.</summary>
public sealed class WorkersStateRecord : IShopRowRecord
{
    readonly WorkerManager _workers;

    public WorkersStateRecord(WorkerManager workers) => _workers = workers;

    public string Member => ShopRowMembers.WorkersState;

    public bool Write(Utf8JsonWriter json)
    {
        json.WriteNumberValue(_workers.CurrentWorkersState);
        return true;
    }

    // The row reads the number itself; a whole number that is no step of the table is put right on restoring.
    void IShopRowRecord.Read(ShopRecord record)
    {
    }

    public void Restore(ShopRecord record) => _workers.CurrentWorkersState = Clamp(record.Data.workersState);

    static int Clamp(int state)
    {
        var last = Math.Max(0, Settings.Instance.WorkerStates.Count - 1);
        var clamped = Math.Clamp(state, 0, last);
        if (clamped != state) Log.Warning($"Save: workers state {state} is outside 0..{last}, using {clamped}");
        return clamped;
    }
}
