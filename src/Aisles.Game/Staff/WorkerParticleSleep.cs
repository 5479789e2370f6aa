/*
 * Builds one endless tween sequence on start and leaves it paused and transparent, so nothing
 * shows until PlayAnimation rewinds and runs it. PauseAnimation holds the sprite where it is, and
 * the next play begins again from the start.
 */
namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>A "z" that drifts up and fades over a worker, looping; prepared paused.</summary>
public class WorkerParticleSleep : Behaviour
{
    static readonly Vector3 FlyTo = new(-2f, 0.8f, 0f);

    public SpriteRenderer? ren;
    public float startDelay;

    Sequence _flyStep;

    protected override void Start() => StartAnimation();

    public void StartAnimation()
    {
        // An active sequence is kept: building another mid-drift would take the drifted position
        // as the new start.
        if (ren == null || _flyStep.IsActive) return;
        var t = Transform;
        var start = t.LocalPosition;
        ren.Color = Color.White with { A = 0 };
        t.LocalScale = new Vector3(0.5f);
        // A pass lasts 3 seconds; alpha rises over 0 to 0.6 and falls over 2.4 to 3, hiding the
        // jump back.
        _flyStep = Tweens.Sequence()
            .Append(t.DoLocalMove(start + FlyTo, 3f).SetEase(Ease.Linear))
            .Join(t.DoScale(1.3f, 3f).SetEase(Ease.Linear))
            .Insert(0f, Tweens.To(ren, static r => r.Color.A, static (r, a) => r.Color = r.Color with { A = a }, 1f, 0.6f))
            .Insert(2.4f, Tweens.To(ren, static r => r.Color.A, static (r, a) => r.Color = r.Color with { A = a }, 0f, 0.6f))
            .SetDelay(startDelay)
            .SetLoops(-1);
        _flyStep.Pause();
    }

    public void PlayAnimation()
    {
        _flyStep.Restart();
        _flyStep.Play();
    }

    public void PauseAnimation() => _flyStep.Pause();
}
