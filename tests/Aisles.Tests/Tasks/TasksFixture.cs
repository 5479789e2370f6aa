namespace Aisles.Tests.Tasks;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Tests.Shop;

/// <summary>A started food shop with a task chain of the test's own and its popup; the chain starts a second in.</summary>
internal sealed class TasksFixture : IDisposable
{
    public TasksFixture(int savedTaskId, params Task[] chain) : this(savedTaskId, null, chain)
    {
    }

    public TasksFixture(int savedTaskId, Action? extras, params Task[] chain)
    {
        F = new ShopFixture(() =>
        {
            ShopTasks.Build("Data/TasksFoodShop", null);
            extras?.Invoke();
        });
        Tasks = TasksManager.Instance!;
        Tasks._tasks = chain;
        F.T.Store.SetInt(SaveKeys.TaskId, savedTaskId);
    }

    public ShopFixture F { get; }

    public TasksManager Tasks { get; }

    public GameManager Shop => F.Shop;

    public EventsManager Events => F.Shop.EventsManager;

    public TaskPopup Popup => Tasks._popup!;

    /// <summary>Lets the chain start and show its task.</summary>
    public void Start() => F.T.Run(1.1f);

    public static Task Plain(TaskType type, int reward = 10, bool premium = false) => new() { Type = type, Reward = reward, IsPremium = premium, Desctiption = type.ToString() };

    public static TaskCountable Counted(TaskType type, int target, ProductType product = ProductType.None, int reward = 10) =>
        new() { Type = type, TargetCount = target, ProductType = product, Reward = reward, Desctiption = type.ToString() };

    public void Dispose() => F.Dispose();
}
