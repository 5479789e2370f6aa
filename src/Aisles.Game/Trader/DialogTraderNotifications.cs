namespace Aisles.Game.Trader;

using Aisles.Game.Dialogs;
using Aisles.Game.Services;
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

    /// <summary>After the trader leaves, once notifications are not yet allowed and nothing else is open.</summary>
    public void OfferAfterVisit()
    {
        if (FindService<LocalNotificationManager>() is { IsNotificationsAllowed: true }) return;
        Service<DialogHost>().Show(this);
    }

    public void AllowNotifications()
    {
        var notifications = FindService<LocalNotificationManager>();
        if (notifications != null)
        {
            notifications.IsNotificationsAllowed = true;
            notifications.Init();
        }
        CloseCurrent();
    }
}
