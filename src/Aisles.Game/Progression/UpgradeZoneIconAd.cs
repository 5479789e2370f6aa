/*
 * Keeps the ticket or ad face in step with the player's tickets, refreshing it at start, on each
 * ticket change and on each price update.
 */
namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>The sign's money offer: the reward, with a ticket on it while the player holds one and the ad sign otherwise.</summary>
public sealed class UpgradeZoneIconAd : UpgradeZoneIconSingle
{
    public GameObject? adIcon;
    public GameObject? ticketIcon;

    EventsManager? _events;
    EventsManager.TicketsCountChanged? _onTickets;

    public bool IsTicketFace => ticketIcon != null && ticketIcon.ActiveSelf;

    protected override void Start()
    {
        _events = Service<GameManager>().EventsManager;
        _onTickets = UpdateFace;
        if (_events != null) _events.OnTicketsCountChanged += _onTickets;
        UpdateFace();
    }

    protected override void OnDestroy()
    {
        if (_events != null && _onTickets != null) _events.OnTicketsCountChanged -= _onTickets;
    }

    public override void UpdatePrice(int price)
    {
        base.UpdatePrice(price);
        // The base call returns early on an unchanged price, but the face is still refreshed here.
        UpdateFace();
    }

    void UpdateFace()
    {
        // With no shop found the count is taken as 0, which gives the ad face.
        var tickets = (FindService<GameManager>()?.TicketsCount ?? 0) > 0;
        ticketIcon?.SetActive(tickets);
        adIcon?.SetActive(!tickets);
    }
}
