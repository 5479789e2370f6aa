namespace Aisles.Game.Tasks;

using Aisles.Game.Core;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Storage;

/// <summary>
/// A shop's chain of tasks as designers write it: one entry per task, types and products by name.
/// An entry whose names do not parse is left out with a log line.
/// </summary>
public sealed class TaskList
{
    public List<TaskEntry> tasks = new();

    /// <summary>The records of the chain at a resource path, in order.</summary>
    public static Task[] Load(string path)
    {
        var list = Resources.Load<TaskList>(path);
        if (list == null) return [];
        var records = new List<Task>(list.tasks.Count);
        for (var i = 0; i < list.tasks.Count; i++)
        {
            var task = list.tasks[i].ToTask(i);
            if (task == null) Log.Warning($"Tasks: entry {i} of {path} skipped, type \"{list.tasks[i].type}\" or product \"{list.tasks[i].product}\" is unknown");
            else records.Add(task);
        }
        return records.ToArray();
    }
}

/// <summary>One task as written in a chain's data file.</summary>
public sealed class TaskEntry
{
    public string type = "";
    public string description = "";
    /// <summary>The description's key in the string tables.</summary>
    public string key = "";
    public string product = "";
    public int target;
    public int reward;
    public bool premium;
    public string icon = "";

    internal Task? ToTask(int sequence)
    {
        if (!Enum.TryParse<TaskType>(type, out var kind)) return null;
        var needsProduct = kind is TaskType.CollectProducts or TaskType.UnlockNewProduct or TaskType.UpgradeContainer;
        var productType = ProductType.None;
        if (product.Length > 0 && !Enum.TryParse(product, out productType)) return null;
        if (needsProduct && productType == ProductType.None) return null;
        Task task = kind switch
        {
            TaskType.Tutorial => new TaskTutorial(),
            TaskType.CollectProducts or TaskType.GetMoney or TaskType.UpgradeAnyContainerCountable =>
                new TaskCountable { ProductType = productType, TargetCount = Math.Max(1, target) },
            TaskType.UnlockNewProduct or TaskType.UpgradeContainer => new TaskTypeDependent { ProductType = productType },
            _ => new Task(),
        };
        task.Type = kind;
        task.Desctiption = key.Length > 0 ? key : description;
        task.Reward = reward;
        task.IsPremium = premium;
        task.SequenceID = sequence;
        task.Icon = IconOf(productType, icon);
        // Drawn pictures are white masks; product pictures keep their own colours.
        if (productType == ProductType.None) task.IconColor = Color.FromHex("#FB8C00");
        return task;
    }

    static Sprite? IconOf(ProductType product, string recipe)
    {
        if (product != ProductType.None) return ProductsList.Instance.GetDataByType(product)?.IconUiSprite;
        if (recipe.Length == 0) return null;
        return Sprite.Of(new Texture("TaskIcon" + recipe, 128, 128, new GeneratedSource(recipe)));
    }
}
