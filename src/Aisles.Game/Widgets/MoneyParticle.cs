/*
 * Plays a burst of banknotes from a pool and pays its reward once. Start fills the pool with
 * inactive bills, and PlayEffect stores the reward and launches each of them on its own tween
 * sequence. Every sequence calls OnBillArrived at the counter, and the shared _paid flag lets only
 * the first call add the money. Bills are switched off after landing and used again by the next
 * play.
 */
namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// A burst of banknotes: they spin out from the container's centre, then fly into the money
/// counter; the reward is paid when the first one gets there.
/// </summary>
public sealed class MoneyParticle : Behaviour
{
    public RectTransform? _targetPosition;
    public RectTransform? _container;
    public int _particleCount = 10;
    public Prefab? _template;
    public float _firstStageDuration = 0.45f;
    public float _minScatter = -220f;
    public float _maxScatter = 220f;
    public float _secondStageDuration = 0.6f;

    readonly List<RectTransform> _particles = new();
    Action? _onBillArrived;
    int _reward;
    /// <summary>
    /// True means nothing is owed, so the first PlayEffect has no earlier reward to settle.
    /// </summary>
    bool _paid = true;

    public int Count => _particles.Count;

    protected override void Start()
    {
        _onBillArrived = OnBillArrived;
        var parent = _container ?? RectTransform.Of(GameObject);
        // With no template the pool stays empty, and PlayEffect then pays at once.
        for (var i = 0; _template != null && i < _particleCount; i++)
        {
            var bill = RectTransform.Of(_template.Instantiate(parent.Transform));
            bill.GameObject.SetActive(false);
            _particles.Add(bill);
        }
    }

    public void PlayEffect(int reward)
    {
        // A play cut short still pays what it promised.
        OnBillArrived();
        _reward = reward;
        _paid = false;
        var container = _container ?? RectTransform.Of(GameObject);
        // The target's origin goes through canvas space into the container's, since the bills are
        // positioned there; with no target they gather at zero.
        var target = _targetPosition == null ? Vector2.Zero
            : container.CanvasToLocal(Vector2.Transform(Vector2.Zero, _targetPosition.LocalToCanvas));
        for (var i = 0; i < _particles.Count; i++) Launch(_particles[i], target);
        if (_particles.Count == 0) OnBillArrived();
    }

    /// <summary>The share of its time a flight takes for a player who asked for less motion.</summary>
    public const float ReducedPace = 0.5f;

    void Launch(RectTransform bill, Vector2 target)
    {
        var t = bill.Transform;
        // The spin and scale run on the transform and the sequence on the bill, so both are killed
        // before the bill is reused.
        t.DoKill();
        Tweens.Kill(bill);
        bill.GameObject.SetActive(true);
        bill.AnchoredPosition = Vector2.Zero;
        t.LocalScale = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        var scatter = new Vector2(Rand.Range(_minScatter, _maxScatter), Rand.Range(_minScatter, _maxScatter));
        // Less motion: a shorter flight, and no spin.
        var reduced = Core.PlayerOptions.Current.ReduceMotion;
        var pace = reduced ? ReducedPace : 1f;
        var first = _firstStageDuration * pace;
        // The random part staggers the landings: at the defaults a bill arrives 0.45 + 0.5 to 0.7
        // seconds after launch, or in half that with reduced motion.
        var fly = (_secondStageDuration + Rand.Range(-0.1f, 0.1f)) * pace;
        if (!reduced) t.DoLocalRotate(new Vector3(0, 0, Rand.Range(0, 360)), first);
        t.DoScale(1f, first / 2f).SetEase(Ease.OutBack);
        Tweens.Sequence()
            .Append(Move(bill, scatter, first).SetEase(Ease.OutCirc))
            .Append(Move(bill, target, fly).SetEase(Ease.InQuad))
            .AppendCallback(_onBillArrived!)
            .Append(t.DoScale(0f, _secondStageDuration * pace / 2f))
            .SetTarget(bill)
            .OnComplete(static g => g.SetActive(false), bill.GameObject);
    }

    static Tween Move(RectTransform rect, Vector2 to, float seconds) =>
        Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, to, seconds);

    void OnBillArrived()
    {
        // Later bills of the same burst stop here, as does a play with nothing left to settle.
        if (_paid) return;
        _paid = true;
        var shop = FindService<GameManager>();
        if (shop != null) shop.AddMoney(_reward);
    }
}
