/*
 * Drives iterator routines over many frames. Start runs a routine at once and lists it only if it
 * is still unfinished; Update then asks Ready about the listed routines and lets Advance run each
 * to its next wait. Stopping or finishing only marks a routine done, and entries leave the list at
 * the end of Update, so routines may start or stop others during the pass.
 */
namespace Aisles.Platform.Scene;

using System.Collections;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;

/// <summary>
/// Steps iterator routines after Update. A routine runs to its first yield when started;
/// yielding null waits a frame, a nested routine runs inside it.
/// </summary>
public sealed class CoroutineRunner
{
    readonly World _world;
    readonly List<Coroutine> _running = new(64);

    internal CoroutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var c = new Coroutine(owner);
        if (owner != null && (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed))
        {
            Log.Warning($"Coroutine couldn't be started because {owner.GameObject.Name} is inactive");
            c.IsDone = true;
            return c;
        }
        c.Stack.Push(routine);
        // Set before the first step so that an Update later in this frame skips the routine;
        // started in frame 10, it moves on in frame 11 at the earliest.
        c.SteppedFrame = _world.Time.FrameCount;
        Advance(c);
        if (!c.IsDone) _running.Add(c);
        return c;
    }

    internal void Stop(Coroutine c)
    {
        c.IsDone = true;
        c.Stack.Clear();
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) Stop(_running[i]);
    }

    internal void Update()
    {
        var frame = _world.Time.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.IsDone || c.SteppedFrame == frame || !Ready(c)) continue;
            c.SteppedFrame = frame;
            Advance(c);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    bool Ready(Coroutine c)
    {
        switch (c.Wait)
        {
            case null: return true;
            case WaitForSeconds: return _world.Time.TimeAsDouble >= c.ResumeAt;
            case WaitForSecondsRealtime: return _world.Time.UnscaledTimeAsDouble >= c.ResumeAt;
            case WaitUntil u: return Check(c, u.Condition, true);
            case WaitWhile w: return Check(c, w.Condition, false);
            // Also true when the other routine was stopped or threw, so the waiter still goes on.
            case Coroutine other: return other.IsDone;
            default: return true;
        }
    }

    bool Check(Coroutine c, Func<bool> condition, bool want)
    {
        try { return condition() == want; }
        catch (Exception ex)
        {
            _world.ReportException(ex, c.Owner);
            Stop(c);
            return false;
        }
    }

    /// <summary>
    /// Runs the innermost iterator until it yields a wait. One that ends is popped and its parent
    /// goes on in the same frame; an exception at any level ends the whole stack.
    /// </summary>
    void Advance(Coroutine c)
    {
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _world.ReportException(ex, c.Owner);
                Stop(c);
                return;
            }
            // The routine may have been stopped from inside MoveNext; its stack is then empty and
            // Pop would throw.
            if (c.IsDone) return;
            if (!moved)
            {
                c.Stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                c.Stack.Push(nested);
                continue;
            }
            c.Wait = current;
            // Fixed at the yield: 0.5 seconds yielded at 2.0 gives 2.5, and the first Update at or
            // past that resumes it.
            c.ResumeAt = current switch
            {
                WaitForSeconds w => _world.Time.TimeAsDouble + w.Seconds,
                WaitForSecondsRealtime r => _world.Time.UnscaledTimeAsDouble + r.Seconds,
                _ => 0,
            };
            return;
        }
        c.IsDone = true;
    }
}
