namespace Aisles.Platform.Rendering;

using Aisles.Platform.Scene;

/// <summary>
/// A virtual camera that takes over for a few seconds of real time to show something, then hands
/// back to whatever camera was live. A new show while one runs replaces it and restarts the time.
/// </summary>
public sealed class CameraShow : Behaviour
{
    float _remaining;
    Action? _ended;

    public VirtualCamera? Camera { get; set; }

    /// <summary>Above the gameplay camera.</summary>
    public int ShowPriority { get; set; } = 12;

    /// <summary>Below the gameplay camera.</summary>
    public int RestPriority { get; set; } = 10;

    public bool IsShowing => _remaining > 0f;

    /// <summary>Share of each show's time the camera stays away; under 1 for a player who wants less motion.</summary>
    public float DurationScale { get; set; } = 1f;

    /// <summary>Points the camera at a target (or keeps its last one when none is given) and goes live.</summary>
    public void Show(Transform? target, float seconds, Action? ended = null)
    {
        if (Camera != null && target != null)
        {
            Camera.Follow = target;
            Camera.LookAt = target;
            Camera.SnapToTarget();
        }
        if (Camera != null) Camera.Priority = ShowPriority;
        _remaining = MathF.Max(seconds * DurationScale, 1e-4f);
        _ended = ended;
    }

    protected internal override void Awake() => GameObject.World.Services.Set(this);

    protected internal override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    protected internal override void Update()
    {
        if (_remaining <= 0f) return;
        _remaining -= GameObject.World.Time.UnscaledDeltaTime;
        if (_remaining > 0f) return;
        if (Camera != null) Camera.Priority = RestPriority;
        var ended = _ended;
        _ended = null;
        ended?.Invoke();
    }
}
