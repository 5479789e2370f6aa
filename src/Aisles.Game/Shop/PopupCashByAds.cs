/*
 * Shows a cash offer above a world point and passes clicks on its button to a single callback. The
 * amount, the anchor and the callback are set separately from Show, which picks the button face
 * and pops the popup in; LateUpdate then keeps it over the anchor. Hide shrinks it, and Deactivate
 * ends the visible state only when that tween completes.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The offer that floats over a cash bundle: its amount on a button with a ticket face when the
/// player holds tickets and an ad face otherwise, grey when neither can pay.
/// </summary>
public sealed class PopupCashByAds : Behaviour
{
    const float ShownScale = 0.7f;
    const float PopSeconds = 0.2f;
    const float BreathSpeed = 6f;
    const float BreathPower = 0.03f;
    static readonly Vector3 AnchorLift = new(0f, 2f, 0f);

    public RectTransform? rect;
    public Button? watchButton;
    public Text? priceText;
    public GameObject? buttonsAds;
    public GameObject? buttonTickets;
    public Material? grayscale;

    Vector3 _worldAnchor;
    /// <summary>
    /// Starts at -1 so that a first amount of 0 still differs and gets written.
    /// </summary>
    int _moneyCount = -1;
    Action? _onClickCallback;
    float _time;
    float _scale = 0.75f;
    bool _isVisible;

    public bool IsVisible => _isVisible;

    public string PriceText => priceText?.Content ?? "";

    /// <summary>Whether the button shows its ticket face.</summary>
    public bool IsTicketFace => buttonTickets != null && buttonTickets.ActiveSelf;

    protected override void Awake() => watchButton?.OnClick.AddListener(OnClick);

    public void Show()
    {
        if (_isVisible) return;
        _isVisible = true;
        var tickets = FindService<GameManager>()?.TicketsCount ?? 0;
        buttonsAds?.SetActive(tickets == 0);
        buttonTickets?.SetActive(tickets != 0);
        GameObject.SetActive(true);
        var t = (rect ?? RectTransform.Of(GameObject)).Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        t.DoScale(ShownScale, PopSeconds).SetEase(Ease.OutBack);
        var adReady = FindService<AdsManager>() is { } ads && ads.IsRewardedAdAvailable();
        // Grey is set to 1 only with no rewarded ad ready and no tickets; one ticket is enough to
        // keep the colour.
        grayscale?.SetFloat(MaterialProperties.Grayscale, !adReady && tickets == 0 ? 1f : 0f);
        // Placed at once, so the first frame does not show the popup where it was last left.
        UpdatePosition(_worldAnchor);
    }

    /// <summary>Shrinks away after a delay; a show in the meantime is ignored.</summary>
    public void Hide(float delay)
    {
        // The flag stays true through the delay and the shrink, so another Hide in that time gets
        // past this check, kills the pending tween and starts again with its own delay.
        if (!_isVisible) return;
        var t = (rect ?? RectTransform.Of(GameObject)).Transform;
        Tweens.Kill(t);
        // The pop-in may have been killed partway, so the scale is set to full size before
        // shrinking.
        t.LocalScale = new Vector3(ShownScale);
        t.DoScale(0f, PopSeconds).SetEase(Ease.InBack).SetDelay(delay).OnComplete(static p => p.Deactivate(), this);
        FindService<IScreenRoot>()?.HideTapHand();
    }

    public void HideNow() => Hide(0f);

    public void SetWorldAnchor(Vector3 anchor) => _worldAnchor = anchor;

    public void SetMoneyCount(int moneyCount)
    {
        // The text is formatted only when the amount changes, so this can be called repeatedly at
        // little cost. Without a label the amount is not stored either.
        if (moneyCount == _moneyCount || priceText == null) return;
        _moneyCount = moneyCount;
        priceText.Content = Strings.Format("cashOffer", TextArg.Count(moneyCount));
    }

    public void SetClickCallback(Action clickCallback) => _onClickCallback = clickCallback;

    protected override void Update()
    {
        // Unscaled time keeps the button breathing while game time is paused. The scale swings
        // between 0.72 and 0.78, about once a second (2π / 6).
        _time += BreathSpeed * Time.UnscaledDeltaTime;
        if (watchButton != null) watchButton.Transform.LocalScale = new Vector3(_scale + MathF.Sin(_time) * BreathPower);
    }

    protected override void LateUpdate()
    {
        if (_isVisible) UpdatePosition(_worldAnchor);
    }

    /// <summary>Places the popup over a world point, two units up.</summary>
    public void UpdatePosition(Vector3 worldPos)
    {
        var ui = FindService<IScreenRoot>();
        if (ui != null && rect != null) rect.AnchoredPosition = ui.WorldToScreenPosition(worldPos + AnchorLift);
    }

    void OnClick() => _onClickCallback?.Invoke();

    void Deactivate()
    {
        _isVisible = false;
        GameObject.SetActive(false);
    }
}
