/*
 * Opens the staff dialogs through the ShowDialog shared by this class. The wake-up and worker-info
 * dialogs need data first, so their methods ask CanShow, fill the dialog and only then open it.
 * Wake-up requests are also logged, with the last line cached beside the values it was built from.
 */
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

    string? _wakeUpLine;
    WakeUpDialogType _wakeUpType;
    int _wakeUpPrice;
    string? _wakeUpName;

    public void ShowDialogManageWorkers() => ShowDialog(dialogManageWorkers);

    /// <summary>The ad variant for an ad offer, the money variant otherwise.</summary>
    public void ShowDialogWakeUp(WakeUpDialogData data)
    {
        var dialog = data.CurrentDialogType == WakeUpDialogType.WakeUpAd ? dialogWakeUpAd : dialogWakeUpMoney;
        // The check comes before the log and the data, so a refused request writes no line and
        // leaves the dialog's present contents alone.
        if (!CanShow(dialog)) return;
        Log.Info(WakeUpLine(data));
        dialog!.SetWakeUpData(data);
        ShowDialog(dialog);
    }

    // A tired worker asks again and again with the same offer: its line is made once.
    string WakeUpLine(WakeUpDialogData data)
    {
        // The name is compared by reference, which is cheap; an equal name in another string
        // object only rebuilds the same line.
        if (_wakeUpLine == null || data.CurrentDialogType != _wakeUpType || data.WakeUpPrice != _wakeUpPrice || !ReferenceEquals(data.Name, _wakeUpName))
        {
            _wakeUpType = data.CurrentDialogType;
            _wakeUpPrice = data.WakeUpPrice;
            _wakeUpName = data.Name;
            _wakeUpLine = "ShowDialogWakeUp: " + data.CurrentDialogType + ", price " + data.WakeUpPrice.ToString(CultureInfo.InvariantCulture) + ", worker " + data.Name;
        }
        return _wakeUpLine;
    }

    /// <summary>
    /// The null test matters: with no dialog open and a wake-up field unassigned, null would equal
    /// null and report an open dialog.
    /// </summary>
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
