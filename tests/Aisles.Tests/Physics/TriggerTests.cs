/*
 * Checks which trigger notices reach which objects, and when. Tests place zones and bodies in a
 * `TestWorld`, attach a `TriggerLog` to the sides of interest, step the world and compare the
 * logged lines, each made of "enter" or "exit" and the other side's tag. A trigger pair needs a
 * body on at least one side and colliders that do not belong to the same body.
 */
namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class TriggerTests
{
    /// <summary>Moves its object along X each frame, the way a navigation agent moves a character.</summary>
    sealed class Walker : Behaviour
    {
        public float Speed = 3f;

        protected internal override void Update() =>
            Transform.Position += new Vector3(Speed * Aisles.Platform.Timing.Time.DeltaTime, 0f, 0f);
    }

    /// <summary>
    /// Fails on each enter notice, to show what an exception in a handler does to the other
    /// listeners.
    /// </summary>
    sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Runs once with a body moved by its velocity and once with a kinematic body whose position is
    /// set each frame, since both ways of moving must give the same notices.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passing_through_a_zone_tells_both_sides_one_enter_and_one_exit(bool kinematic)
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true, tag: "LoadZone");
        var body = t.Body("player", new Vector3(-3f, 0f, 0f), kinematic: kinematic, tag: "Player");
        if (kinematic) body.GameObject.AddComponent<Walker>();
        else body.Velocity = new Vector3(3f, 0f, 0f);
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var bodyLog = body.GameObject.AddComponent<TriggerLog>();

        t.Run(1f); // the body is inside from x = -1.5 until x = 1.5
        Assert.Equal(new[] { "enter Player" }, zoneLog.Notices);
        Assert.Equal(new[] { "enter LoadZone" }, bodyLog.Notices);

        // Three seconds at speed 3 from x = -3 bring the body to about x = 6, well clear of the
        // zone.
        t.Run(2f);
        Assert.Equal(new[] { "enter Player", "exit Player" }, zoneLog.Notices);
        Assert.Equal(new[] { "enter LoadZone", "exit LoadZone" }, bodyLog.Notices);
        Assert.True(body.Transform.Position.X > 4f);
    }

    [Fact]
    public void Two_zones_entered_in_one_step_both_notify()
    {
        using var t = new TestWorld();
        var a = t.Box("a", new Vector3(5f, 0f, 0f), new Vector3(2f, 1f, 2f), trigger: true, tag: "LoadZone");
        var b = t.Box("b", new Vector3(5f, 0f, 1.5f), new Vector3(2f, 1f, 2f), trigger: true, tag: "BuildZone");
        var body = t.Body("player", Vector3.Zero, kinematic: true, tag: "Player");
        var bodyLog = body.GameObject.AddComponent<TriggerLog>();
        var logA = a.GameObject.AddComponent<TriggerLog>();
        var logB = b.GameObject.AddComponent<TriggerLog>();
        t.Step(3);
        Assert.Empty(bodyLog.Notices);

        // At z = 0.75 the body covers z = 0.25 to 1.25, which overlaps both zone a (-1 to 1) and
        // zone b (0.5 to 2.5). The jump from 5 units away makes both meetings begin in the same
        // step.
        body.Transform.Position = new Vector3(5f, 0f, 0.75f);
        t.Step(1, 0.02f);
        // Sorted before comparing, so the test does not depend on which zone notifies first.
        Assert.Equal(new[] { "enter BuildZone", "enter LoadZone" }, bodyLog.Notices.Order());
        Assert.Equal(new[] { "enter Player" }, logA.Notices);
        Assert.Equal(new[] { "enter Player" }, logB.Notices);
    }

    /// <summary>
    /// Covers both ways to switch a zone off: its whole object or just the collider.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_a_zone_off_sends_no_exit_and_switching_it_on_again_sends_enter(bool wholeObject)
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true, tag: "LoadZone");
        var body = t.Body("player", Vector3.Zero, tag: "Player");
        var bodyLog = body.GameObject.AddComponent<TriggerLog>();
        t.Step(2);
        Assert.Equal(new[] { "enter LoadZone" }, bodyLog.Notices);

        if (wholeObject) zone.GameObject.SetActive(false);
        else zone.Enabled = false;
        t.Step(5);
        // Still a single line: the body stands inside the zone, yet losing the zone is not
        // reported as leaving it. Code that counts who is inside cannot rely on an exit here.
        Assert.Equal(new[] { "enter LoadZone" }, bodyLog.Notices);

        if (wholeObject) zone.GameObject.SetActive(true);
        else zone.Enabled = true;
        t.Step(2);
        Assert.Equal(new[] { "enter LoadZone", "enter LoadZone" }, bodyLog.Notices);
    }

    /// <summary>
    /// The worker is kinematic and never moves, so the meeting has to be found from the arrival of
    /// the zone alone. One step of 0.02 s must be enough.
    /// </summary>
    [Fact]
    public void A_zone_built_around_a_resting_body_notifies_on_the_next_step()
    {
        using var t = new TestWorld();
        var body = t.Body("worker", new Vector3(3f, 0f, 3f), kinematic: true, tag: "Worker");
        var bodyLog = body.GameObject.AddComponent<TriggerLog>();
        t.Step(3);
        var zone = t.Box("desk zone", new Vector3(3f, 0f, 3.5f), new Vector3(1f, 1f, 1f), trigger: true, tag: "Desk");
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        t.Step(1, 0.02f);
        Assert.Equal(new[] { "enter Desk" }, bodyLog.Notices);
        Assert.Equal(new[] { "enter Worker" }, zoneLog.Notices);
    }

    /// <summary>
    /// The sensor sits on a child while the Rigidbody is on the root. Its sphere of radius 1.6
    /// reaches the shelf's near face at x = 1.5, and the root has no collider of its own, so the
    /// notices can come only from the sensor.
    /// </summary>
    [Fact]
    public void A_trigger_on_a_child_tells_its_own_object_and_the_body_object()
    {
        using var t = new TestWorld();
        var shelf = t.Box("shelf", new Vector3(2f, 0f, 0f), new Vector3(1f, 2f, 1f), tag: "Shelf");
        var rb = t.World.Build(() =>
        {
            var root = t.Object("player");
            var sensor = t.Object("reach", new Vector3(0f, 1f, 0f), root.Transform);
            var sphere = sensor.AddComponent<SphereCollider>();
            sphere.Radius = 1.6f;
            sphere.IsTrigger = true;
            return root.AddComponent<Rigidbody>();
        });
        var rootLog = rb.GameObject.AddComponent<TriggerLog>();
        var sensorLog = rb.Transform.GetChild(0).GameObject.AddComponent<TriggerLog>();
        var shelfLog = shelf.GameObject.AddComponent<TriggerLog>();
        // The child's collider must belong to the root's body, since that link is what brings the
        // notice to the root object.
        Assert.Same(rb, rb.Transform.GetChild(0).GameObject.GetComponent<SphereCollider>()!.AttachedRigidbody);

        t.Step(2);
        Assert.Equal(new[] { "enter Shelf" }, rootLog.Notices);
        Assert.Equal(new[] { "enter Shelf" }, sensorLog.Notices);
        // The shelf hears of one meeting, not one for each of the two objects told on the other
        // side. The tag is "Untagged" because neither the root nor the sensor is given one.
        Assert.Equal(new[] { "enter Untagged" }, shelfLog.Notices);
    }

    [Fact]
    public void Pairs_without_a_body_or_within_one_body_stay_silent()
    {
        using var t = new TestWorld();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(4f, 1f, 4f), trigger: true);
        // Overlaps the zone fully, but neither of the two has a body.
        t.Box("static shelf", Vector3.Zero, Vector3.One);
        var rb = t.Body("player", new Vector3(8f, 0f, 0f));
        // A trigger on the same object as the player's capsule: they overlap, but share one body.
        // The player stands at x = 8, away from the zone's edge at x = 2.
        var own = rb.GameObject.AddComponent<SphereCollider>();
        own.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var bodyLog = rb.GameObject.AddComponent<TriggerLog>();
        t.Step(5);
        Assert.Empty(zoneLog.Notices);
        Assert.Empty(bodyLog.Notices);
        // Silent logs alone could hide pairs that are tracked but not reported, so the count must
        // be zero too.
        Assert.Equal(0, t.World.Physics.TriggerPairCount);
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_others_still_hear()
    {
        using var t = new TestWorld();
        t.ExpectExceptions();
        var zone = t.Box("zone", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true, tag: "LoadZone");
        zone.GameObject.AddComponent<Thrower>();
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var body = t.Body("player", Vector3.Zero, tag: "Player");
        var bodyLog = body.GameObject.AddComponent<TriggerLog>();
        t.Step(2);
        // The thrower and a log share the zone object, so one failed handler must cost neither its
        // neighbour nor the player's side their notice.
        Assert.Equal(1, t.World.ExceptionCount);
        Assert.Equal(new[] { "enter Player" }, zoneLog.Notices);
        Assert.Equal(new[] { "enter LoadZone" }, bodyLog.Notices);
        Assert.Contains(t.Logs.Messages, m => m.Contains("boom"));
    }
}
