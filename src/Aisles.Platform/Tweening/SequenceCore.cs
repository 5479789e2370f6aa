/*
 * Places tweens and callbacks on a timeline and plays it by sweeping a position across them. The
 * insert methods keep _entries sorted by start and grow Duration, whose end is where Append puts
 * the next tween. Render turns elapsed seconds into a loop and an eased position, and MoveTo
 * crosses the stretch from _position to there, driving children through RenderNested. _position
 * and _loop carry the end of one sweep over to the next.
 */
namespace Aisles.Platform.Tweening;

/// <summary>
/// One pooled sequence: tweens and callbacks placed on a timeline that it sweeps each frame,
/// forward or (on a yoyo's way back) backward. A child is driven only while the sweep crosses
/// its slot, so tweens chained on one target take their start values one after the other.
/// </summary>
internal sealed class SequenceCore : TweenBase
{
    readonly List<SequenceEntry> _entries = new(8);
    /// <summary>
    /// Start of the tween placed last, where Join puts the next one; adding a callback leaves it
    /// alone.
    /// </summary>
    float _lastStart;
    float _position;
    int _loop;

    internal SequenceCore(TweenEngine engine) : base(engine) { }

    internal void Init(int frame)
    {
        Init(frame, Ease.Linear);
        _entries.Clear();
        _lastStart = 0f;
        _position = -1f;
        _loop = 0;
    }

    internal override void Clear()
    {
        base.Clear();
        _entries.Clear();
    }

    internal void Insert(float at, TweenCore child)
    {
        if (child.Dead || child.Parent != null) return;
        child.Parent = this;
        if (child.Loops < 0) child.Loops = 1; // an endless tween would never let the sequence end
        at = MathF.Max(0f, at);
        Add(new SequenceEntry(at, child, child.Generation, default));
        Duration = MathF.Max(Duration, at + child.SlotLength);
        _lastStart = at;
    }

    internal void Append(TweenCore child) => Insert(Duration, child);

    internal void Join(TweenCore child) => Insert(_lastStart, child);

    internal void Prepend(TweenCore child)
    {
        // Insert makes the same test, but by then Shift would have moved the timeline for a
        // refused child.
        if (child.Dead || child.Parent != null) return;
        Shift(child.SlotLength);
        Insert(0f, child);
    }

    internal void AppendInterval(float seconds) => Duration += MathF.Max(0f, seconds);

    internal void PrependInterval(float seconds) => Shift(MathF.Max(0f, seconds));

    internal void InsertCallback(float at, TweenCallback callback)
    {
        at = MathF.Max(0f, at);
        Add(new SequenceEntry(at, null, 0, callback));
        Duration = MathF.Max(Duration, at);
    }

    void Shift(float by)
    {
        for (var i = 0; i < _entries.Count; i++) _entries[i] = _entries[i].Shifted(by);
        Duration += by;
        _lastStart += by;
    }

    // Kept in order of start, ties in order of adding.
    void Add(SequenceEntry entry)
    {
        // Walks back only past later starts, so a new entry at 1 among 0, 1, 2 lands after the old
        // 1.
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start) i--;
        _entries.Insert(i, entry);
    }

    internal void KillChildren()
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].HasLiveChild) Engine.KillCore(_entries[i].Child!, false);
        _entries.Clear();
    }

    protected override void Startup() { }

    internal override void Render(double elapsed, bool callbacks)
    {
        Locate(elapsed, Duration, Loops, LoopType, out var loop, out var t);
        var position = Duration * EaseCurves.Evaluate(Ease, t);
        // A jump back in time can land in an earlier loop, and the catch-up below only counts
        // upward.
        if (loop < _loop) Rewind();
        // Finishes each loop passed, so a long frame skips no callback. With two linear yoyo loops
        // of 2 seconds, going from 0.5 to 2.5 sweeps up to 2, then back to 1.5.
        while (_loop < loop)
        {
            if (LoopType == LoopType.Yoyo)
            {
                MoveTo((_loop & 1) == 0 ? Duration : 0f, callbacks);
            }
            else
            {
                MoveTo(Duration, callbacks);
                if (Dead) return;
                RewindTimeline();
            }
            if (Dead) return;
            _loop++;
        }
        MoveTo(position, callbacks);
    }

    internal override void Rewind()
    {
        RewindTimeline();
        _loop = 0;
    }

    // Back to before the start, so callbacks at 0 fire again on the next sweep.
    void RewindTimeline()
    {
        // Last to first, so where tweens share a target the earliest one writes its start value
        // last and wins.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.HasLiveChild) e.Child!.RenderNested(-e.Start, false);
        }
        _position = -1f;
    }

    void MoveTo(float position, bool callbacks)
    {
        var from = _position;
        if (position >= from)
        {
            // A slot counts when it touches the stretch swept, so a tween's end is not missed: for
            // slot 1 to 2, a step from 1.9 to 2.1 gives slot time 1.1, which RenderNested cuts to
            // the end.
            for (var i = 0; i < _entries.Count && !Dead; i++)
            {
                var e = _entries[i];
                if (e.Child == null)
                {
                    // Leaving out from itself keeps a callback the last sweep stopped on from
                    // firing twice.
                    if (callbacks && e.Start > from && e.Start <= position) Engine.Invoke(e.Callback);
                }
                else if (e.Start <= position && e.Start + e.Child.SlotLength >= from)
                {
                    RenderChild(e, position, callbacks);
                }
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0 && !Dead; i--)
            {
                var e = _entries[i];
                if (e.Child == null)
                {
                    if (callbacks && e.Start < from && e.Start >= position) Engine.Invoke(e.Callback);
                }
                else if (e.Start <= from && e.Start + e.Child.SlotLength >= position)
                {
                    RenderChild(e, position, callbacks);
                }
            }
        }
        _position = position;
    }

    void RenderChild(in SequenceEntry e, float position, bool callbacks)
    {
        if (!e.HasLiveChild) return;
        var child = e.Child!;
        // Only this child is killed; its slot keeps its length and the rest plays on.
        if (child.TargetGone)
        {
            Engine.KillCore(child, false);
            return;
        }
        child.RenderNested(position - e.Start, callbacks);
    }
}
