namespace Aisles.Platform.Navigation;

using System.Numerics;
using Aisles.Platform.Physics;

/// <summary>
/// One frame of agent motion: read where each agent stands, work out how neighbours push each
/// other, then steer each along its corners and move it, never off the walkable cells.
/// </summary>
internal sealed class NavCrowd
{
    /// <summary>Push speed at full overlap, in metres per second: light enough that walkers always get by.</summary>
    const float PushSpeed = 2f;

    /// <summary>How much a standing agent yields next to a walking one.</summary>
    const float StandingWeight = 0.25f;

    /// <summary>Two arrived agents this close, as a share of their radii, count as one group at the goal.</summary>
    const float GroupReach = 1.25f;

    const float LandingReach = 0.02f;

    /// <summary>A jump of the transform this long between frames was a teleport, not a step.</summary>
    const float TeleportReach = 0.5f;

    /// <summary>Seconds of hardly moving while walking before an agent paths again.</summary>
    const float StuckLimit = 0.5f;

    readonly NavGrid _grid;
    readonly PointHash _near = new();

    public NavCrowd(NavGrid grid) => _grid = grid;

    public void Step(List<NavMeshAgent> agents, float dt)
    {
        var widest = 0f;
        for (var i = 0; i < agents.Count; i++)
        {
            Sync(agents[i]);
            widest = MathF.Max(widest, agents[i].Radius);
        }
        SeparateNeighbours(agents, 2f * widest * GroupReach);
        for (var i = 0; i < agents.Count; i++) Advance(agents[i], dt);
    }

    /// <summary>
    /// Only agents within reach touch, and reach is never more than a cell, so each agent meets
    /// the others in its own and the eight cells round it: the work grows with the neighbours,
    /// not with the square of the crowd.
    /// </summary>
    void SeparateNeighbours(List<NavMeshAgent> agents, float cell)
    {
        if (agents.Count < 2 || !(cell > 0f)) return;
        _near.Begin(agents.Count, cell);
        for (var i = 0; i < agents.Count; i++) _near.Put(i, agents[i].Position);
        for (var i = 0; i < agents.Count; i++)
        {
            var cx = _near.CellX(i);
            var cy = _near.CellY(i);
            for (var y = cy - 1; y <= cy + 1; y++)
            for (var x = cx - 1; x <= cx + 1; x++)
            for (var j = _near.First(x, y); j >= 0; j = _near.Next(j))
                if (j > i && _near.In(j, x, y)) Separate(agents[i], agents[j], i, j);
        }
    }

    void Sync(NavMeshAgent a)
    {
        if (a.UpdatePosition)
        {
            var p = a.Transform.Position;
            a.Position = new Vector2(p.X, p.Z);
            // Moved by someone else since the last frame: a path no longer starts from here, and
            // one who had arrived stays where it was put.
            if (Vector2.DistanceSquared(a.Position, a.Placed) > TeleportReach * TeleportReach)
            {
                a.PathVersion = -1;
                if (a.State == NavAgentState.Arrived) a.State = NavAgentState.Idle;
            }
        }
        if (!_grid.IsWalkable(a.Position) &&
            _grid.FindNearest(a.Position, NavigationSystem.NearSurfaceDistance, -1, out _, out var snapped))
            a.Position = snapped;
        a.Push = Vector2.Zero;
        a.ArriveOnContact = false;
        a.NearPeerAtGoal = false;
    }

    static bool Walking(NavMeshAgent a) => a.State == NavAgentState.Walking && !a.IsStopped;

    static void Separate(NavMeshAgent a, NavMeshAgent b, int i, int j)
    {
        var reach = (a.Radius + b.Radius) * GroupReach;
        var d = a.Position - b.Position;
        if (MathF.Abs(d.X) >= reach || MathF.Abs(d.Y) >= reach) return;
        var dist = d.Length();
        if (dist >= reach) return;
        var sum = a.Radius + b.Radius;
        var sameGoal = Vector2.DistanceSquared(a.ArrivalPoint, b.ArrivalPoint) < sum * sum;
        bool aWalks = Walking(a), bWalks = Walking(b);
        bool aArrived = a.State == NavAgentState.Arrived, bArrived = b.State == NavAgentState.Arrived;
        if (sameGoal)
        {
            // A walker that reaches someone standing at its goal stops too, and of two walkers
            // jostling near it the one behind gives way: a group sent to one point gathers round
            // it instead of shoving for the middle.
            if (aArrived && bArrived)
            {
                a.NearPeerAtGoal = true;
                b.NearPeerAtGoal = true;
            }
            if (dist < sum * 1.05f)
            {
                if (aWalks && bArrived) a.ArriveOnContact = true;
                if (bWalks && aArrived) b.ArriveOnContact = true;
                if (aWalks && bWalks)
                {
                    var behind = ToGoal(a) >= ToGoal(b) ? a : b;
                    if (ToGoal(behind) <= behind.StoppingDistance + sum) behind.ArriveOnContact = true;
                }
            }
        }
        if (dist >= sum) return;
        var n = dist > 1e-5f ? d / dist : Apart(i, j);
        var push = PushSpeed * (sum - dist) / sum;
        var wa = aWalks ? 1f : StandingWeight;
        var wb = bWalks ? 1f : StandingWeight;
        a.Push += n * (push * 2f * wa / (wa + wb));
        b.Push -= n * (push * 2f * wb / (wa + wb));
        // Walkers heading into someone also step aside, so two meeting head-on pass each other.
        if (aWalks && Vector2.Dot(a.Move, n) < 0f) a.Push += Aside(n, a.Move) * push;
        if (bWalks && Vector2.Dot(b.Move, n) > 0f) b.Push += Aside(-n, b.Move) * push;
    }

    static float ToGoal(NavMeshAgent a) => Vector2.Distance(a.Position, a.ArrivalPoint);

    /// <summary>A fixed direction for two agents on the very same spot.</summary>
    static Vector2 Apart(int i, int j)
    {
        var angle = (i * 0.618034f + j * 0.381966f) * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>The side of the contact normal the walker is already turning to; its right when head-on.</summary>
    static Vector2 Aside(Vector2 normal, Vector2 move)
    {
        var side = new Vector2(-normal.Y, normal.X);
        var along = Vector2.Dot(side, move);
        if (MathF.Abs(along) < 0.05f * move.Length()) return Vector2.Dot(side, new Vector2(move.Y, -move.X)) >= 0f ? side : -side;
        return along > 0f ? side : -side;
    }

    void Advance(NavMeshAgent a, float dt)
    {
        if (!_grid.IsWalkable(a.Position))
        {
            a.Move = Vector2.Zero;
            return;
        }
        if (a.State == NavAgentState.Walking && (a.PathVersion != _grid.Version || a.StuckTime > StuckLimit)) a.Repath();
        if (a.State == NavAgentState.Arrived && !a.NearPeerAtGoal &&
            Vector2.Distance(a.Position, a.ArrivalPoint) > a.StoppingDistance + 2f * a.Radius)
            a.Repath();
        if (a.ArriveOnContact && a.State == NavAgentState.Walking) a.Arrive();
        var step = Vector2.Zero;
        var finish = false;
        if (Walking(a))
        {
            var left = a.RemainingAlongPath() - a.StoppingDistance;
            if (left <= 1e-4f) a.Arrive();
            else
            {
                var speed = MathF.Min(MathF.Min(a.Move.Length() + a.Acceleration * dt, a.Speed), MathF.Sqrt(2f * a.Acceleration * left));
                var distance = speed * dt;
                // The last couple of centimetres are taken at once, so a jostled agent still lands.
                if (distance >= left || left < LandingReach)
                {
                    distance = left;
                    finish = true;
                }
                step = a.WalkAlong(distance);
                var length = step.Length();
                a.Move = length > 1e-6f ? step * (speed / length) : Vector2.Zero;
            }
        }
        else
        {
            var speed = a.Move.Length();
            var slower = MathF.Max(0f, speed - a.Acceleration * dt);
            a.Move = speed > 0f ? a.Move * (slower / speed) : Vector2.Zero;
            step = a.Move * dt;
        }
        var before = a.Position;
        a.Position = _grid.Move(a.Position, step + a.Push * dt);
        if (finish) a.Arrive();
        // Pushed off its line into a corner it cannot slide out of, it looks for a way from here.
        var intended = step.Length();
        a.StuckTime = intended > 1e-4f && Vector2.Distance(before, a.Position) < intended * 0.25f ? a.StuckTime + dt : 0f;
        Apply(a, before != a.Position, dt);
    }

    static void Apply(NavMeshAgent a, bool moved, float dt)
    {
        var t = a.Transform;
        if (a.UpdatePosition && (moved || !SameSpot(t.Position, a.Position)))
            t.Position = new Vector3(a.Position.X, t.Position.Y, a.Position.Y);
        a.Placed = a.Position;
        if (a.UpdateRotation && a.Move.LengthSquared() > 1e-4f)
        {
            var look = MathX.LookRotation(new Vector3(a.Move.X, 0f, a.Move.Y));
            t.Rotation = MathX.RotateTowards(t.Rotation, look, a.AngularSpeed * dt);
        }
    }

    static bool SameSpot(Vector3 p, Vector2 q) => p.X == q.X && p.Z == q.Y;
}
