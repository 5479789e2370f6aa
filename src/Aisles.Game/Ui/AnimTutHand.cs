namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The tapping hand's motion while it is shown: the hand lifts and grows a little and comes back,
/// over and over, while a ring spreads and fades from the point it taps.
/// </summary>
public sealed class AnimTutHand : Behaviour
{
    public const float StepSeconds = 0.6f;
    public const float HandGrowth = 1.1f;
    public static readonly Vector2 LiftedPosition = new(0f, -100f);

    public RectTransform? handSpriteRect;
    public Image? ping;

    Sequence sequence;
    Sequence pingSeq;
    Vector3 _pingScale;
    Color _pingColor;
    Vector3 _handScale;
    Vector2 _handPos;
    bool _isInitialized;
    readonly Action _resetPing;

    // Shown and hidden over and over: its callback is made once.
    public AnimTutHand() => _resetPing = ResetPing;

    protected override void OnEnable()
    {
        if (handSpriteRect == null || ping == null) return;
        if (!_isInitialized)
        {
            _isInitialized = true;
            _pingScale = ping.Transform.LocalScale;
            _pingColor = ping.Color;
            _handScale = handSpriteRect.Transform.LocalScale;
            _handPos = handSpriteRect.AnchoredPosition;
        }
        Stop();
        ResetHand();
        ResetPing();
        // The steps keep their length on screen whatever the time scale: they run on real time,
        // stretched by the scale (a stopped game keeps the shortest step rather than none).
        var step = StepSeconds * MathF.Max(Time.TimeScale, 0.1f);
        var hand = handSpriteRect;
        sequence = Tweens.Sequence()
            .Append(hand.Transform.DoScale(new Vector3(HandGrowth), step).SetEase(Ease.OutQuad))
            .Join(Tweens.To(hand, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, LiftedPosition, step).SetEase(Ease.InOutQuad))
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
        pingSeq = Tweens.Sequence()
            .Append(ping.Transform.DoScale(Vector3.One, step).SetEase(Ease.Linear))
            .Join(Tweens.To(ping, static i => i.Color, static (i, c) => i.Color = c, new Color(1f, 1f, 1f, 0f), step).SetEase(Ease.Linear))
            .AppendInterval(step)
            .AppendCallback(_resetPing)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    void Stop()
    {
        sequence.Kill();
        pingSeq.Kill();
    }

    void ResetHand()
    {
        handSpriteRect!.Transform.LocalScale = _handScale;
        handSpriteRect.AnchoredPosition = _handPos;
    }

    void ResetPing()
    {
        if (ping == null) return;
        ping.Transform.LocalScale = _pingScale;
        ping.Color = _pingColor;
    }
}
