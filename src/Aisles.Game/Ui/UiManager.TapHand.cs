/*
 * Keeps a pointing hand over either a world object or a UI element. Each public ShowTapHand stores
 * its target, clears the other kind and starts the shared grow animation; LateUpdate then places
 * the hand again each frame, so it follows a moving target. HideTapHand drops both targets and
 * shrinks the hand before deactivating it.
 */
namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>The pointing hand that shows where the game wants a tap, and the movement hint.</summary>
public partial class UiManager
{
    const float TapHandSeconds = 0.25f;
    const float TapHandScale = 0.8f;

    public RectTransform? tapHand;
    public TutorialHand? tutorialHand;

    bool _isTapHandActive;
    GameObject? _tapHandTarget;
    RectTransform? _tapHandTargetUi;

    public bool IsTapHandActive => _isTapHandActive;

    /// <summary>The player has moved: the movement hint goes, shown yet or not.</summary>
    public void HideTutorialHand()
    {
        if (tutorialHand != null && tutorialHand.GameObject.ActiveSelf) tutorialHand.HideByTouch();
    }

    public void ShowTapHand(GameObject target)
    {
        _tapHandTarget = target;
        _tapHandTargetUi = null;
        ShowTapHand();
    }

    public void ShowTapHand(RectTransform rectTarget)
    {
        _tapHandTargetUi = rectTarget;
        _tapHandTarget = null;
        ShowTapHand();
    }

    public void HideTapHand()
    {
        // A repeated hide returns here, so it doesn't restart a shrink already under way.
        if (!_isTapHandActive || tapHand == null) return;
        _isTapHandActive = false;
        _tapHandTarget = null;
        _tapHandTargetUi = null;
        var t = tapHand.Transform;
        t.DoKill();
        t.DoScale(0f, TapHandSeconds).SetEase(Ease.Linear).OnComplete(static h => h.SetActive(false), tapHand.GameObject);
    }

    protected override void LateUpdate()
    {
        if (_isTapHandActive && tapHand != null) tapHand.AnchoredPosition = TapHandPosition();
    }

    void ShowTapHand()
    {
        if (tapHand == null) return;
        _isTapHandActive = true;
        tapHand.GameObject.SetActive(true);
        tapHand.AnchoredPosition = TapHandPosition();
        var t = tapHand.Transform;
        // Stops a shrink left from HideTapHand, whose completion would otherwise deactivate the
        // hand just shown.
        t.DoKill();
        t.LocalScale = Vector3.Zero;
        t.DoScale(TapHandScale, TapHandSeconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The UI target is tried first. With no target, or a world target since destroyed, the result
    /// is zero, the centre of the canvas.
    /// </summary>
    Vector2 TapHandPosition()
    {
        if (_tapHandTargetUi != null) return UiToScreenPosition(_tapHandTargetUi);
        if (_tapHandTarget != null && !_tapHandTarget.IsDestroyed) return WorldToScreenPosition(_tapHandTarget.Transform.Position);
        return Vector2.Zero;
    }
}
