/*
 * Runs the board that offers to upgrade the trader's request for a ticket or an ad. OnStateChanged
 * drives it: the first call hooks up the button and the ticket event, then each call shows or
 * hides the board. While no ad is ready, Update asks again at intervals, and ticket changes redraw
 * the face through SetPrice.
 */
namespace Aisles.Game.Trader;

using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>The board at the stall while the trader waits: a ticket or an ad doubles his pile.</summary>
public class TraderTradeUi : Behaviour, ITraderStateView
{
    const float AdsCheckSeconds = 20f;

    public TraderWorldButton? buyButton;
    public MeshRenderer? productImage;
    public GameObject? adIcon;
    public GameObject? ticketIcon;

    float _timerAdsCheck;
    /// <summary>
    /// Written only by CheckAds; once true, Update stops polling, and the next SetOn asks afresh.
    /// </summary>
    bool _isAdsActive;
    bool _isInitialized;
    EventsManager? _events;
    EventsManager.TicketsCountChanged? _onTickets;

    public bool IsTicketFace => ticketIcon != null && ticketIcon.ActiveSelf;

    void Init()
    {
        // OnStateChanged calls this on each state change, so without the guard the ticket handler
        // would be subscribed repeatedly.
        if (_isInitialized) return;
        _isInitialized = true;
        if (buyButton != null) buyButton.onClick = Buy;
        _events = Service<GameManager>().EventsManager;
        if (_events == null) return;
        _onTickets = SetPrice;
        _events.OnTicketsCountChanged += _onTickets;
    }

    protected override void OnDestroy()
    {
        if (_events != null && _onTickets != null) _events.OnTicketsCountChanged -= _onTickets;
    }

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        Init();
        var request = FindService<TraderManager>()?.CurrentRequest;
        // Being available is not enough: the request's upgradeState must be exactly 1, and a
        // missing request hides the board too.
        if (state == TraderManager.State.Available && request is { upgradeState: 1 }) SetOn(isAnimated);
        else SetOff(isAnimated);
    }

    public void OnRequestUpgraded() => SetOff(false);

    public void SetOn(bool isAnimated)
    {
        _ = isAnimated;
        GameObject.SetActive(true);
        var product = FindService<TraderManager>()?.CurrentRequest?.traderProduct.productType ?? ProductType.None;
        if (productImage != null) productImage.Material.MainTexture = ProductsList.Instance.GetDataByType(product)?.IconTexture;
        CheckAds();
        SetPrice();
    }

    public void SetOff(bool isAnimated)
    {
        _ = isAnimated;
        GameObject.SetActive(false);
    }

    /// <summary>A ticket face while the player holds tickets, else an ad face.</summary>
    public void SetPrice()
    {
        var tickets = TraderOffer.HasTicket;
        adIcon?.SetActive(!tickets);
        ticketIcon?.SetActive(tickets);
        // With no tickets and no ad ready, the ad icon still shows, but the button is grey and
        // ignores taps.
        buyButton?.SetActive(tickets || _isAdsActive);
    }

    void CheckAds()
    {
        _timerAdsCheck = 0;
        _isAdsActive = TraderOffer.IsAdReady;
        SetPrice();
    }

    void Buy() => TraderOffer.BuyUpgrade();

    protected override void Update()
    {
        TraderFacing.FaceAway(Transform);
        if (_isAdsActive) return;
        _timerAdsCheck += Time.DeltaTime;
        // CheckAds zeroes the timer, so a failed check waits another 20 seconds of accumulated
        // DeltaTime.
        if (_timerAdsCheck >= AdsCheckSeconds) CheckAds();
    }
}
