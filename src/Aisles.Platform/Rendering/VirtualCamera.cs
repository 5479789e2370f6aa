namespace Aisles.Platform.Rendering;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// A camera pose the <see cref="CameraBrain"/> can go live on: it follows a target at a world
/// offset (with damping) and looks at a target, or holds its own object's pose when it follows
/// nothing. Without a look-at target it keeps its own object's rotation.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    sealed class EnabledList
    {
        public readonly List<VirtualCamera> Cameras = new(16);
        public int Serial;
    }

    bool _hasState;

    internal int EnableSerial;

    /// <summary>The highest priority among enabled virtual cameras is live.</summary>
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>The camera's position relative to the follow target, in world axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds the follow lags behind its target (the time to close most of a gap); 0 is rigid.</summary>
    public float Damping { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    /// <summary>Where this camera is now, damping included.</summary>
    public Vector3 StatePosition { get; private set; }

    public Quaternion StateRotation { get; private set; } = Quaternion.Identity;

    internal static List<VirtualCamera> All(World world) => world.Services.GetOrAdd<EnabledList>().Cameras;

    /// <summary>Drops the damping lag, so the next update puts the camera right on its target.</summary>
    public void SnapToTarget() => _hasState = false;

    protected internal override void OnEnable()
    {
        var enabled = GameObject.World.Services.GetOrAdd<EnabledList>();
        EnableSerial = ++enabled.Serial;
        _hasState = false;
        enabled.Cameras.Add(this);
    }

    protected internal override void OnDisable() => GameObject.World.Services.GetOrAdd<EnabledList>().Cameras.Remove(this);

    /// <summary>Moves the pose on by one frame of unscaled time.</summary>
    internal void UpdateState(float deltaTime)
    {
        var follow = Alive(Follow);
        var target = follow != null ? follow.Position + FollowOffset : Transform.Position;
        // Exponential smoothing approaches a still target without overshoot and without a jitter at rest.
        StatePosition = !_hasState || follow == null || Damping <= 0f
            ? target
            : target + (StatePosition - target) * MathF.Exp(-deltaTime / Damping);
        _hasState = true;
        var lookAt = Alive(LookAt);
        var toTarget = lookAt != null ? lookAt.Position - StatePosition : Vector3.Zero;
        StateRotation = toTarget.LengthSquared() > 1e-8f ? MathX.LookRotation(toTarget) : Transform.Rotation;
    }

    static Transform? Alive(Transform? t) => t == null || t.IsDestroyed ? null : t;
}
