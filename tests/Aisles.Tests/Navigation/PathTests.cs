/*
 * Lays floors and obstacles in a test world, asks its navigation for paths, nearest walkable
 * points and walkability, and checks the answers against geometry worked out by hand. A test
 * places the surfaces and obstacles first, then hands CalculatePath a NavMeshPath, which receives
 * the status, corners and length. Many of the expected numbers rest on the agent radius of 0.3:
 * walkable ground stops that far inside a floor's outer edge and that far outside an obstacle.
 */
namespace Aisles.Tests.Navigation;

using System.Numerics;
using Aisles.Platform.Navigation;
using Aisles.Tests.Support;
using static NavFixture;

public class PathTests
{
    // Shortest routes from (-6, 0) to (6, 0) round each footprint grown by the 0.3 agent radius:
    // a 4 x 4 box (13.24), the same turned 45 degrees (13.54), a circle of radius 2 (12.89).
    [Theory]
    [InlineData("box", 13.2f, 13.9f)]
    [InlineData("turned", 13.5f, 14.2f)]
    [InlineData("circle", 12.85f, 13.5f)]
    public void Path_goes_round_an_obstacle_with_few_corners(string kind, float minLength, float maxLength)
    {
        using var t = new TestWorld();
        Floor(t, 20f, 20f);
        // This shape is only the ruler for Clearance; the obstacle in the world is made separately
        // below. NavObstacleShape.Box takes half extents (2, 2) where the fixture's Box takes the
        // full size (4, 4), so both must change together.
        var shape = kind switch
        {
            "box" => NavObstacleShape.Box(Vector2.Zero, new Vector2(2f, 2f)),
            "turned" => NavObstacleShape.Box(Vector2.Zero, new Vector2(2f, 2f), 45f),
            _ => NavObstacleShape.Circle(Vector2.Zero, 2f),
        };
        if (shape.IsCircle) Circle(t, Vector2.Zero, 2f);
        else Box(t, Vector2.Zero, new Vector2(4f, 4f), shape.Yaw);
        var path = new NavMeshPath();

        Assert.True(t.World.Navigation.CalculatePath(new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(new Vector3(-6f, 0f, 0f), path.Corners[0]);
        Assert.Equal(new Vector3(6f, 0f, 0f), path.Corners[^1]);
        Assert.InRange(path.Corners.Count, 3, 8);
        Assert.InRange(path.Length, minLength, maxLength);
        // Clearance measures to the bare footprint, not the grown one, so a perfect path would
        // keep 0.3; half of that is allowed for corners that cut in a little.
        Assert.True(Clearance(path, shape) > 0.15f, $"path comes within {Clearance(path, shape)} of the obstacle");
    }

    [Fact]
    public void Path_across_an_open_floor_is_one_straight_segment()
    {
        using var t = new TestWorld();
        Floor(t, 30f, 40f);
        var path = new NavMeshPath();

        Assert.True(t.World.Navigation.CalculatePath(new Vector3(-13f, 1f, -17f), new Vector3(12f, 1f, 18f), path));

        Assert.Equal(2, path.Corners.Count);
        // The straight line spans 25 by 35, so the length is about 43.01.
        Assert.Equal(Vector2.Distance(new(-13f, -17f), new(12f, 18f)), path.Length, 3);
        Assert.Equal(1f, path.Corners[1].Y);
    }

    // A 20 x 20 floor with a closed 4 x 4 room round (6, 6).
    [Theory]
    [InlineData(-6f, -6f, -2f, 5f, NavMeshPathStatus.PathComplete)]
    [InlineData(-6f, -6f, 6f, 6f, NavMeshPathStatus.PathPartial)]
    [InlineData(6f, 6f, 7f, 7f, NavMeshPathStatus.PathComplete)]
    [InlineData(10.5f, 0f, 0f, 0f, NavMeshPathStatus.PathComplete)]
    [InlineData(12f, 0f, 0f, 0f, NavMeshPathStatus.PathInvalid)]
    [InlineData(100f, 100f, 0f, 0f, NavMeshPathStatus.PathInvalid)]
    public void Path_status_tells_reachable_walled_off_and_off_surface(float fx, float fz, float tx, float tz, NavMeshPathStatus expected)
    {
        using var t = new TestWorld();
        // The area reaches 10 from the centre and is walkable to 9.7. A start at 10.5 is near
        // enough to be moved onto it, while one at 12 is not and gives PathInvalid.
        t.World.Navigation.AddWalkableArea(Vector3.Zero, new Vector2(20f, 20f));
        // Each wall is 4.2 long and 0.2 thick, so the ends overlap at the corners (3.9 to 4.1 on
        // both axes) and leave no gap into the room.
        Box(t, new Vector2(6f, 4f), new Vector2(4.2f, 0.2f));
        Box(t, new Vector2(6f, 8f), new Vector2(4.2f, 0.2f));
        Box(t, new Vector2(4f, 6f), new Vector2(0.2f, 4.2f));
        Box(t, new Vector2(8f, 6f), new Vector2(0.2f, 4.2f));
        var path = new NavMeshPath();
        var to = new Vector3(tx, 0f, tz);

        var found = t.World.Navigation.CalculatePath(new Vector3(fx, 0f, fz), to, path);

        Assert.Equal(expected, path.Status);
        // The return value is true for a partial path too; only the status tells whether the
        // target was reached.
        Assert.Equal(expected != NavMeshPathStatus.PathInvalid, found);
        // The first corner is tested for being walkable, not for equalling the start, because the
        // start at 10.5 lies off the walkable floor.
        if (expected == NavMeshPathStatus.PathInvalid) Assert.Empty(path.Corners);
        else Assert.True(t.World.Navigation.IsWalkable(path.Corners[0]));
        if (expected == NavMeshPathStatus.PathComplete) Assert.Equal(to, path.Corners[^1]);
        if (expected == NavMeshPathStatus.PathPartial)
        {
            // It ends just outside the room, on the side nearest the target.
            var end = Flat(path.Corners[^1]);
            // The outer wall face is 2.1 from the room's centre, and the radius brings the nearest
            // standing point to 2.4. A room corner is already about 2.97 away, so the upper limit
            // rules out stopping there.
            Assert.InRange(Vector2.Distance(end, new Vector2(6f, 6f)), 2.3f, 2.9f);
        }
    }

    /// <summary>
    /// At (7, 0) the nearest walkable point is 4.7 (edge 5 less 0.3), 2.3 away: found within 3, not
    /// within 1, when the asked point comes back unchanged. At (2, 2.5), on the pillar's rim, the
    /// answer is 0.5 + 0.3 from its centre, so z is 2.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, true, 1f, 0f)]
    [InlineData(7f, 0f, 3f, true, 4.7f, 0f)]
    [InlineData(7f, 0f, 1f, false, 7f, 0f)]
    [InlineData(2f, 2.5f, 2f, true, 2f, 2.8f)]
    public void Sample_position_finds_the_nearest_walkable_point(float x, float z, float max, bool found, float hx, float hz)
    {
        using var t = new TestWorld();
        Floor(t, 10f, 10f);
        Circle(t, new Vector2(2f, 2f), 0.5f);

        Assert.Equal(found, t.World.Navigation.SamplePosition(new Vector3(x, 0.7f, z), max, out var hit));

        // The height asked for is handed back whether or not a point was found.
        Assert.Equal(0.7f, hit.Y);
        Assert.True(Vector2.Distance(new Vector2(hx, hz), Flat(hit)) < 0.12f, $"hit at {hit}");
        if (found) Assert.True(t.World.Navigation.IsWalkable(hit));
    }

    [Fact]
    public void Surfaces_that_touch_join_into_one_floor()
    {
        using var t = new TestWorld();
        // The first area covers x -6 to 0 and the second 0 to 6; they share the edge x = 0 only
        // for z from -2 to 2.
        t.World.Navigation.AddWalkableArea(new Vector3(-3f, 0f, 0f), new Vector2(6f, 4f));
        t.World.Navigation.AddWalkableArea(new Vector3(3f, 0f, 4f), new Vector2(6f, 12f));
        var path = new NavMeshPath();

        Assert.True(t.World.Navigation.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(4f, 0f, 9f), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The origin lies on the edge of both areas, so it would be lost if each were trimmed by
        // the radius on its own.
        Assert.True(t.World.Navigation.IsWalkable(new Vector3(0f, 0f, 0f)), "the seam between the two areas is walkable");
        Assert.False(t.World.Navigation.IsWalkable(new Vector3(-3f, 0f, 1.8f)), "the outer edge is kept a radius away");
    }

    [Fact]
    public void A_first_long_search_after_a_bake_makes_nothing()
    {
        var path = new NavMeshPath();
        for (var round = 0; round < 2; round++)
        {
            // The second world measures: code and the path's corner list are warm from the first.
            using var t = new TestWorld();
            Floor(t, 60f, 60f);
            // The wall runs from x -35 to 15, past the floor's left edge at -30, so the only way
            // round is on the right.
            Box(t, new Vector2(-10f, 0f), new Vector2(50f, 1f));
            // This short query comes before the count starts, so whatever the first query after
            // building the floor allocates is left out.
            Assert.True(t.World.Navigation.CalculatePath(new Vector3(20f, 0f, -2f), new Vector3(20f, 0f, -3f), path));

            // The counter covers this thread alone, so only what the search allocates here is
            // measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(t.World.Navigation.CalculatePath(new Vector3(-20f, 0f, -20f), new Vector3(-20f, 0f, 20f), path));
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
            // Straight through would be 40; round the wall's right end it is about 82.
            Assert.True(path.Length > 60f, $"the path of {path.Length} does not go round the wall");
            if (round == 1) Assert.Equal(0, bytes);
        }
    }
}
