/*
 * Checks what the physics world answers when asked about its colliders: the nearest hit of a ray,
 * the colliders a sphere touches, and the solid footprints on the floor. Scenes are built with the
 * PhysicsScene helpers and, for boxes that should stand on the floor, with Standing. Rays work in
 * three dimensions, so heights matter to them, while sphere overlaps and footprints look at the
 * floor plan alone. Most tests query right after building; the walking body is stepped first, so
 * that its old place is known before it moves.
 */
namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class QueryTests
{
    /// <summary>A box standing on the floor: its object at floor level, the volume above it.</summary>
    static BoxCollider Standing(TestWorld t, string name, Vector3 at, Vector3 size, bool trigger = false, float yaw = 0f)
    {
        var box = t.Box(name, at, size, trigger, yaw: yaw);
        // Raising the centre by half the height puts the bottom at the object's own level: a box 3
        // high then fills 0 to 3 and not -1.5 to 1.5.
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        return box;
    }

    [Theory]
    [InlineData(-1f, "near", 9.5f)]
    [InlineData(1f, "far", 4.5f)]
    public void A_ray_picks_the_nearer_of_two_boxes(float fromSide, string expected, float distance)
    {
        using var t = new TestWorld();
        // The far box is built first, so an answer that follows creation order would fail the
        // first case.
        Standing(t, "far", new Vector3(0f, 0f, 5f), Vector3.One);
        Standing(t, "near", Vector3.Zero, Vector3.One);
        // From z = -10 the near box's face at -0.5 is 9.5 away; from z = 10 looking back, the far
        // box's face at 5.5 is 4.5 away.
        var ray = new Ray(new Vector3(0f, 0.5f, 10f * fromSide), new Vector3(0f, 0f, -fromSide));
        Assert.True(t.World.Physics.Raycast(ray, 100f, out var hit));
        Assert.Equal(expected, hit.Collider.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(ray.GetPoint(distance), hit.Point);
        // A reach 0.01 short of the face must miss, which shows that the maximum distance is kept
        // exactly.
        Assert.False(t.World.Physics.Raycast(ray, distance - 0.01f, out _));
    }

    [Fact]
    public void A_ray_passes_above_a_low_box_and_a_tap_from_above_lands_on_top()
    {
        using var t = new TestWorld();
        Standing(t, "low crate", Vector3.Zero, new Vector3(1f, 0.5f, 1f));
        Standing(t, "tall shelf", new Vector3(0f, 0f, 4f), new Vector3(2f, 3f, 1f));
        // At height 1 the ray clears the crate's top at 0.5 and meets the shelf, whose front at z
        // = 3.5 is 8.5 away. The reach of 8 below therefore finds nothing.
        var over = new Ray(new Vector3(0f, 1f, -5f), Vector3.UnitZ);
        Assert.True(t.World.Physics.Raycast(over, 100f, out var hit));
        Assert.Equal("tall shelf", hit.Collider.GameObject.Name);

        Assert.False(t.World.Physics.Raycast(new Ray(new Vector3(0f, 1f, -5f), Vector3.UnitZ), 8f, out _));
        var down = new Ray(new Vector3(0.2f, 10f, 0.1f), -Vector3.UnitY);
        Assert.True(t.World.Physics.Raycast(down, 100f, out hit));
        Assert.Equal("low crate", hit.Collider.GameObject.Name);
        Assert.Equal(new Vector3(0.2f, 0.5f, 0.1f), hit.Point);
    }

    [Fact]
    public void A_ray_can_look_through_triggers_and_sees_turned_boxes_whole()
    {
        using var t = new TestWorld();
        Standing(t, "zone", Vector3.Zero, new Vector3(3f, 1f, 3f), trigger: true);
        Standing(t, "desk", new Vector3(0f, 0f, 4f), Vector3.One, yaw: 45f);
        var ray = new Ray(new Vector3(0f, 0.5f, -5f), Vector3.UnitZ);
        // Triggers are hit unless the caller asks otherwise, so the zone in front wins here and
        // the desk is found once it is left out.
        Assert.True(t.World.Physics.Raycast(ray, 100f, out var hit));
        Assert.Equal("zone", hit.Collider.GameObject.Name);
        Assert.True(t.World.Physics.Raycast(ray, 100f, out hit, includeTriggers: false));
        Assert.Equal("desk", hit.Collider.GameObject.Name);
        // Turned by 45 degrees, the desk points a corner at the ray, half a diagonal or about
        // 0.707 before its centre: 9 - 0.707 = 8.293. Unturned it would be 8.5.
        Assert.Equal(9f - MathF.Sqrt(0.5f), hit.Distance, 1e-3f);
    }

    [Theory]
    [InlineData(0.8f, 4.5f)] // side of the capsule
    [InlineData(1.4f, 4.7f)] // its rounded end
    [InlineData(1.6f, -1f)] // past the end
    public void A_ray_meets_a_lying_capsule_on_its_side_and_its_caps(float x, float distance)
    {
        using var t = new TestWorld();
        t.World.Build(() =>
        {
            var go = t.Object("pipe");
            var c = go.AddComponent<CapsuleCollider>();
            c.Direction = CapsuleDirection.X;
            c.Radius = 0.5f;
            // Height counts the caps, so the straight part runs from x = -1 to 1 and the caps end
            // at 1.5. At x = 1.4 the ray is 0.4 off a cap's centre and meets it sqrt(0.25 - 0.16)
            // = 0.3 before the axis, at 4.7.
            c.Height = 3f;
            c.Center = new Vector3(0f, 0.5f, 0f);
        });
        var hit = t.World.Physics.Raycast(new Ray(new Vector3(x, 0.5f, -5f), Vector3.UnitZ), 100f, out var h);
        // A negative distance in the data marks a ray that must miss.
        Assert.Equal(distance > 0f, hit);
        if (hit) Assert.Equal(distance, h.Distance, 1e-3f);
    }

    [Fact]
    public void Queries_find_a_walking_body_where_it_is_now()
    {
        using var t = new TestWorld();
        var customer = t.Body("customer", Vector3.Zero, kinematic: true);
        t.Step(2);
        customer.Transform.Position = new Vector3(4f, 0f, 1f);
        t.Step(2);
        var down = new Ray(new Vector3(4f, 10f, 1f), -Vector3.UnitY);
        Assert.True(t.World.Physics.Raycast(down, 100f, out var hit));
        Assert.Same(customer.GetComponent<CapsuleCollider>(), hit.Collider);
        // The helper's capsule is 2 high with its centre at 1, so its top lies at 2.
        Assert.Equal(2f, hit.Point.Y, 1e-3f);
        // The old place must be empty, or the body would be found twice.
        Assert.False(t.World.Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY), 100f, out _));
        var found = new List<Collider>();
        // The sphere's centre is 0.8 from the body's, less than the radii 0.5 + 0.4 together.
        Assert.Equal(1, t.World.Physics.OverlapSphere(new Vector3(4.8f, 0f, 1f), 0.4f, found));
    }

    [Fact]
    public void Overlap_sphere_finds_what_its_circle_touches_on_the_floor()
    {
        using var t = new TestWorld();
        Standing(t, "touched", Vector3.Zero, Vector3.One);
        Standing(t, "beyond", new Vector3(3f, 0f, 0f), Vector3.One);
        Standing(t, "zone", new Vector3(1.2f, 0f, 1.2f), Vector3.One, trigger: true);
        // The list starts with a null entry to show that the query clears it: a leftover would
        // spoil the names read below.
        var found = new List<Collider> { null! };
        // The height of 7 plays no part. On the floor the circle is 0.7 from both the first box
        // and the zone, within its 0.8, and 1.3 from the box beyond.
        var count = t.World.Physics.OverlapSphere(new Vector3(1.2f, 7f, 0f), 0.8f, found);
        Assert.Equal(2, count);
        // Names are sorted before comparing, so the test does not depend on the order of the
        // results.
        Assert.Equal(new[] { "touched", "zone" }, found.Select(c => c.GameObject.Name).Order());
    }

    [Fact]
    public void Solid_footprints_list_what_does_not_move_by_itself()
    {
        using var t = new TestWorld();
        var shelf = t.Box("shelf", new Vector3(1f, 0f, 2f), new Vector3(2f, 1f, 4f), yaw: 30f);
        t.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        t.Body("player", new Vector3(5f, 0f, 5f));
        t.Body("customer", new Vector3(-3f, 0f, 1f), kinematic: true);
        var moved = t.Box("truck", Vector3.Zero, Vector3.One);
        // No step follows this move, so the footprints must be read from the transform as it
        // stands now.
        moved.Transform.Position = new Vector3(0f, 0f, -6f);

        var footprints = new List<SolidFootprint>();
        t.World.Physics.CollectSolidFootprints(footprints);
        // The shelf, the truck and the kinematic customer count. The trigger blocks nothing and
        // the player is a dynamic body, so both are left out.
        Assert.Equal(3, footprints.Count);
        var s = footprints.Single(f => f.Collider == shelf);
        Assert.Equal(new Vector2(1f, 2f), s.Centre);
        // Half extents are given in the box's own axes, before turning; the yaw is reported apart
        // from them.
        Assert.Equal(new Vector2(1f, 2f), s.HalfExtents);
        Assert.Equal(30f, s.YawDegrees, 1e-3f);
        Assert.False(s.IsCircle);
        var c = footprints.Single(f => f.Collider.GameObject.Name == "customer");
        Assert.True(c.IsCircle);
        Assert.Equal(new Vector2(-3f, 1f), c.Centre);
        // A circle gives its radius in both half extents.
        Assert.Equal(new Vector2(0.5f, 0.5f), c.HalfExtents);
        Assert.Equal(new Vector2(0f, -6f), footprints.Single(f => f.Collider == moved).Centre);
    }
}
