/*
 * Presents one shelf's upgrade offer and hands presses to the callbacks in its data.
 * SetUpgradeData chooses the offer and has to run before Show, because it first hides a panel that
 * is still up. While visible, LateUpdate keeps the panel over the shelf. Hide and HideImmediately
 * both end in Hidden, which drops the data and switches the object off. The count of watched ads
 * is kept in SaveDataManager, not here.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The small panel floating above the shelf the player stands at: the shelf's upgrade stars and
/// one offer, money, or, once two upgrades were bought and the upgrade allows it, a ticket or a
/// rewarded ad (at most a few ads in a few hours).
/// </summary>
public sealed class ContainerUpgradeLabel : Behaviour
{
    const float Height = 2f;
    const float ShownScale = 0.7f;
    const float AnimSeconds = 0.2f;
    const int TapHandMoney = 150;

    public List<Color> backColors = new();
    public List<UiStar> stars = new();
    public ButtonMoney? buttonBuyMoneyNew;
    public ButtonMoney? buttonBuyAdsNew;
    public Button? buttonBuyTickets;
    public Image? backImage;
    public RectTransform? rect;

    ContainerUpgradeDialogData? _data;
    bool _isVisible;
    bool _canUpgrade;
    float _time;
    float _scale = 1.05f;

    public bool IsVisible => _isVisible;

    public ContainerUpgradeDialogData? Data => _data;

    // One label serves every shelf of the scene.
    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    protected override void Start()
    {
        // Scene values are shifted down by one to index the colours; a result outside the list
        // leaves the image's colour as it is.
        var shop = (int)(FindService<GlobalManager>()?.ActiveScene ?? ShopScene.ProductsShop) - 1;
        if (backImage != null && shop >= 0 && shop < backColors.Count) backImage.Color = backColors[shop];
        buttonBuyMoneyNew?.button?.OnClick.AddListener(OnBuyButtonPressed);
        buttonBuyAdsNew?.button?.OnClick.AddListener(OnAdsButtonPressed);
        buttonBuyTickets?.OnClick.AddListener(OnAdsButtonPressed);
        // Show may already have run by now; the flag then keeps the panel on.
        if (!_isVisible) GameObject.SetActive(false);
    }

    public void SetUpgradeData(ContainerUpgradeDialogData data)
    {
        // Arms the money button for one press; OnBuyButtonPressed disarms it.
        _canUpgrade = true;
        // Must come before the data is stored, since Hidden sets it to null. It also ends a shrink
        // still running from Hide, whose completion would wipe the new offer.
        HideImmediately();
        _data = data;
        LightStars(data.stateIndex);
        backImage?.GameObject.SetActive(true);
        buttonBuyAdsNew?.GameObject.SetActive(false);
        buttonBuyTickets?.GameObject.SetActive(false);
        buttonBuyMoneyNew?.GameObject.SetActive(false);
        var bought = FindService<SaveDataManager>()?.UpgradesCount ?? 0;
        var allowed = data.upgradeByAdsStates?.GetStateByIndex(data.stateIndex) ?? false;
        // Needs two upgrades bought, the state's permission and a ready ad, even when a ticket
        // ends up being offered. Otherwise the money price is shown.
        if (bought > 1 && allowed && (FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false))
        {
            Log.Info("Show Ads/Tickets");
            if ((FindService<GameManager>()?.TicketsCount ?? 0) > 0) buttonBuyTickets?.GameObject.SetActive(true);
            else if (buttonBuyAdsNew != null)
            {
                buttonBuyAdsNew.GameObject.SetActive(true);
                // Once the ad limit is reached the button still appears, but inactive; the offer
                // does not fall back to money.
                buttonBuyAdsNew.SetButtonActive(IsAdsAvailable());
            }
            return;
        }
        Log.Info("Show Price button");
        if (buttonBuyMoneyNew == null) return;
        buttonBuyMoneyNew.GameObject.SetActive(true);
        buttonBuyMoneyNew.SetPrice(data.statePrice);
        buttonBuyMoneyNew.SetButtonActive((FindService<GameManager>()?.MoneyCount ?? 0) >= data.statePrice);
    }

    /// <summary>A shelf at its last state: every star lit, no offer.</summary>
    public void SetStarsOnlyView(ContainerUpgradeDialogData data)
    {
        _data = data;
        // One past the last star's index, so the comparison in LightStars holds for the whole
        // list.
        LightStars(stars.Count);
        backImage?.GameObject.SetActive(false);
        buttonBuyAdsNew?.GameObject.SetActive(false);
        buttonBuyTickets?.GameObject.SetActive(false);
        buttonBuyMoneyNew?.GameObject.SetActive(false);
    }

    /// <summary>A rewarded ad may pay for an upgrade: one is ready and fewer than the limit were watched in the window of hours.</summary>
    public bool IsAdsAvailable()
    {
        var saves = FindService<SaveDataManager>();
        if (saves == null) return false;
        // Runs ahead of the checks so that an expired count cannot block the offer, and is saved
        // even if no ad is ready.
        if (ResetAdsCountIfDue(saves, Settings.Instance, Clock.UtcNow)) saves.SaveData();
        if (!(FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false)) return false;
        return saves.RewardedAdsForContainerUpgradeShowedCount < Settings.Instance.AdsCountForContainerUpgrades;
    }

    /// <summary>Starts the ad count afresh once the hours have passed since the last counted ad; true when it did.</summary>
    public static bool ResetAdsCountIfDue(SaveDataManager saves, Settings settings, DateTime utcNow)
    {
        if (saves.RewardedAdsForContainerUpgradeShowedCount <= 0) return false;
        var since = utcNow - saves.RewardedAdsForContainerUpgradeFirstShownTime;
        // Hours run from the stored first-shown time, and reaching the limit exactly is enough:
        // with a setting of 3, 2.9 hours keeps the count and 3.0 clears it.
        if (since.TotalHours < settings.HoursToResetAdsCountForContainerUpgrades) return false;
        saves.RewardedAdsForContainerUpgradeShowedCount = 0;
        return true;
    }

    public void Show()
    {
        _isVisible = true;
        GameObject.SetActive(true);
        var t = Transform;
        t.DoKill();
        t.LocalScale = Vector3.Zero;
        t.DoScale(ShownScale, AnimSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        var wantsHand = FindService<ITutorialState>() is { IsNeedTutorialTapHand: true }
            || ((FindService<SaveDataManager>()?.UpgradesCount ?? 0) < 2 && (FindService<GameManager>()?.MoneyCount ?? 0) >= TapHandMoney);
        // The hand points only at the money button, and only if it is switched on, so the offer
        // must be chosen before this runs.
        if (wantsHand && buttonBuyMoneyNew is { } buy && buy.GameObject.ActiveSelf) FindService<IScreenRoot>()?.ShowTapHand(buy.Rect);
    }

    public void Hide(float delay)
    {
        var t = Transform;
        t.DoKill();
        // Starts the shrink from full size even if the pop-up was cut short.
        t.LocalScale = new Vector3(ShownScale);
        // The visible flag and data last until the tween completes, so the panel keeps following
        // its shelf through the delay and shrink.
        t.DoScale(0f, AnimSeconds).SetDelay(delay).SetEase(Ease.InBack).SetUpdate(true).OnComplete(static l => l.Hidden(), this);
        FindService<IScreenRoot>()?.HideTapHand();
    }

    public void HideImmediately()
    {
        if (!_isVisible) return;
        Transform.DoKill();
        Hidden();
        FindService<IScreenRoot>()?.HideTapHand();
    }

    void Hidden()
    {
        _isVisible = false;
        _data = null;
        GameObject.SetActive(false);
    }

    /// <summary>Places the panel over a world point.</summary>
    public void UpdatePosition(Vector3 worldPos)
    {
        var ui = FindService<IScreenRoot>();
        if (ui == null || rect == null) return;
        rect.AnchoredPosition = ui.WorldToScreenPosition(worldPos);
    }

    /// <summary>
    /// Maps the second star's own origin into canvas space; with fewer than two stars the result is
    /// zero.
    /// </summary>
    public Vector2 GetMiddleStarPosition() => stars.Count > 1 ? Vector2.Transform(Vector2.Zero, RectTransform.Of(stars[1].GameObject).LocalToCanvas) : Vector2.Zero;

    protected override void Update()
    {
        _time += 6f * Time.DeltaTime;
        // Pulses between 1.00 and 1.10, and only while the ad button can be used.
        if (buttonBuyAdsNew is { } ads && ads.GameObject.ActiveSelf && ads.IsActive)
            ads.Transform.LocalScale = new Vector3(_scale + MathF.Sin(_time) * 0.05f);
    }

    protected override void LateUpdate()
    {
        // The pattern fails for a null shelf as well as a destroyed one; the panel then stays
        // where it was.
        if (!_isVisible || _data?.upgradableContainer is not { IsDestroyed: false } shelf) return;
        UpdatePosition(shelf.Transform.Position + new Vector3(0, Height, 0));
    }

    void OnBuyButtonPressed()
    {
        if (!_canUpgrade || _data == null) return;
        // Disarmed before the call: a second press does nothing, and if the callback sets a new
        // offer, its arming is not overwritten.
        _canUpgrade = false;
        _data.buyCallback?.Invoke();
    }

    void OnAdsButtonPressed() => _data?.adsCallback?.Invoke();

    void LightStars(int stateIndex)
    {
        // State 0 lights the first star, state 1 the first two.
        for (var i = 0; i < stars.Count; i++) stars[i].SetStarActive(stateIndex >= i, false);
    }
}
