namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>The robot's heads-up button: switches it on, and counts its time down while it runs.</summary>
public class ActivateBotButton : Behaviour
{
    public Text? timerText;
    public Button? button;
    public GameObject? activeState;
    public GameObject? restState;
    public Material? grayscale;
    public List<Image> disablableImages = new();
    public GameObject? ticket;
    /// <summary>The ad mark, shown instead of the ticket when switching on costs an ad.</summary>
    public GameObject? adMark;

    BotCleaner? _botCleaner;
    EventsManager? _events;
    EventsManager.TicketsCountChanged? _onTickets;
    bool _isActiveShown;
    bool _adShownReady;

    public Text? TimerText => timerText;

    public bool IsShownActive => _isActiveShown;

    /// <summary>How grey the button is: 0 with a ticket or a ready ad, 1 otherwise.</summary>
    public float GreyLevel => grayscale?.GetFloat(MaterialProperties.Grayscale) ?? 0f;

    public void Init(BotCleaner bot)
    {
        _botCleaner = bot;
        Transform.Parent?.GameObject.GetComponent<EventIconColumn>()?.Arrange();
        button?.OnClick.AddListener(bot.ActivateFromButton);
        _events = Service<GameManager>().EventsManager;
        _onTickets = RefreshGrey;
        if (_events != null) _events.OnTicketsCountChanged += _onTickets;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, 0.25f);
        RefreshGrey();
    }

    protected override void OnDestroy()
    {
        if (_events != null && _onTickets != null) _events.OnTicketsCountChanged -= _onTickets;
    }

    protected override void Update()
    {
        // An ad loads or is used up without a notice to the button: it follows the ad's state.
        if (_botCleaner != null && (FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false) != _adShownReady) RefreshGrey();
        var bot = _botCleaner;
        if (bot == null || timerText == null || !bot.IsAvailable || !bot.IsActive) return;
        timerText.Content = TimerTexts.TwoDigits(bot.LeftActiveTime);
    }

    public void MarkButtonAsActive()
    {
        _isActiveShown = true;
        activeState?.SetActive(true);
        restState?.SetActive(false);
        for (var i = 0; i < disablableImages.Count; i++) disablableImages[i].Material = null;
    }

    public void MarkBotButtonAsDisabled()
    {
        _isActiveShown = false;
        RefreshGrey();
        activeState?.SetActive(false);
        restState?.SetActive(true);
        if (timerText != null) timerText.Content = TimerTexts.TwoDigits(0);
        for (var i = 0; i < disablableImages.Count; i++) disablableImages[i].Material = grayscale;
    }

    void RefreshGrey()
    {
        var tickets = (FindService<GameManager>()?.TicketsCount ?? 0) > 0;
        var ad = FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false;
        _adShownReady = ad;
        grayscale?.SetFloat(MaterialProperties.Grayscale, ad || tickets ? 0f : 1f);
        ticket?.SetActive(tickets);
        adMark?.SetActive(!tickets);
    }
}
