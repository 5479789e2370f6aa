namespace Aisles.Game.Persistence;

using Aisles.Game.Tasks;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>What the task chain keeps between runs.</summary>
/// <param name="TaskId">Index of the active task.</param>
/// <param name="Progress">What a countable task has counted so far.</param>
/// <param name="IsCompleted">The active task is done and its reward not yet claimed.</param>
/// <param name="CanShowSecondTask">The food shop's gate before its second task has opened.</param>
public readonly record struct SavedTasks(int TaskId, int Progress, bool IsCompleted, bool CanShowSecondTask);

/// <summary>
/// The task chain's saved keys. Only a chain that has taken its state from the store writes it
/// back, so a save made before the chain has read it, or by a shop whose chain does not run,
/// leaves what was saved as it was.
/// </summary>
internal static class TaskSaving
{
    public static SavedTasks Read(IPreferenceStore store) => new(
        SaveReader.Int(store, SaveKeys.TaskId, 0, 0),
        SaveReader.Int(store, SaveKeys.TaskProgress, 0, 0),
        SaveReader.Bool(store, SaveKeys.IsTaskCompleted, false),
        SaveReader.Bool(store, SaveKeys.CanShowSecondTask, false));

    public static void Write(IPreferenceStore store, TasksManager? tasks)
    {
        if (tasks is not { HasSavedState: true, IsDestroyed: false }) return;
        var state = tasks.SavedState;
        store.SetInt(SaveKeys.TaskId, state.TaskId);
        store.SetInt(SaveKeys.TaskProgress, state.Progress);
        store.SetBool(SaveKeys.IsTaskCompleted, state.IsCompleted);
        store.SetBool(SaveKeys.CanShowSecondTask, state.CanShowSecondTask);
    }

    /// <summary>A saved index past the end of the chain: kept aside, and the chain counts as ended.</summary>
    public static void KeepIndexAside(IPreferenceStore store, int taskId, int chainLength)
    {
        var aside = RecordQuarantine.CopyAside(store, SaveKeys.TaskId);
        Log.Error($"Save: \"{SaveKeys.TaskId}\" could not be read (saved task {taskId} is outside the chain of {chainLength}); kept it as \"{aside}\" and the chain has ended.");
    }

    /// <summary>The other shop's chain starts at its first task, with nothing counted and nothing to claim.</summary>
    public static void Reset(IPreferenceStore store)
    {
        store.BeginBatch();
        try
        {
            store.SetInt(SaveKeys.TaskId, 0);
            store.SetInt(SaveKeys.TaskProgress, 0);
            store.SetBool(SaveKeys.IsTaskCompleted, false);
        }
        finally { store.EndBatch(); }
    }
}
