namespace Aisles.Game.Tasks;

using Aisles.Platform.Scene;

/// <summary>Walks the shop's chain of tasks, one at a time.</summary>
public class TasksManager : Behaviour
{
    public static TasksManager? Instance { get; private set; }

    /// <summary>Index of the active task.</summary>
    public int TaskID { get; set; }

    /// <summary>The active task is done and waits for its reward to be claimed.</summary>
    public bool IsTaskCompleted { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
