namespace Aisles.Game.Ui;

using Aisles.Game.Services;

/// <summary>The trader's three dialogs on the UI root.</summary>
public partial class UiManager
{
    public Dialog? dialogTraderTrade;
    public Dialog? dialogTraderSpeedUp;
    public Dialog? dialogTraderNotifications;

    public void ShowDialogTraderTrade() => ShowDialog(dialogTraderTrade);

    public void ShowDialogTraderSpeedUp() => ShowDialog(dialogTraderSpeedUp);

    /// <summary>After the trader leaves, once notifications are not yet allowed and nothing else is open.</summary>
    public void ShowDialogTraderNotifications()
    {
        if (FindService<LocalNotificationManager>() is { IsNotificationsAllowed: true }) return;
        ShowDialog(dialogTraderNotifications);
    }
}
