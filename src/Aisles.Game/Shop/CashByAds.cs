/*
 * Runs one cash bundle through its life: shown, offered, waiting for an answer, paid out, hidden.
 * Show places it and starts its timer, OnPlayerEnter opens the popup, and OnWatchPressed spends a
 * ticket or asks for an ad. OnSuccess lays out the money and OnMoneyCollected ends the round,
 * while OnFail or the timer ends it without a payout. Three flags hold the stage, and each entry
 * point checks them first, so repeated or late calls change nothing.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A bundle of cash that floats on the shop floor for a while. Walking into it offers it for a
/// ticket or an ad; once won, its money is laid out on the floor to be collected, and the next
/// bundle comes after the appear interval.
/// </summary>
public sealed class CashByAds : Behaviour
{
    /// <summary>
    /// Radians per second, so one full bob takes 2π / 2, about 3.1 seconds.
    /// </summary>
    const float SIN_SPEED = 2f;
    const float SIN_POWER = 0.2f;
    const float SpinDegreesPerSecond = 40f;
    const float GrowSeconds = 0.25f;
    const float ShrinkSeconds = 0.2f;
    /// <summary>
    /// Longer than ShrinkSeconds, so the models finish shrinking before the object is switched off.
    /// </summary>
    const float DeactivateAfter = 0.25f;
    const float PopupHideDelay = 0.3f;

    public GameObject? flyingMoneyContainer;
    public GameObject? effectsContainer;
    public MoneyContainer? adsMoneyContainer;

    Vector3 _startPosition;
    int _moneyCount;
    float _time;
    /// <summary>
    /// True from the press on the popup until a ticket or an ad answers; it blocks Hide and further
    /// offers.
    /// </summary>
    bool _isWaitingForAdsCallback;
    /// <summary>
    /// True while the won money lies on the floor; it blocks Hide until the last of it is
    /// collected.
    /// </summary>
    bool _isHasMoney;
    bool _isVisible;
    float _activeTimer = 90f;
    /// <summary>
    /// Resting height of the money model; NaN means it has not been read yet.
    /// </summary>
    float _moneyY = float.NaN;
    float _effectsY;
    readonly Action _onWatch;
    readonly Action _onSuccess;
    readonly Action _onFail;
    readonly Action _onEmpty;

    public bool IsCanBeShown => !_isVisible;

    /// <summary>The UI root's popup that offers the bundle.</summary>
    /// <summary>The watch offer on the screen, set by the scene's builder.</summary>
    public PopupCashByAds? popup;

    public bool IsVisible => _isVisible;

    public bool IsWaitingForAdsCallback => _isWaitingForAdsCallback;

    public bool IsHasMoney => _isHasMoney;

    // The pile waits inactive until shown, so its callbacks cannot wait for Awake.
    public CashByAds()
    {
        _onWatch = OnWatchPressed;
        _onSuccess = OnSuccess;
        _onFail = OnFail;
        _onEmpty = OnMoneyCollected;
    }

    public void Show(Vector3 position, bool isAnimated)
    {
        if (_isVisible) return;
        _isVisible = true;
        _activeTimer = Settings.Instance.CashByAdsActiveSeconds;
        Transform.Position = position;
        _startPosition = position;
        // The resting heights are read at the first Show alone, because bobbing overwrites the
        // local heights afterwards and a later reading would make the models drift.
        if (float.IsNaN(_moneyY))
        {
            _moneyY = flyingMoneyContainer?.Transform.LocalPosition.Y ?? 0f;
            _effectsY = effectsContainer?.Transform.LocalPosition.Y ?? 0f;
        }
        GameObject.SetActive(true);
        Pop(flyingMoneyContainer, isAnimated);
        Pop(effectsContainer, isAnimated);
    }

    public void Hide(bool isAnimated)
    {
        // A bundle that is being paid for or collected must stay, so callers that end those stages
        // clear their flag before they call this.
        if (!_isVisible || _isWaitingForAdsCallback || _isHasMoney) return;
        _isVisible = false;
        popup?.HideNow();
        if (!isAnimated)
        {
            GameObject.SetActive(false);
            return;
        }
        Shrink(flyingMoneyContainer);
        Shrink(effectsContainer);
        Tweens.DelayedCall(DeactivateAfter, static c => c.DeactivateIfHidden(), this);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!_isWaitingForAdsCallback && !_isHasMoney)
        {
            flyingMoneyContainer?.Transform.Rotate(new Vector3(0f, SpinDegreesPerSecond * dt, 0f));
            // The phase carries on from one showing to the next and stands still while waiting or
            // paid out.
            _time += SIN_SPEED * dt;
            // Only the models bob: moving the pile would move its trigger, and the physics re-files a moved trigger every step.
            var lift = MathF.Sin(_time) * SIN_POWER;
            Bob(flyingMoneyContainer, _moneyY + lift);
            Bob(effectsContainer, _effectsY + lift);
        }
        if (_activeTimer <= 0f) return;
        _activeTimer -= dt;
        // If the time runs out during an ad, nothing happens here and the timer is not checked
        // again; OnFail or OnMoneyCollected does the hiding instead.
        if (_activeTimer <= 0f && !_isWaitingForAdsCallback) Hide(true);
    }

    public void OnPlayerEnter()
    {
        if (_isWaitingForAdsCallback || _isHasMoney || popup == null) return;
        // The amount is fixed when the offer opens, so OnSuccess pays what the popup showed.
        // Without an ads manager it is zero.
        _moneyCount = FindService<AdsManager>()?.GetMoneyCountForRewardedAd() ?? 0;
        popup.SetWorldAnchor(Transform.Position);
        popup.SetMoneyCount(_moneyCount);
        popup.SetClickCallback(_onWatch);
        popup.Show();
    }

    public void OnPlayerExit() => popup?.Hide(PopupHideDelay);

    void OnWatchPressed()
    {
        if (_isWaitingForAdsCallback || _isHasMoney || !_isVisible) return;
        // Must be set before the ticket or ad is tried, because OnSuccess and OnFail ignore an
        // answer that arrives while it is false, even one given inside the call.
        _isWaitingForAdsCallback = true;
        popup?.HideNow();
        var shop = FindService<GameManager>();
        // A spent ticket replaces the ad; its success callback leads to the same payout.
        if (shop != null && shop.TrySpendTicket(_onSuccess)) return;
        var ads = FindService<AdsManager>();
        if (ads == null) OnFail();
        else ads.ShowRewardedAd(AdsManager.Placement.CashByAds, _onSuccess, _onFail);
    }

    void OnSuccess()
    {
        // The first answer clears the flag, so a second one cannot pay again.
        if (!_isWaitingForAdsCallback) return;
        _isWaitingForAdsCallback = false;
        _isHasMoney = true;
        // Back to the shown spot but at height zero, so that the money is laid out at floor level.
        Transform.Position = new Vector3(_startPosition.X, 0f, _startPosition.Z);
        flyingMoneyContainer?.SetActive(false);
        effectsContainer?.SetActive(false);
        if (adsMoneyContainer == null)
        {
            // With nowhere to lay the money the round ends at once, otherwise _isHasMoney would
            // keep the bundle from hiding for good.
            OnMoneyCollected();
            return;
        }
        adsMoneyContainer.FillMoney(_moneyCount);
        adsMoneyContainer.SetOnEmptyCallback(_onEmpty);
    }

    void OnMoneyCollected()
    {
        Service<GameManager>().CashBonus.ResetCashByAdsTimer();
        // Cleared first, since Hide refuses while money is lying out.
        _isHasMoney = false;
        Hide(true);
    }

    void OnFail()
    {
        if (!_isWaitingForAdsCallback) return;
        _isWaitingForAdsCallback = false;
        Hide(true);
    }

    void DeactivateIfHidden()
    {
        // Show may have been called again during the delay, in which case the bundle has to stay
        // active.
        if (!_isVisible) GameObject.SetActive(false);
    }

    static void Bob(GameObject? part, float y)
    {
        if (part == null) return;
        var p = part.Transform.LocalPosition;
        part.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    static void Pop(GameObject? part, bool isAnimated)
    {
        if (part == null) return;
        part.SetActive(true);
        // Stops a shrink still running from an earlier Hide, which would pull against the new
        // scale.
        Tweens.Kill(part.Transform);
        if (!isAnimated)
        {
            part.Transform.LocalScale = Vector3.One;
            return;
        }
        part.Transform.LocalScale = Vector3.Zero;
        part.Transform.DoScale(1f, GrowSeconds).SetEase(Ease.OutBack);
    }

    static void Shrink(GameObject? part)
    {
        if (part == null || !part.ActiveSelf) return;
        Tweens.Kill(part.Transform);
        part.Transform.DoScale(0f, ShrinkSeconds).SetEase(Ease.InBack);
    }
}
