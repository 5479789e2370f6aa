/*
 * Checks how navigation agents walk, stop, reroute and make room for each other in a simulated
 * world. A test builds its own TestWorld, lays a floor and obstacles through NavFixture or the
 * world's Navigation, gives agents a destination and steps the world until HasPath turns false or
 * a step limit runs out. Asserts then compare floor positions, taken with Flat as X and Z, against
 * numbers worked out from the layout. Running out of steps raises no error by itself, so the
 * asserts after a loop or after RunUntilArrived are what catch an agent that never got there.
 */
namespace Aisles.Tests.Navigation;

using System.Numerics;
using Aisles.Platform.Navigation;
using Aisles.Tests.Support;
using static NavFixture;

public class AgentTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_arrives_stops_at_the_stopping_distance_and_faces_its_way(float stopping)
    {
        using var t = new TestWorld();
        Floor(t, 20f, 20f);
        var agent = Agent(t, -4f, -3f, y: 0.5f);
        agent.StoppingDistance = stopping;
        var target = new Vector3(3f, 0f, 2f);

        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        // The remaining distance is measured on the floor: 7 across and 5 deep give about 8.602,
        // and the agent's height of 0.5 against the target's 0 adds nothing.
        Assert.Equal(Vector2.Distance(new(-4f, -3f), new(3f, 2f)), agent.RemainingDistance, 3);
        var top = 0f;
        for (var i = 0; i < 240 && agent.HasPath; i++)
        {
            t.Step();
            top = MathF.Max(top, agent.Velocity.Length());
        }

        Assert.False(agent.HasPath);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The walk must come close to a speed of 3.5 and never exceed it; the extra 0.0001 only
        // absorbs rounding.
        Assert.InRange(top, 3.4f, 3.5001f);
        var position = agent.Transform.Position;
        // The target has Y = 0, yet the agent keeps its own height of 0.5, since walking changes X
        // and Z alone.
        Assert.Equal(0.5f, position.Y);
        Assert.Equal(stopping, Vector2.Distance(Flat(position), Flat(target)), 2);
        // The heading is compared with the straight line from start to target. A dot product above
        // 0.99 allows about 8 degrees between them.
        var way = Vector2.Normalize(Flat(target) - new Vector2(-4f, -3f));
        Assert.True(Vector2.Dot(Flat(agent.Transform.Forward), way) > 0.99f);
        // One more second with no path must leave the position exactly equal, so an arrived agent
        // may not creep or be corrected later.
        t.Run(1f);
        Assert.Equal(position, agent.Transform.Position);
    }

    [Fact]
    public void Destination_off_the_floor_is_taken_to_the_nearest_walkable_point()
    {
        using var t = new TestWorld();
        Floor(t, 10f, 10f);
        var agent = Agent(t, 0f, 0f);

        Assert.True(agent.SetDestination(new Vector3(20f, 0f, 1f)));
        NavFixture.RunUntilArrived(t, 5f, agent);

        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // The floor ends at x = 5 and the 0.3 agent radius is kept clear of the edge, so the point
        // nearest to (20, 1) is (4.7, 1).
        Assert.True(Vector2.Distance(new Vector2(4.7f, 1f), Flat(agent.Transform.Position)) < 0.05f, $"at {agent.Transform.Position}");
        // Destination reports the point the agent was really sent to, about 4.7, and not the
        // requested 20.
        Assert.Equal(agent.Transform.Position.X, agent.Destination.X, 3);
    }

    /// <summary>
    /// An obstacle source whose shapes a test can change after registering it. It appends to the
    /// caller's list and leaves what is already there, so several sources can fill one list.
    /// </summary>
    sealed class ListSource : INavObstacleSource
    {
        public readonly List<NavObstacleShape> Shapes = new();
        public void CollectObstacles(List<NavObstacleShape> into) => into.AddRange(Shapes);
    }

    // A wall across the way, from the floor's edge at z = -5 to z = 3, leaves a gap at the far side.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rebuild_with_a_new_obstacle_reroutes_a_walking_agent(bool fromSource)
    {
        using var t = new TestWorld();
        var nav = t.World.Navigation;
        nav.AddWalkableArea(Vector3.Zero, new Vector2(20f, 10f));
        var source = new ListSource();
        nav.AddObstacleSource(source);
        var agent = Agent(t, -8f, 0f);
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        t.Run(1f);
        // Up to here the agent follows the straight line z = 0, so a later rise in Z can only come
        // from the new wall.
        Assert.Equal(0f, agent.Transform.Position.Z, 3);

        var wall = NavObstacleShape.Box(new Vector2(0f, -1f), new Vector2(0.2f, 4f));
        // A shape added to a source's list is picked up through an explicit Rebuild, while an
        // obstacle component has to be noticed without one. Shapes hold half extents and the
        // component takes a full size, hence the doubling.
        if (fromSource)
        {
            source.Shapes.Add(wall);
            nav.Rebuild();
        }
        else Box(t, wall.Center, wall.HalfExtents * 2f);
        var highest = float.MinValue;
        for (var i = 0; i < 600 && agent.HasPath; i++)
        {
            t.Step();
            var p = agent.Transform.Position;
            highest = MathF.Max(highest, p.Z);
            Assert.True(nav.IsWalkable(p), $"off the surface at {p}");
            // The limit is half the 0.3 agent radius: the walker may cut a corner slightly but its
            // centre must stay well off the wall.
            Assert.True(DistanceTo(wall, Flat(p)) > 0.15f, $"in the wall at {p}");
        }

        Assert.False(agent.HasPath);
        // The wall ends at z = 3, so getting past it through the gap means going above that.
        Assert.True(highest > 3f, "it went round through the gap");
        Assert.True(Vector2.Distance(new Vector2(8f, 0f), Flat(agent.Transform.Position)) < 0.01f);
    }

    [Fact]
    public void Agent_moved_by_its_transform_walks_on_from_there_or_stays_put()
    {
        using var t = new TestWorld();
        var nav = t.World.Navigation;
        nav.AddWalkableArea(Vector3.Zero, new Vector2(20f, 10f));
        var wall = NavObstacleShape.Box(new Vector2(0f, -1f), new Vector2(0.2f, 4f));
        Box(t, wall.Center, wall.HalfExtents * 2f);
        var agent = Agent(t, -8f, 4f);
        agent.SetDestination(new Vector3(-8f, 0f, -4f));
        t.Run(0.5f);

        // The jump puts the wall between the agent and its goal. Following the old straight path
        // from here would lead through the wall, so the agent has to plan again from its new
        // place.
        agent.Transform.Position = new Vector3(4f, 0f, -4f);
        for (var i = 0; i < 600 && agent.HasPath; i++)
        {
            t.Step();
            Assert.True(DistanceTo(wall, Flat(agent.Transform.Position)) > 0.15f, $"in the wall at {agent.Transform.Position}");
        }
        Assert.True(Vector2.Distance(Flat(agent.Transform.Position), new Vector2(-8f, -4f)) < 0.01f);

        // With the path finished, a move by the transform must not wake the agent: it neither
        // returns to its old goal nor shifts at all.
        agent.Transform.Position = new Vector3(5f, 0f, 4f);
        t.Run(1f);
        Assert.Equal(new Vector3(5f, 0f, 4f), agent.Transform.Position);
    }

    [Fact]
    public void Five_agents_sent_to_one_point_gather_round_it_apart_and_stay_still()
    {
        using var t = new TestWorld();
        Floor(t, 20f, 20f);
        var agents = new NavMeshAgent[5];
        for (var i = 0; i < agents.Length; i++)
        {
            agents[i] = Agent(t, -6f, -4f + 2f * i);
            agents[i].SetDestination(new Vector3(5f, 0f, 0f));
        }

        NavFixture.RunUntilArrived(t, 10f, agents);
        // The crowd gets a second to settle before its places are recorded, and the next two
        // seconds then show whether anyone still drifts.
        t.Run(1f);
        var settled = Array.ConvertAll(agents, a => a.Transform.Position);
        t.Run(2f);

        for (var i = 0; i < agents.Length; i++)
        {
            var p = Flat(agents[i].Transform.Position);
            // Five agents cannot share one point, so those that are kept off it must also give up
            // their path.
            Assert.False(agents[i].HasPath);
            Assert.True(Vector2.Distance(p, new Vector2(5f, 0f)) < 2f, $"agent {i} stopped far off at {p}");
            Assert.True(Vector2.Distance(p, Flat(settled[i])) < 0.05f, $"agent {i} keeps drifting");
            // Starting at i + 1 compares each pair once. Two radii make 0.6, so 0.5 tolerates a
            // slight squeeze but no real overlap.
            for (var j = i + 1; j < agents.Length; j++)
                Assert.True(Vector2.Distance(p, Flat(agents[j].Transform.Position)) > 0.5f, $"agents {i} and {j} overlap");
        }
    }

    // Two walkers meeting head-on, or a walker and someone standing in its way, in a corridor
    // two metres wide (1.4 walkable) all get where they are going.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Agents_in_a_corridor_get_past_each_other(bool bothWalk)
    {
        using var t = new TestWorld();
        t.World.Navigation.AddWalkableArea(Vector3.Zero, new Vector2(20f, 2f));
        var a = Agent(t, -6f, 0f);
        var b = Agent(t, bothWalk ? 6f : 0f, 0f);
        a.SetDestination(new Vector3(6f, 0f, 0f));
        // When b only stands there it has no path, and RunUntilArrived then waits for a alone.
        if (bothWalk) b.SetDestination(new Vector3(-6f, 0f, 0f));

        NavFixture.RunUntilArrived(t, 10f, a, b);

        Assert.False(a.HasPath);
        Assert.True(Vector2.Distance(Flat(a.Transform.Position), new Vector2(6f, 0f)) < 0.01f);
        // The standing agent may be nudged aside to let the walker by, but less than 0.6 from its
        // place.
        if (bothWalk) Assert.True(Vector2.Distance(Flat(b.Transform.Position), new Vector2(-6f, 0f)) < 0.01f);
        else Assert.True(Vector2.Distance(Flat(b.Transform.Position), Vector2.Zero) < 0.6f, "the one standing was shoved far");
    }

    [Fact]
    public void Disabled_agent_neither_moves_nor_holds_its_place()
    {
        using var t = new TestWorld();
        Floor(t, 20f, 10f);
        var still = Agent(t, -6f, 0f);
        still.SetDestination(new Vector3(6f, 0f, 0f));
        t.Run(0.5f);
        still.Enabled = false;
        var stoppedAt = still.Transform.Position;
        var walker = Agent(t, -8f, 0f);
        walker.SetDestination(new Vector3(8f, 0f, 0f));

        for (var i = 0; i < 400 && walker.HasPath; i++)
        {
            t.Step();
            // The walker's straight line runs through the disabled agent. Any sidestep would
            // change Z, so a constant 0 shows that the agent is ignored.
            Assert.Equal(0f, walker.Transform.Position.Z, 4);
        }
        Assert.Equal(stoppedAt, still.Transform.Position);

        // No new destination is given: enabling must resume the old walk. Had the path been
        // dropped, the wait would return at once with the agent still far from x = 6.
        still.Enabled = true;
        NavFixture.RunUntilArrived(t, 6f, still);
        Assert.False(still.HasPath);
        Assert.True(Vector2.Distance(Flat(still.Transform.Position), new Vector2(6f, 0f)) < 0.7f);
    }

    [Fact]
    public void Warp_and_update_position_off_move_the_agent_as_asked()
    {
        using var t = new TestWorld();
        Floor(t, 10f, 10f);
        Circle(t, new Vector2(2f, 2f), 0.5f);
        var agent = Agent(t, 0f, 0f, y: 0.25f);

        // A point far off the floor is refused, and a refused warp must leave the transform as it
        // was.
        Assert.False(agent.Warp(new Vector3(50f, 0f, 50f)));
        Assert.Equal(new Vector3(0f, 0.25f, 0f), agent.Transform.Position);
        Assert.True(agent.Warp(new Vector3(2f, 0.25f, 2.5f)));
        Assert.True(t.World.Navigation.IsWalkable(agent.Transform.Position));
        // The requested point lies on the pillar's rim, 0.5 from its centre. The nearest walkable
        // ground is at 0.5 + 0.3 = 0.8, and the range leaves some slack around that.
        Assert.InRange(Vector2.Distance(Flat(agent.Transform.Position), new Vector2(2f, 2f)), 0.75f, 0.95f);

        var from = agent.Transform.Position;
        // With UpdatePosition off the walk goes on in NextPosition while the transform stays
        // behind, so the two are checked separately below.
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(-3f, 0f, -3f));
        NavFixture.RunUntilArrived(t, 5f, agent);
        Assert.Equal(from, agent.Transform.Position);
        Assert.True(Vector2.Distance(Flat(agent.NextPosition), new Vector2(-3f, -3f)) < 0.01f);
        Assert.Equal(0.25f, agent.NextPosition.Y);
    }
}
