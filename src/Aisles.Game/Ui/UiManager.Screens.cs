namespace Aisles.Game.Ui;

using Aisles.Game.Shop;

/// <summary>The small dialogs, the pause menu, the controls and the shelf-upgrade screens.</summary>
public partial class UiManager
{
    public DialogSettings? dialogSettings;
    public DialogFreeTickets? dialogFreeTickets;
    public DialogCheats? dialogCheats;
    public DialogPause? dialogPause;
    public DialogControls? dialogControls;
    public DialogUpgradeContainer? dialogUpgradeContainer;
    public ContainerUpgradeLabel? containerUpgradeLabel;

    public DialogUpgradeContainer? DialogUpgradeContainer => dialogUpgradeContainer;

    public ContainerUpgradeLabel? ContainerUpgradeLabel => containerUpgradeLabel;

    public void ShowDialogSettings() => ShowDialog(dialogSettings);

    public void ShowDialogPause() => ShowDialog(dialogPause);

    public void ShowDialogControls() => ShowDialog(dialogControls);

    public void ShowDialogUpgradeContainer() => ShowDialog(dialogUpgradeContainer);

    public void ShowDialogFreeTickets() => ShowDialog(dialogFreeTickets);

    /// <summary>The cheats open over whatever is up: the one that was open closes first.</summary>
    public void OnCheatsButtonPressed()
    {
        if (dialogCheats == null || FindService<CheatsManager>() == null) return;
        if (_currentDialog == dialogCheats) return;
        if (_currentDialog != null) CloseCurrentDialog();
        ShowDialog(dialogCheats);
    }
}
