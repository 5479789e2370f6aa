namespace Aisles.Game.Tasks;

using Aisles.Game.Persistence;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>What the task chain keeps between runs.</summary>
/// <param name="TaskId">Index of the active task.</param>
/// <param name="Progress">What a countable task has counted so far.</param>
/// <param name="IsCompleted">The active task is done and its reward not yet claimed.</param>
/// <param name="CanShowSecondTask">The food shop's gate before its second task has opened.</param>
public readonly record struct SavedTasks(int TaskId, int Progress, bool IsCompleted, bool CanShowSecondTask);

/// <summary>
/// The task chain's saved keys ("taskID", "taskProgress", "IsTaskCompleted", "canShowSecondTask").
/// Only a chain that has taken its state from the store writes it back, so a save made before the
/// chain has read it, or by a shop whose chain does not run, leaves what was saved as it was. Its
/// progress alone is worth a save, so the auto-save watches it.
/// </summary>
public sealed class TaskRecord : IWatchedRecord
{
    readonly TasksManager? _tasks;

    /// <param name="tasks">The chain kept; none when only reading.</param>
    public TaskRecord(TasksManager? tasks) => _tasks = tasks;

    public string Key => SaveKeys.TaskId;

    /// <summary>The state as the last read found it.</summary>
    public SavedTasks Saved { get; private set; }

    public void Write(IPreferenceStore store)
    {
        if (_tasks is not { HasSavedState: true, IsDestroyed: false }) return;
        var state = _tasks.SavedState;
        store.SetInt(SaveKeys.TaskId, state.TaskId);
        store.SetInt(SaveKeys.TaskProgress, state.Progress);
        store.SetBool(SaveKeys.IsTaskCompleted, state.IsCompleted);
        store.SetBool(SaveKeys.CanShowSecondTask, state.CanShowSecondTask);
    }

    public void Read(IPreferenceStore store)
    {
        Saved = new(
            SaveReader.Int(store, SaveKeys.TaskId, 0, 0),
            SaveReader.Int(store, SaveKeys.TaskProgress, 0, 0),
            SaveReader.Bool(store, SaveKeys.IsTaskCompleted, false),
            SaveReader.Bool(store, SaveKeys.CanShowSecondTask, false));
        _tasks?.Resume(Saved);
    }

    public void AddState(ref HashCode hash)
    {
        if (_tasks is { HasSavedState: true }) hash.Add(_tasks.SavedState);
    }

    /// <summary>A saved index past the end of the chain: kept aside, and the chain counts as ended.</summary>
    public static void KeepIndexAside(IPreferenceStore store, int taskId, int chainLength)
    {
        var aside = RecordQuarantine.CopyAside(store, SaveKeys.TaskId);
        Log.Error($"Save: \"{SaveKeys.TaskId}\" could not be read (saved task {taskId} is outside the chain of {chainLength}); kept it as \"{aside}\" and the chain has ended.");
    }
}
