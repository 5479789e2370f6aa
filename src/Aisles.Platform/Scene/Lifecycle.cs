/*
 * Moves each behaviour through its states by flags kept on the behaviour: Added finds its hooks
 * and wakes it, Wake calls Awake once, Enable makes it Live and enters it in the per-frame lists,
 * Disable takes it out. RefreshActive repeats this over a subtree when activity changes. RunStarts
 * has to come before RunList, which skips behaviours that have not started, and ProcessDestroys
 * drains the destroy queues. Each callback is wrapped, so an exception is reported and the
 * remaining behaviours still get their calls.
 */
namespace Aisles.Platform.Scene;

/// <summary>
/// Sends the lifecycle calls in the engine's order: Awake and OnEnable when an object becomes
/// active (deferred to the end of a build, so a builder can set fields first), Start before the
/// first Update, OnDisable and OnDestroy when it goes. Destroys wait for the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    readonly World _world;
    readonly List<Behaviour> _pendingAwake = new(256);
    readonly List<Behaviour> _startQueue = new(256);
    readonly List<GameObject> _destroyQueue = new(64);
    readonly List<Component> _componentDestroyQueue = new(16);
    readonly List<(double at, GameObject go)> _timedDestroys = new();
    readonly List<Behaviour> _scratch = new(64);
    /// <summary>
    /// Builds nest, as when a scene builder instantiates a prefab; only the outermost EndBuild
    /// brings this back to 0 and wakes the pending behaviours.
    /// </summary>
    int _buildDepth;

    public readonly BehaviourList Updates = new();
    public readonly BehaviourList FixedUpdates = new();
    public readonly BehaviourList LateUpdates = new();

    public Lifecycle(World world) => _world = world;

    public bool Building => _buildDepth > 0;

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // The depth is already 0, so a component added by an Awake wakes at once. A prefab
        // instantiated by an Awake runs this loop again over the same list and clears it, which
        // ends the outer loop; the Awoken flag keeps Awake from running twice.
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var b = _pendingAwake[i];
            b.PendingAwake = false;
            if (!b.IsDestroyed) Wake(b);
        }
        _pendingAwake.Clear();
    }

    public void Added(Component c)
    {
        if (c is not Behaviour b) return;
        b.Hooks = UpdateHookCache.For(b.GetType());
        if (_buildDepth > 0)
        {
            b.PendingAwake = true;
            _pendingAwake.Add(b);
        }
        else
        {
            Wake(b);
        }
    }

    void Wake(Behaviour b)
    {
        // On an inactive object the behaviour stays asleep; RefreshActive calls Wake again once
        // the object becomes active.
        if (!b.GameObject.ActiveInHierarchy) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            try { b.Awake(); }
            catch (Exception ex) { _world.ReportException(ex, b); }
            // Awake may have destroyed the behaviour or switched its object off, so both are
            // checked again before enabling.
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.Live) Enable(b);
    }

    void Enable(Behaviour b)
    {
        b.Live = true;
        if ((b.Hooks & UpdateHooks.Update) != 0) Updates.Add(b);
        if ((b.Hooks & UpdateHooks.FixedUpdate) != 0) FixedUpdates.Add(b);
        if ((b.Hooks & UpdateHooks.LateUpdate) != 0) LateUpdates.Add(b);
        try { b.OnEnable(); }
        catch (Exception ex) { _world.ReportException(ex, b); }
        // StartQueued holds a behaviour to one queue entry when it is switched off and on again
        // before its Start.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
    }

    void Disable(Behaviour b)
    {
        b.Live = false;
        Updates.Remove(b);
        FixedUpdates.Remove(b);
        LateUpdates.Remove(b);
        try { b.OnDisable(); }
        catch (Exception ex) { _world.ReportException(ex, b); }
    }

    public void TryEnable(Behaviour b)
    {
        // Enabled is not read here, so the caller must have decided that. Before Awake this does
        // nothing, because Wake checks Enabled itself.
        if (b.Awoken && !b.Live && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    public void TryDisable(Behaviour b)
    {
        if (b.Live) Disable(b);
    }

    /// <summary>Recomputes active-in-hierarchy below an object and sends the calls that the change brings.</summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        var active = go.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        // Descendants depend on this object only through ActiveInHierarchy, so an unchanged value
        // ends the walk. With the parent off, switching a child on changes only its ActiveSelf.
        if (active == go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = active;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            // Behaviours still waiting for a build to end are left to EndBuild, so their fields
            // are set before Awake.
            if (list[i] is not Behaviour b || b.PendingAwake || b.IsDestroyed) continue;
            if (active) Wake(b);
            else
            {
                if (b.Live) Disable(b);
                // Coroutines stop when the object goes inactive; TryDisable, which switches off a
                // single behaviour, does not stop them.
                _world.Coroutines.StopAll(b);
            }
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) RefreshActive(t.GetChild(i).GameObject);
    }

    public void RunStarts()
    {
        // Count is read on each pass, so a behaviour enabled by another's Start gets its own Start
        // in this same run.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            // One that was switched off while waiting is dropped, and with StartQueued cleared the
            // next Enable queues it again.
            if (!b.Live || b.Started) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception ex) { _world.ReportException(ex, b); }
        }
        _startQueue.Clear();
    }

    public void RunList(BehaviourList list, int hook)
    {
        // The count is fixed up front, so behaviours added during the loop first run on the next
        // call. Removed ones become null without shifting the rest, and Compact closes the gaps
        // only after the loop.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.Started) continue;
            try
            {
                switch (hook)
                {
                    case 0: b.Update(); break;
                    case 1: b.FixedUpdate(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception ex) { _world.ReportException(ex, b); }
        }
        list.Compact();
    }

    public void Destroy(GameObject go, float delay)
    {
        if (go.IsDestroyed || go.IsDestroyPending) return;
        if (delay > 0f)
        {
            // At game time 10 a delay of 2.5 is stored as 12.5, and the first ProcessDestroys at
            // or after that time queues the object.
            _timedDestroys.Add((_world.Time.TimeAsDouble + delay, go));
            return;
        }
        go.IsDestroyPending = true;
        _destroyQueue.Add(go);
    }

    public void Destroy(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("Destroy the object, not its transform");
        if (!c.IsDestroyed) _componentDestroyQueue.Add(c);
    }

    public void ProcessDestroys()
    {
        // Walking backwards lets RemoveAt shift only entries already visited. Due objects join
        // _destroyQueue and go in this same pass; Destroy ignores those already gone or pending.
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].at > _world.Time.TimeAsDouble) continue;
            var go = _timedDestroys[i].go;
            _timedDestroys.RemoveAt(i);
            Destroy(go, 0f);
        }
        for (var i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        // Objects that an OnDestroy queues are handled in this loop too, since Count is read again
        // each time.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Retire(c);
        c.GameObject.Components.Remove(c);
    }

    // A behaviour that woke is told it goes; every component is marked gone.
    void Retire(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.Live) Disable(b);
            _world.Coroutines.StopAll(b);
            if (b.Awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception ex) { _world.ReportException(ex, b); }
            }
        }
        // Marked last, so GetComponent still finds the component during its own OnDisable and
        // OnDestroy.
        c.IsDestroyed = true;
    }

    /// <summary>Destroys an object and its subtree at once: OnDisable for live behaviours, then OnDestroy.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var parent = go.Transform.Parent;
        // This must precede the destroyed mark, because SetActive ignores destroyed objects. It
        // sends OnDisable through the whole subtree before the first OnDestroy.
        if (go.ActiveInHierarchy) go.SetActive(false);
        DestroySubtree(go);
        parent?.DetachChild(go.Transform);
    }

    void DestroySubtree(GameObject go)
    {
        go.IsDestroyed = true;
        go.IsDestroyPending = true;
        var t = go.Transform;
        // Children retire before this object's own components. They stay linked to their parents,
        // which keeps the indexes steady and tells the registry that they are not roots.
        for (var i = 0; i < t.ChildCount; i++) DestroySubtree(t.GetChild(i).GameObject);
        var list = go.Components;
        for (var i = 0; i < list.Count; i++) Retire(list[i]);
        _world.Objects.Remove(go);
    }

    /// <summary>Sends the pause or resume notice to every live behaviour.</summary>
    public void BroadcastPause(bool paused)
    {
        // Receivers are collected first, so a handler may create or destroy objects without
        // disturbing the walk over the registry.
        _scratch.Clear();
        var all = _world.Objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var comps = all[i].Components;
            for (var j = 0; j < comps.Count; j++)
                if (comps[j] is Behaviour { Live: true } b) _scratch.Add(b);
        }
        for (var i = 0; i < _scratch.Count; i++)
        {
            try { _scratch[i].OnApplicationPause(paused); }
            catch (Exception ex) { _world.ReportException(ex, _scratch[i]); }
        }
        _scratch.Clear();
    }
}
