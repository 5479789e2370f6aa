namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>
/// A trigger carried by a body meets the other bodies near it, looked for only in the cells round
/// it: the meeting must not depend on where on the floor the two stand, and those out of reach stay silent.
/// </summary>
public class MovingTriggerTests
{
    [Theory]
    [InlineData(0f, 0f, 1.2f, 0f, true)]
    [InlineData(-0.05f, -0.05f, 0f, -1.2f, true)]
    [InlineData(3.59f, -3.61f, -0.85f, 0.85f, true)]
    [InlineData(-100.3f, 50.7f, 0.4f, 1.1f, true)]
    [InlineData(0f, 0f, 1.5f, 0f, false)]
    [InlineData(-40f, -40f, -1.1f, -1.1f, false)]
    public void A_reach_trigger_meets_a_body_within_reach_wherever_they_stand(float x, float z, float dx, float dz, bool meets)
    {
        using var t = new TestWorld();
        var carrier = t.Body("carrier", new Vector3(x, 0f, z), kinematic: true, tag: "Carrier");
        t.World.Build(() =>
        {
            var reach = new GameObject("reach", carrier.Transform).AddComponent<SphereCollider>();
            reach.Radius = 0.9f;
            reach.IsTrigger = true;
        });
        var log = carrier.GameObject.AddComponent<TriggerLog>();
        t.Body("other", new Vector3(x + dx, 0f, z + dz), radius: 0.4f, kinematic: true, tag: "Customer");
        // Bodies far off in every direction grow the cells and must not be met.
        for (var i = 0; i < 8; i++)
            t.Body("far" + i, new Vector3(x + 6f * MathF.Cos(i), 0f, z + 6f * MathF.Sin(i)), kinematic: true, tag: "Far");
        t.Step(2);
        Assert.Equal(meets ? new[] { "enter Customer" } : Array.Empty<string>(), log.Notices.Distinct().ToArray());
    }
}
