/*
 * Shows the countdown to the trader's return and offers to shorten it. ShowDialog settles whether
 * the button stands for a ticket or an ad, and Buy acts on that. Update runs the animations and
 * refreshes the timer, which also closes the dialog once the trader is no longer away.
 */
namespace Aisles.Game.Trader;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>While the trader is away: when he is back, and a ticket or an ad to bring him now.</summary>
public class DialogTraderSpeedUp : Dialog
{
    const float QuestionBob = 15f;
    const float QuestionSpeed = 4f;

    public Text? timerText;
    public RectTransform? questionRect;
    public Button? buyButton;
    public Button? LoseButton;
    public Image? buyFace;
    public Text? buyLabel;
    public Color ticketColor = Color.FromHex("#FFB300");
    public Color adColor = Color.FromHex("#FB8C00");

    float _animTimeQuestion;
    float _animTimeButton;
    Vector2 _questionRectPos;
    bool _isAdsActive;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        // Kept once as the rest position, because Update places the mark relative to it every
        // frame.
        if (questionRect != null) _questionRectPos = questionRect.AnchoredPosition;
        buyButton?.OnClick.AddListener(Buy);
        LoseButton?.OnClick.AddListener(CloseCurrent);
    }

    public override void ShowDialog()
    {
        base.ShowDialog();
        var ticket = TraderOffer.HasTicket;
        // A ticket takes precedence, so the ad path and the button's pulse are on only without
        // one.
        _isAdsActive = !ticket && TraderOffer.IsAdReady;
        if (buyFace != null) buyFace.Color = ticket ? ticketColor : adColor;
        if (buyLabel != null) Localized.Set(buyLabel, ticket ? "trader.buy.ticket" : "trader.buy.ad");
        buyButton?.GetComponent<ButtonHelper>()?.SetButtonActive(ticket || _isAdsActive);
        UpdateTimer();
    }

    void Buy()
    {
        if (TraderOffer.HasTicket)
        {
            // The trader is no longer away, so the dialog closes itself next frame.
            TraderOffer.BuySpeedUp(true);
            return;
        }
        // The dialog stays open when the purchase returns false, so the player can try again.
        if (_isAdsActive && TraderOffer.BuySpeedUp(false)) CloseCurrent();
    }

    protected override void Update()
    {
        if (!GameObject.ActiveSelf) return;
        var dt = Time.DeltaTime;
        _animTimeQuestion += QuestionSpeed * dt;
        if (questionRect != null) questionRect.AnchoredPosition = _questionRectPos + new Vector2(0, MathF.Sin(_animTimeQuestion) * QuestionBob);
        if (_isAdsActive && buyButton != null)
        {
            _animTimeButton += 6f * dt;
            // Swings the scale between 1.02 and 1.08, about once a second.
            var s = 1.05f + MathF.Sin(_animTimeButton) * 0.03f;
            buyButton.Transform.LocalScale = new Vector3(s, s, 0);
        }
        UpdateTimer();
    }

    void UpdateTimer()
    {
        var trader = FindService<TraderManager>();
        // The pattern also matches a missing trader, so the time is read only from one that
        // exists.
        if (trader is not { CurrentState: TraderManager.State.Away } || trader.TimeToStateChange <= TimeSpan.Zero)
        {
            if (FindService<DialogHost>() is { } host && host.CurrentDialog == this) host.CloseCurrentDialog();
            return;
        }
        var text = TraderTimeText.Long(trader.TimeToStateChange);
        // Compares instances, not characters: the label is assigned only when a different string
        // object arrives.
        if (timerText != null && !ReferenceEquals(text, timerText.Content)) timerText.Content = text;
    }
}
