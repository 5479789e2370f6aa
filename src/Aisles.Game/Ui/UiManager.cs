namespace Aisles.Game.Ui;

using Aisles.Game.Staff;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The root of the shop's screens; at most one dialog is open at a time.</summary>
public class UiManager : Behaviour
{
    public Dialog? dialogAllDone;
    public DialogOfflineEarning? dialogOfflineEarning;
    public RectTransform? iconsContainer;
    public DialogManageWorkers? dialogManageWorkers;
    public DialogWakeUp? dialogWakeUpMoney;
    public DialogWakeUp? dialogWakeUpAd;
    public DialogHireWorker? dialogHireWorker;
    public DialogWorkerInfo? dialogWorkerInfo;
    public DialogActivateBot? dialogActivateBot;

    Dialog? _currentDialog;

    public static UiManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsAnyDialogOpened() => _currentDialog != null;

    public Dialog? CurrentDialog => _currentDialog;

    /// <summary>Where the event icons (workers, robot) line up on the right edge.</summary>
    public RectTransform? EventIconsContainer => iconsContainer;

    public void ShowDialogManageWorkers() => Show(dialogManageWorkers);

    public void ShowDialogWakeUp(WakeUpDialogData data)
    {
        var dialog = data.CurrentDialogType == WakeUpDialogType.WakeUpAd ? dialogWakeUpAd : dialogWakeUpMoney;
        if (_currentDialog != null || dialog == null) return;
        dialog.SetWakeUpData(data);
        Show(dialog);
    }

    public void ShowDialogHireWorker() => Show(dialogHireWorker);

    public void ShowDialogWorkerInfo(WorkerData data)
    {
        if (_currentDialog != null || dialogWorkerInfo == null) return;
        dialogWorkerInfo.SetWorkerData(data);
        Show(dialogWorkerInfo);
    }

    public void ShowDialogActivateBot() => Show(dialogActivateBot);

    public void ShowDialogAllDone() => Show(dialogAllDone);

    public void ShowDialogOfflineEarning(int offlineEarning)
    {
        if (_currentDialog != null || dialogOfflineEarning == null) return;
        dialogOfflineEarning.SetOfflineEarning(offlineEarning);
        Show(dialogOfflineEarning);
    }

    public void CloseCurrentDialog()
    {
        _currentDialog?.HideDialog();
        _currentDialog = null;
    }

    void Show(Dialog? dialog)
    {
        if (_currentDialog != null || dialog == null) return;
        _currentDialog = dialog;
        dialog.ShowDialog();
    }
}
