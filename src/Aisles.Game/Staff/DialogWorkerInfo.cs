/*
 * Shows one worker's name and level in a dialog. Opening it with a WorkerData runs Prepare, which
 * passes the data to SetWorkerData; the same object stays readable through Data, and unassigned
 * texts are skipped.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Platform.Ui;

/// <summary>A worker's name and level.</summary>
public class DialogWorkerInfo : Dialog, IOpenedWith<WorkerData>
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

    void IOpenedWith<WorkerData>.Prepare(WorkerData data) => SetWorkerData(data);

    public WorkerData? Data => _data;
}
