namespace Aisles.Platform.Scene;

using System.Collections;
using Aisles.Platform.Physics;

/// <summary>
/// A component with the engine's lifecycle: Awake when its object first becomes active,
/// OnEnable/OnDisable as it is switched, Start before its first Update, then the per-frame calls.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool PendingAwake;
    internal bool Live; // OnEnable sent and not yet matched by OnDisable
    internal UpdateHooks Hooks;

    /// <summary>Whether this component takes part while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || PendingAwake) return;
            if (value) GameObject.World.Lifecycle.TryEnable(this);
            else GameObject.World.Lifecycle.TryDisable(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Sent with true when the application loses focus or is closed, false when it resumes.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The pointer was pressed on this object's collider or UI element.</summary>
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerUp() { }
    protected internal virtual void OnPointerExit() { }

    /// <summary>Runs an iterator routine on this behaviour; it stops when the object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) GameObject.World.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);
}
