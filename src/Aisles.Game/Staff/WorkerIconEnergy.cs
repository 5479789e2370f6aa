/*
 * Shows one picture at a time over a worker and the countdown text that goes with it. SetIconState
 * swaps the picture and picks the text, and Update then refreshes that text from the worker's
 * remaining boost time and pulses the picture in the two empty states.
 */
namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>The marker over a worker: a picture for its state and the boost's countdown.</summary>
public class WorkerIconEnergy : Behaviour
{
    public enum IconState
    {
        SimpleFull = 0,
        SimpleEmpty = 1,
        BonusFull = 2,
        BonusEmpty = 3,
        None = 4,
    }

    const float PictureScale = 1.1f;
    const float PulseRate = 5f;

    public Worker? worker;
    public List<SpriteRenderer> icons = new();
    public TextMesh? timeTextNormal;
    public TextMesh? timeTextSleep;

    IconState _currentState = IconState.None;
    Color _emptySpriteColor = Color.White;
    TextMesh? _timeTextCurrent;
    float _time;

    public IconState CurrentState => _currentState;

    public TextMesh? CurrentTimeText => _timeTextCurrent;

    protected override void Update()
    {
        if (worker == null) return;
        if (_timeTextCurrent != null) _timeTextCurrent.Text = TimerTexts.MinutesSeconds(worker.GetTimeToStateChange().TotalSeconds);
        // Only the empty states pulse; the others keep their colour.
        if (_currentState is not (IconState.SimpleEmpty or IconState.BonusEmpty)) return;
        var picture = Picture(_currentState);
        if (picture == null) return;
        _time += Time.DeltaTime * PulseRate;
        // Alpha swings between 0.2 and 1; at 5 radians a second a full swing takes about 1.26
        // seconds.
        picture.Color = _emptySpriteColor with { A = 0.6f + 0.4f * MathF.Sin(_time) };
    }

    public void SetIconState(IconState state, bool isAnimated)
    {
        // Setting the same state again must not replay the animation.
        if (state == _currentState) return;
        var old = Picture(_currentState);
        if (old != null)
        {
            var t = old.Transform;
            // Stops a scale tween still running from an earlier change, which would work against
            // the new one.
            t.DoKill();
            if (isAnimated) t.DoScale(Vector3.Zero, 0.1f).SetEase(Ease.Linear).OnComplete(static g => g.SetActive(false), old.GameObject);
            else old.GameObject.SetActive(false);
        }
        _currentState = state;
        var full = state is IconState.SimpleFull or IconState.BonusFull;
        var empty = state is IconState.SimpleEmpty or IconState.BonusEmpty;
        timeTextNormal?.GameObject.SetActive(full);
        timeTextSleep?.GameObject.SetActive(empty);
        // Null for None, which stops the countdown in Update.
        _timeTextCurrent = full ? timeTextNormal : empty ? timeTextSleep : null;
        var picture = Picture(state);
        if (picture == null) return;
        var pt = picture.Transform;
        picture.GameObject.SetActive(true);
        pt.DoKill();
        if (!isAnimated)
        {
            pt.LocalScale = new Vector3(PictureScale);
            return;
        }
        // Grows from nothing after 0.1 seconds, the time the old picture takes to shrink.
        pt.LocalScale = Vector3.Zero;
        pt.DoScale(new Vector3(PictureScale), 0.25f).SetEase(Ease.OutBack).SetDelay(0.1f);
    }

    SpriteRenderer? Picture(IconState state)
    {
        // The enum value is the index, so icons must follow the enum's order: BonusFull takes
        // icons[2]. A list too short gives no picture.
        var i = (int)state;
        return state != IconState.None && i < icons.Count ? icons[i] : null;
    }
}
