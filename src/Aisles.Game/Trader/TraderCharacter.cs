/*
 * Drives the trader's figure: his pop-in and pop-out by scale, his animator triggers and his
 * speech bubble. OnStateChanged turns each state into Show, Hide or a delayed clap. The public
 * gesture methods all go through Gesture, which fires the trigger, restarts the idle timer and may
 * open the bubble. Update uses that timer to start a random gesture, but only in the Available
 * state.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>The trader himself: he pops up when he arrives, gestures now and then while he waits, and claps when served.</summary>
public class TraderCharacter : Behaviour
{
    public const string LookingBehind = "LookingBehind";
    public const string Clapping = "Clapping";
    public const string HandsForward = "HandsForward";
    const float GestureSeconds = 10f;
    const float AppearSeconds = 0.25f;
    const float GestureDelay = 0.5f;

    public TraderBubble? bubble;
    public Transform? bubblePoint;
    public Animator? animator;
    public ParticleSystem? effectParticles;

    /// <summary>
    /// Starts true so that the first Hide takes effect; a Show before it only resets the timer.
    /// </summary>
    bool _isActive = true;
    float _timer;
    TraderManager.State _state;

    public Vector3 BubblePointPosition => (bubblePoint ?? Transform).Position;

    public bool IsShown => _isActive;

    /// <summary>
    /// The bubble counts as visible from the start, so this hide is what lets later ShowBubble
    /// calls through.
    /// </summary>
    protected override void Start() => bubble?.HideBubble();

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        var wasShown = _isActive;
        _state = state;
        switch (state)
        {
            case TraderManager.State.None:
                Hide(false);
                break;
            case TraderManager.State.Away:
                Hide(isAnimated);
                break;
            case TraderManager.State.Available:
                Show(isAnimated);
                break;
            case TraderManager.State.Opened:
                // Claps only if he was already standing there when the trade was completed. If he
                // was hidden, or no animation is wanted, Show just brings him to the right look.
                if (wasShown && isAnimated) Tweens.DelayedCall(GestureDelay, static c => c.ShowClappingAnimation(true), this);
                else Show(isAnimated);
                break;
        }
    }

    public void Show(bool isAnimated)
    {
        // Reset even when he is already shown, so entering Available gives a full wait before the
        // first idle gesture.
        _timer = 0;
        if (_isActive) return;
        _isActive = true;
        Transform.DoKill();
        if (!isAnimated)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        // Grows from the scale the last Hide left, which is zero once that Hide has finished.
        Transform.DoScale(1f, AppearSeconds).SetEase(Ease.OutBack);
        effectParticles?.Play();
        Tweens.DelayedCall(GestureDelay, static c => c.ShowLookingBehindAnimation(true), this);
    }

    public void Hide(bool isAnimated)
    {
        _timer = 0;
        if (!_isActive) return;
        _isActive = false;
        Transform.DoKill();
        if (isAnimated) Transform.DoScale(0f, AppearSeconds).SetEase(Ease.Linear);
        else Transform.LocalScale = Vector3.Zero;
        bubble?.HideBubble();
    }

    public void ShowClappingAnimation(bool isWithBubble) => Gesture(Clapping, isWithBubble ? TraderBubble.ContentType.GreatText : null);

    public void ShowHandsForwardAnimation(bool isWithBubble) => Gesture(HandsForward, isWithBubble ? TraderBubble.ContentType.Equation : null);

    public void ShowLookingBehindAnimation(bool isWithBubble) => Gesture(LookingBehind, isWithBubble ? TraderBubble.ContentType.Equation : null);

    void Gesture(string trigger, TraderBubble.ContentType? content)
    {
        // Delayed calls can arrive after the object is destroyed.
        if (IsDestroyed) return;
        // Any gesture, also one asked for from outside, pushes the next idle gesture a full ten
        // seconds away.
        _timer = 0;
        animator?.SetTrigger(trigger);
        if (content != null) bubble?.ShowBubble(content.Value);
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < GestureSeconds) return;
        // Cleared before the state test, so in other states the timer merely starts over.
        _timer = 0;
        if (_state != TraderManager.State.Available) return;
        var handsForward = Rand.Value > 0.5f;
        // A second, separate draw, so either gesture can come with or without the equation bubble.
        var withBubble = Rand.Value > 0.5f;
        if (handsForward) ShowHandsForwardAnimation(withBubble);
        else ShowLookingBehindAnimation(withBubble);
    }
}
