/*
 * Checks how colliders and bodies behave when their object is switched off, moved or resized,
 * switched on again or destroyed. Each test builds a small floor scene in its own `TestWorld`,
 * changes an object, and steps the world before looking at the result through raycasts, sphere
 * overlaps, trigger logs or the physics counts.
 */
namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>
/// Objects that a pool switches off and on again keep their physics objects while away: a parked
/// collider must vanish from contacts, triggers and queries, and come back where and as large as it now is.
/// </summary>
public class PooledColliderTests
{
    /// <summary>
    /// Starts 5 above the origin and is cast 10 long, so it passes through anything standing on the
    /// origin.
    /// </summary>
    static readonly Ray Down = new(new Vector3(0f, 5f, 0f), -Vector3.UnitY);

    [Fact]
    public void A_switched_off_zone_is_not_seen_and_comes_back_where_it_was_moved()
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true, tag: "LoadZone");
        var found = new List<Collider>();
        Assert.True(t.World.Physics.Raycast(Down, 10f, out _));

        zone.GameObject.SetActive(false);
        t.Step();
        Assert.False(t.World.Physics.Raycast(Down, 10f, out _));
        // The count is checked as well as the ray because an overlap query must skip the parked
        // zone too.
        Assert.Equal(0, t.World.Physics.OverlapSphere(Vector3.Zero, 0.5f, found));

        zone.Transform.Position = new Vector3(6f, 0f, 0f);
        zone.GameObject.SetActive(true);
        t.Step();
        // The old place must stay empty: the move was made while the zone was off, so its return
        // has to use the new position and not the one it was parked with.
        Assert.False(t.World.Physics.Raycast(Down, 10f, out _));
        Assert.True(t.World.Physics.Raycast(new Ray(new Vector3(6f, 5f, 0f), -Vector3.UnitY), 10f, out var hit));
        Assert.Same(zone, hit.Collider);
        Assert.Equal(1, t.World.Physics.OverlapSphere(new Vector3(6f, 0f, 0f), 0.5f, found));
    }

    [Fact]
    public void A_pooled_walker_meets_zones_and_walls_again_after_it_returns()
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", new Vector3(3f, 0f, 0f), new Vector3(2f, 1f, 2f), trigger: true, tag: "LoadZone");
        t.Box("wall", new Vector3(8f, 0f, 0f), new Vector3(1f, 2f, 6f));
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var body = t.Body("walker", new Vector3(3f, 0f, 0f), tag: "Player");
        t.Step(2);
        Assert.Equal(new[] { "enter Player" }, zoneLog.Notices);

        // Away in the pool it leaves without an exit notice and blocks nothing.
        body.GameObject.SetActive(false);
        t.Step(2);
        Assert.Equal(new[] { "enter Player" }, zoneLog.Notices);
        Assert.False(t.World.Physics.Raycast(new Ray(new Vector3(3f, 1f, -5f), Vector3.UnitZ), 10f, out var hit, includeTriggers: false));

        body.Transform.Position = new Vector3(0f, 0f, 0f);
        body.GameObject.SetActive(true);
        body.Velocity = new Vector3(4f, 0f, 0f);
        t.Run(3f);
        // The zone spans x = 2 to 4 and the walker's radius is 0.5, so walking from x = 0 it
        // enters near 1.5 and leaves near 4.5. The two enters in a row are right, because
        // switching the walker off sent no exit.
        Assert.Equal(new[] { "enter Player", "enter Player", "exit Player" }, zoneLog.Notices);
        // The wall's near face is at x = 7.5 and the walker is half a metre wide.
        Assert.InRange(body.Transform.Position.X, 6.8f, 7.05f);
        Assert.True(t.World.Physics.Raycast(new Ray(new Vector3(body.Transform.Position.X, 1f, -5f), Vector3.UnitZ), 10f, out hit, includeTriggers: false));
        Assert.Same(body.GameObject, hit.Collider.GameObject);
    }

    [Fact]
    public void A_zone_that_grows_while_someone_stands_near_takes_them_in()
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(1f, 1f, 1f), trigger: true, tag: "LoadZone");
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        t.Body("player", new Vector3(2f, 0f, 0f), kinematic: true, tag: "Player");
        t.Step(2);
        Assert.Empty(zoneLog.Notices);

        // At scale 1 the zone ends at x = 0.5, a full unit short of the player's edge at 1.5. At
        // scale 4 it ends at x = 2 and overlaps the player, though neither object has moved.
        zone.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        t.Step(2);
        Assert.Equal(new[] { "enter Player" }, zoneLog.Notices);

        zone.Transform.LocalScale = Vector3.One;
        t.Step(2);
        Assert.Equal(new[] { "enter Player", "exit Player" }, zoneLog.Notices);
    }

    [Fact]
    public void A_destroyed_pooled_object_leaves_nothing_behind()
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true);
        var body = t.Body("walker", new Vector3(5f, 0f, 0f));
        zone.GameObject.SetActive(false);
        body.GameObject.SetActive(false);
        t.Step();
        // Both objects are already off when destroyed, so the parked physics objects have to be
        // removed as well. Destruction waits for the end of the frame, hence the step before the
        // counts are read.
        GameObject.Destroy(zone.GameObject);
        GameObject.Destroy(body.GameObject);
        t.Step();
        Assert.Equal(0, t.World.Physics.ColliderCount);
        Assert.Equal(0, t.World.Physics.BodyCount);
        Assert.False(t.World.Physics.Raycast(Down, 10f, out _));
    }

    [Fact]
    public void A_body_switched_off_alone_leaves_its_collider_standing_as_a_wall()
    {
        using var t = new TestWorld();
        var cart = t.Body("cart", Vector3.Zero);
        cart.Enabled = false;
        var pusher = t.Body("pusher", new Vector3(-3f, 0f, 0f));
        pusher.Velocity = new Vector3(4f, 0f, 0f);
        t.Run(2f);
        // Exact equality is meant: with its body off, the cart must not be nudged at all. The two
        // radii of 0.5 stop the pusher with its centre near x = -1, where it would otherwise have
        // gone on past the cart.
        Assert.Equal(0f, cart.Transform.Position.X);
        Assert.InRange(pusher.Transform.Position.X, -1.1f, -0.9f);

        cart.Enabled = true;
        // The pusher was stopped by the cart, so it needs its speed again before it can push.
        pusher.Velocity = new Vector3(4f, 0f, 0f);
        t.Run(1f);
        Assert.True(cart.Transform.Position.X > 0.5f, "the cart moves with its body again");
    }
}
