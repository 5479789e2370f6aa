namespace Aisles.Game.Trader;

using Aisles.Game.Services;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>After the trader leaves: asks once to allow the notice that tells the player he is back.</summary>
public class DialogTraderNotifications : Dialog
{
    public Button? _okButton;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        _okButton?.OnClick.AddListener(AllowNotifications);
    }

    public override void ShowDialog()
    {
        if (FindService<LocalNotificationManager>() is { IsNotificationsAllowed: true }) return;
        base.ShowDialog();
    }

    public void AllowNotifications()
    {
        var notifications = FindService<LocalNotificationManager>();
        if (notifications != null)
        {
            notifications.IsNotificationsAllowed = true;
            notifications.Init();
        }
        FindService<UiManager>()?.CloseCurrentDialog();
    }
}
