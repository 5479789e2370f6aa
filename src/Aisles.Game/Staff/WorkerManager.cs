namespace Aisles.Game.Staff;

using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>Hires the shop's workers and keeps them.</summary>
public class WorkerManager : Behaviour
{
    List<WorkerSavableData> _workersSavableData = new();

    public static WorkerManager? Instance { get; private set; }

    /// <summary>Index into the shop's worker table: how large the workforce is.</summary>
    public int CurrentWorkersState { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Records for the workers, applied by index when they are created.</summary>
    public void SetWorkersSavableData(List<WorkerSavableData> data) => _workersSavableData = data;

    public List<WorkerSavableData> GetWorkersSavableData() => _workersSavableData;
}
