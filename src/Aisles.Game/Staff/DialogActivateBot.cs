/*
 * Shows either the ticket button or the ad button, depending on the tickets held, and switches the
 * robot on by handing its ActivateForDuration as the callback. SetBot must come before a press, as
 * neither handler can activate a null robot.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform.Ui;

/// <summary>Offered beside the resting robot: switch it on with a ticket, or with an ad when none is held.</summary>
public class DialogActivateBot : Dialog
{
    public Button? watchAdButton;
    public ButtonHelper? watchAdButtonHelper;
    public Button? ticketButton;

    BotCleaner? _botCleaner;
    bool _isWired;

    public void SetBot(BotCleaner bot) => _botCleaner = bot;

    public override void ShowDialog()
    {
        // The dialog can be shown repeatedly; wiring once keeps a press from running its handler
        // several times.
        if (!_isWired)
        {
            _isWired = true;
            watchAdButton?.OnClick.AddListener(OnWatchAdPressed);
            ticketButton?.OnClick.AddListener(OnTicketPressed);
        }
        var tickets = (FindService<GameManager>()?.TicketsCount ?? 0) > 0;
        ticketButton?.GameObject.SetActive(tickets);
        watchAdButton?.GameObject.SetActive(!tickets);
        watchAdButtonHelper?.SetButtonActive(FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false);
        base.ShowDialog();
    }

    void OnTicketPressed()
    {
        var bot = _botCleaner;
        if (bot != null && FindService<GameManager>() is { } shop && shop.TrySpendTicket(bot.ActivateForDuration))
            bot.ActivateBotButton?.MarkButtonAsActive();
        CloseCurrent();
    }

    void OnWatchAdPressed()
    {
        var ads = FindService<AdsManager>();
        var bot = _botCleaner;
        // Without a ready ad the dialog stays open, while the ticket handler closes it whether or
        // not a ticket was spent.
        if (ads == null || bot == null || !ads.IsRewardedAdAvailable()) return;
        ads.ShowRewardedAd(AdsManager.Placement.ActivateRobot, bot.ActivateForDuration, null);
        CloseCurrent();
    }
}
