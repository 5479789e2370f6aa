/*
 * Plays one reusable star with its sparks and glow. FireStar resets the pieces and starts their
 * tweens; the flight tween drives FollowPath, and its completion runs Arrive, which hides the star
 * and reports it to LevelStar. A launch during a flight reports the earlier star first, then
 * reuses the same objects.
 */
namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// A star that pops up where something was earned, waits, then curves to the level counter, where
/// it is counted; sparks burst and a glow flashes behind it as it appears.
/// </summary>
public sealed class StarParticle : Behaviour
{
    public const float GrowSeconds = 0.3f;
    public const float WaitSeconds = 0.5f;
    public const float FlySeconds = 0.8f;
    const float EndScale = 0.3f;
    const float SparkReach = 350f;
    static readonly Vector2 Bend = new(-300f, -50f);

    public RectTransform? star;
    public Image? blackBack;
    public List<RectTransform> sparks = new();

    Color _color;
    Vector3 _ownScale = Vector3.One;
    Vector2 _from;
    Vector2 _bend;
    float _pathT;
    Tween _flight;
    bool _started;

    /// <summary>
    /// True from the launch on, so the pop and the wait count as flying too.
    /// </summary>
    public bool IsFlying => star != null && star.GameObject.ActiveSelf;

    protected override void Start() => CaptureScene();

    /// <summary>Launches the star from a point of the UI canvas (its centre is the origin).</summary>
    public void FireStar(Vector2 canvasPosition)
    {
        CaptureScene();
        if (star == null) return;
        // A star taken over in flight counts now rather than being lost.
        if (_flight.IsActive && !_flight.IsComplete) LevelStar.Arrive();
        var t = star.Transform;
        t.DoKill();
        // The flight tween belongs to this component, not to the star's transform, so it needs its
        // own kill.
        _flight.Kill();
        star.GameObject.SetActive(true);
        star.AnchoredPosition = canvasPosition;
        _from = canvasPosition;
        _bend = canvasPosition + Bend;
        _pathT = 0f;
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, GrowSeconds).SetEase(Ease.OutBack);
        // Growth ends at 0.3 s and this begins at 0.5 s, so the two scale tweens do not overlap;
        // shrink and flight both end at 1.3 s.
        t.DoScale(_ownScale * EndScale, FlySeconds).SetEase(Ease.InSine).SetDelay(WaitSeconds);
        _flight = Tweens.To(this, static s => s._pathT, static (s, v) => s.FollowPath(v), 1f, FlySeconds)
            .SetEase(Ease.InSine).SetDelay(WaitSeconds).OnComplete(static s => s.Arrive(), this);
        for (var i = 0; i < sparks.Count; i++) Spark(sparks[i], canvasPosition);
        Glow(canvasPosition);
    }

    void CaptureScene()
    {
        // Start and FireStar both call this and the first one wins; a later capture could read the
        // glow's colour while it is faded out.
        if (_started) return;
        _started = true;
        _ownScale = Transform.LocalScale;
        if (blackBack != null) _color = blackBack.Color;
    }

    // A Catmull-Rom curve through the start, a point off to the left and below, and the counter.
    void FollowPath(float t)
    {
        _pathT = t;
        if (star == null) return;
        // Looked up at each step, so the path bends to wherever the counter is now; without a
        // counter the star curves back to its start.
        var to = FindService<LevelCounter>()?.CanvasPosition ?? _from;
        // Each half of t is stretched to 0..1: t = 0.25 is the middle of the first segment, and t
        // = 0.5 sits exactly on _bend. The end points are doubled because they have no neighbour
        // beyond them.
        star.AnchoredPosition = t < 0.5f
            ? CatmullRom(_from, _from, _bend, to, t * 2f)
            : CatmullRom(_from, _bend, to, to, t * 2f - 1f);
    }

    public static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    void Arrive()
    {
        // Cleared so that the next FireStar does not count this star a second time.
        _flight = default;
        star?.GameObject.SetActive(false);
        LevelStar.Arrive();
    }

    void Spark(RectTransform spark, Vector2 at)
    {
        var t = spark.Transform;
        t.DoKill();
        spark.GameObject.SetActive(true);
        spark.AnchoredPosition = at;
        t.LocalScale = new Vector3(1.2f);
        var seconds = Rand.Range(0.4f, 0.6f);
        var to = at + new Vector2(Rand.Range(-SparkReach, SparkReach), Rand.Range(-SparkReach, SparkReach));
        // Filed under the transform, so the DoKill above stops this move along with the scaling.
        Tweens.To(spark, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, to, seconds).SetEase(Ease.OutQuart).SetTarget(t);
        // Shrinking outlasts the move, for example 0.6 s against 0.5 s, and only its end switches
        // the spark off.
        t.DoScale(0f, seconds * 1.2f).SetEase(Ease.InQuart).OnComplete(static g => g.SetActive(false), spark.GameObject);
    }

    void Glow(Vector2 at)
    {
        if (blackBack == null) return;
        Tweens.Kill(blackBack);
        blackBack.GameObject.SetActive(true);
        blackBack.RectTransform.AnchoredPosition = at;
        blackBack.Color = _color.WithAlpha(0f);
        Tweens.To(blackBack, static i => i.Color, static (i, c) => i.Color = c, _color, 0.25f);
        // Fully lit from 0.25 s to 0.7 s, then faded out by 1.05 s.
        Tweens.To(blackBack, static i => i.Color, static (i, c) => i.Color = c, _color.WithAlpha(0f), 0.35f)
            .SetDelay(0.7f).OnComplete(static g => g.SetActive(false), blackBack.GameObject);
    }
}
