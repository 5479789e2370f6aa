namespace Aisles.Game.Ui;

using Aisles.Platform.Scene;

/// <summary>The root of the shop's screens; at most one dialog is open at a time.</summary>
public class UiManager : Behaviour
{
    public Dialog? dialogAllDone;
    public DialogOfflineEarning? dialogOfflineEarning;
    public PopupUnlockDoor? popupUnlockDoor;
    public Progression.DialogChangeShop? dialogChangeShop;

    Dialog? _currentDialog;

    public static UiManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsAnyDialogOpened() => _currentDialog != null;

    public void ShowDialogAllDone() => Show(dialogAllDone);

    public void ShowDialogOfflineEarning(int offlineEarning)
    {
        if (_currentDialog != null || dialogOfflineEarning == null) return;
        dialogOfflineEarning.SetOfflineEarning(offlineEarning);
        Show(dialogOfflineEarning);
    }

    public void ShowDialogChangeShop(Core.ShopScene shop)
    {
        if (_currentDialog != null || dialogChangeShop == null) return;
        dialogChangeShop.SetShop(shop);
        Show(dialogChangeShop);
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
