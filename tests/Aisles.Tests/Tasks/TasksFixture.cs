namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Platform.Storage;
using Aisles.Tests.Shop;

/// <summary>
/// A started food shop with a task chain of the test's own and its popup, and the chain's state in
/// the saves before the chain reads it; the chain starts a second in.
/// </summary>
internal sealed class TasksFixture : IDisposable
{
    public TasksFixture(int savedTaskId, params Task[] chain) : this(new SavedTasks(savedTaskId, 0, false, false), null, chain)
    {
    }

    public TasksFixture(int savedTaskId, Action? extras, params Task[] chain) : this(new SavedTasks(savedTaskId, 0, false, false), extras, chain)
    {
    }

    public TasksFixture(SavedTasks saved, Action? extras, params Task[] chain) : this(saved, null, null, extras, chain)
    {
    }

    /// <summary>A restart on the saves a game left behind, without seeding anything.</summary>
    public TasksFixture(IPreferenceStore store, Action? extras, params Task[] chain) : this(null, store, null, extras, chain)
    {
    }

    /// <summary>A shop whose data folder holds the given remote configuration.</summary>
    public TasksFixture(string dataDirectory, SavedTasks saved, params Task[] chain) : this(saved, null, dataDirectory, null, chain)
    {
    }

    TasksFixture(SavedTasks? saved, IPreferenceStore? store, string? dataDirectory, Action? extras, Task[] chain)
    {
        F = new ShopFixture(() =>
        {
            if (saved is { } s) Seed(Prefs.Store, s);
            ShopTasks.Build("Data/TasksFoodShop", null)._tasks = chain;
            extras?.Invoke();
        }, store, dataDirectory);
        Tasks = World.Current.Services.Get<TasksManager>();
    }

    /// <summary>What a kill would leave: the store as it stands, apart from the running game.</summary>
    public MemoryPreferenceStore Killed()
    {
        var copy = new MemoryPreferenceStore();
        foreach (var key in Store.Keys.ToList())
        {
            switch (Store.TypeOf(key))
            {
                case PrefType.Int: copy.SetInt(key, Store.GetInt(key)); break;
                case PrefType.Bool: copy.SetBool(key, Store.GetBool(key)); break;
                case PrefType.Float: copy.SetFloat(key, Store.GetFloat(key)); break;
                default: copy.SetString(key, Store.GetString(key)); break;
            }
        }
        return copy;
    }

    public static void Seed(IPreferenceStore store, SavedTasks saved)
    {
        store.SetInt(SaveKeys.TaskId, saved.TaskId);
        store.SetInt(SaveKeys.TaskProgress, saved.Progress);
        store.SetBool(SaveKeys.IsTaskCompleted, saved.IsCompleted);
        store.SetBool(SaveKeys.CanShowSecondTask, saved.CanShowSecondTask);
    }

    public ShopFixture F { get; }

    public TasksManager Tasks { get; }

    public GameManager Shop => F.Shop;

    public EventsManager Events => F.Shop.EventsManager;

    public TaskPopup Popup => Tasks._popup!;

    public IPreferenceStore Store => F.T.Store;

    /// <summary>Lets the chain start and show its task.</summary>
    public void Start() => F.T.Run(1.1f);

    public static Task Plain(TaskType type, int reward = 10, bool premium = false) => new() { Type = type, Reward = reward, IsPremium = premium, Desctiption = type.ToString() };

    public static TaskCountable Counted(TaskType type, int target, ProductType product = ProductType.None, int reward = 10) =>
        new() { Type = type, TargetCount = target, ProductType = product, Reward = reward, Desctiption = type.ToString() };

    public static TaskTypeDependent About(TaskType type, ProductType product, int reward = 10) =>
        new() { Type = type, ProductType = product, Reward = reward, Desctiption = type.ToString() };

    public void Dispose() => F.Dispose();
}
