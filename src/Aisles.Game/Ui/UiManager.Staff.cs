namespace Aisles.Game.Ui;

using System.Globalization;
using Aisles.Game.Staff;
using Aisles.Platform.Logging;

/// <summary>The staff and cleaning screens the UI root opens.</summary>
public partial class UiManager
{
    public DialogManageWorkers? dialogManageWorkers;
    public DialogWakeUp? dialogWakeUpMoney;
    public DialogWakeUp? dialogWakeUpAd;
    public DialogHireWorker? dialogHireWorker;
    public DialogWorkerInfo? dialogWorkerInfo;
    public DialogActivateBot? dialogActivateBot;

    public void ShowDialogManageWorkers() => ShowDialog(dialogManageWorkers);

    /// <summary>The ad variant for an ad offer, the money variant otherwise.</summary>
    public void ShowDialogWakeUp(WakeUpDialogData data)
    {
        var dialog = data.CurrentDialogType == WakeUpDialogType.WakeUpAd ? dialogWakeUpAd : dialogWakeUpMoney;
        if (!CanShow(dialog)) return;
        Log.Info("ShowDialogWakeUp: " + data.CurrentDialogType + ", price " + data.WakeUpPrice.ToString(CultureInfo.InvariantCulture) + ", worker " + data.Name);
        dialog!.SetWakeUpData(data);
        ShowDialog(dialog);
    }

    public bool IsWorkerWakeUpDialogOpened() => _currentDialog != null && (_currentDialog == dialogWakeUpMoney || _currentDialog == dialogWakeUpAd);

    public void ShowDialogHireWorker() => ShowDialog(dialogHireWorker);

    public void ShowDialogWorkerInfo(WorkerData data)
    {
        if (!CanShow(dialogWorkerInfo)) return;
        dialogWorkerInfo!.SetWorkerData(data);
        ShowDialog(dialogWorkerInfo);
    }

    public void ShowDialogActivateBot() => ShowDialog(dialogActivateBot);
}
