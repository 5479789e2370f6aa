namespace Aisles.Game.Staff;

using Aisles.Game.Locale;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>A worker's name and level.</summary>
public class DialogWorkerInfo : Dialog
{
    public Text? workerNameText;
    public Text? workerLevelName;

    WorkerData? _data;

    public void SetWorkerData(WorkerData data)
    {
        _data = data;
        if (workerNameText != null) workerNameText.Content = data.name;
        if (workerLevelName != null) Localized.Set(workerLevelName, "level.label", TextArg.Of("level", data.level));
    }

    public WorkerData? Data => _data;
}
