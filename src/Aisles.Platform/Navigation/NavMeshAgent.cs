namespace Aisles.Platform.Navigation;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// Walks its object over the navigation surface to a destination: the navigation system moves
/// it each frame along the path's corners, speeding up, braking to stop at the stopping distance,
/// turning at the angular speed and keeping clear of other agents. Height is left as it is.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    internal readonly NavMeshPath Path = new();
    internal NavAgentState State;
    internal int Corner;
    internal int PathVersion;
    internal int Slot = -1;

    /// <summary>Where the agent stands on the floor: X and Z.</summary>
    internal Vector2 Position;
    internal Vector2 Move;
    internal Vector2 Push;

    /// <summary>Where the navigation last left the agent, to notice when something else moved it.</summary>
    internal Vector2 Placed;
    internal float StuckTime;
    internal bool ArriveOnContact;
    internal bool NearPeerAtGoal;

    Vector3 _target;
    Vector3 _destination;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How far short of the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The body's radius for keeping clear of other agents.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>When false the agent moves only its <see cref="NextPosition"/>, not its transform.</summary>
    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Brakes to a halt and stays, keeping the path for when it is cleared.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the current path ends; setting it sets a new destination.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public Vector3 Velocity => new(Move.X, 0f, Move.Y);

    /// <summary>True while walking a path; false once arrived.</summary>
    public bool HasPath => State == NavAgentState.Walking;

    /// <summary>Always false: paths are computed at once.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => Path.Status;

    /// <summary>Along the path's corners; 0 when arrived or idle, infinity when the destination was unreachable.</summary>
    public float RemainingDistance => State switch
    {
        NavAgentState.Walking => RemainingAlongPath(),
        NavAgentState.Failed => float.PositiveInfinity,
        _ => 0f,
    };

    /// <summary>The agent's simulated position; with UpdatePosition it is also the transform's.</summary>
    public Vector3 NextPosition => Slot >= 0 ? new Vector3(Position.X, Transform.Position.Y, Position.Y) : Transform.Position;

    /// <summary>Computes a path to the target at once and starts walking it; false when none starts here.</summary>
    public bool SetDestination(Vector3 target)
    {
        _target = target;
        return Repath();
    }

    /// <summary>Drops the path; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        State = NavAgentState.Idle;
        Path.ClearCorners();
    }

    /// <summary>Puts the agent on the walkable point nearest the position, dropping its path; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        var nav = GameObject.World.Navigation;
        if (!nav.SamplePosition(position, NavigationSystem.NearSurfaceDistance, out var hit)) return false;
        Position = new Vector2(hit.X, hit.Z);
        Placed = Position;
        Move = Vector2.Zero;
        Transform.Position = hit;
        ResetPath();
        return true;
    }

    /// <summary>A path from where the agent stands to the target, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path) =>
        GameObject.World.Navigation.CalculatePath(StartPoint(), target, path);

    protected internal override void OnEnable() => GameObject.World.Navigation.AddAgent(this);

    protected internal override void OnDisable() => GameObject.World.Navigation.RemoveAgent(this);

    /// <summary>Paths again from where the agent stands to the last target asked for.</summary>
    internal bool Repath()
    {
        var nav = GameObject.World.Navigation;
        if (!nav.CalculatePath(StartPoint(), _target, Path))
        {
            State = NavAgentState.Failed;
            _destination = _target;
            return false;
        }
        var corners = Path.CornerList;
        var end = corners[^1];
        _destination = new Vector3(end.X, _target.Y, end.Z);
        Corner = 1;
        PathVersion = nav.Grid.Version;
        StuckTime = 0f;
        State = NavAgentState.Walking;
        return true;
    }

    internal void Arrive()
    {
        State = NavAgentState.Arrived;
        Move = Vector2.Zero;
    }

    /// <summary>Where the path ends, on the floor.</summary>
    internal Vector2 ArrivalPoint => new(_destination.X, _destination.Z);

    internal float RemainingAlongPath()
    {
        var corners = Path.CornerList;
        var c = corners[Corner];
        var here = Slot >= 0 ? Position : new Vector2(Transform.Position.X, Transform.Position.Z);
        var remaining = Vector2.Distance(here, new Vector2(c.X, c.Z));
        for (var i = Corner + 1; i < corners.Count; i++)
            remaining += Vector2.Distance(new Vector2(corners[i - 1].X, corners[i - 1].Z), new Vector2(corners[i].X, corners[i].Z));
        return remaining;
    }

    /// <summary>Walks the given distance along the corners, passing them as they are reached; returns the offset.</summary>
    internal Vector2 WalkAlong(float distance)
    {
        var corners = Path.CornerList;
        var p = Position;
        while (distance > 0f)
        {
            var c = new Vector2(corners[Corner].X, corners[Corner].Z);
            var length = Vector2.Distance(p, c);
            if (length > distance)
            {
                p += (c - p) * (distance / length);
                break;
            }
            p = c;
            distance -= length;
            if (Corner == corners.Count - 1) break;
            Corner++;
        }
        return p - Position;
    }

    Vector3 StartPoint() =>
        Slot >= 0 && !UpdatePosition ? new Vector3(Position.X, Transform.Position.Y, Position.Y) : Transform.Position;
}
