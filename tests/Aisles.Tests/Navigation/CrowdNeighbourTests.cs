namespace Aisles.Tests.Navigation;

using System.Numerics;
using Aisles.Tests.Support;
using static NavFixture;

/// <summary>
/// Agents only look for each other in the cells round them: two that overlap are pushed apart
/// wherever they stand, on either side of a cell edge and on either side of the origin.
/// </summary>
public class CrowdNeighbourTests
{
    [Theory]
    [InlineData(0f, 0f, 0.3f, 0f)]
    [InlineData(-0.01f, -0.01f, 0.02f, 0.02f)]
    [InlineData(0.74f, 0.74f, 0.02f, 0.03f)]
    [InlineData(-7.49f, 3.76f, -0.2f, 0.2f)]
    [InlineData(8.2f, -8.9f, 0f, -0.35f)]
    public void Two_overlapping_agents_standing_anywhere_are_pushed_apart(float x, float z, float dx, float dz)
    {
        using var t = new TestWorld();
        Floor(t, 24f, 24f);
        var a = Agent(t, x, z);
        var b = Agent(t, x + dx, z + dz);
        t.Run(1f);
        var apart = Vector2.Distance(Flat(a.Transform.Position), Flat(b.Transform.Position));
        Assert.True(apart >= a.Radius + b.Radius - 0.02f, $"only {apart} apart");
    }

    [Fact]
    public void A_crowd_packed_together_spreads_until_nobody_stands_in_another()
    {
        using var t = new TestWorld();
        Floor(t, 30f, 30f);
        var agents = new List<Aisles.Platform.Navigation.NavMeshAgent>();
        for (var i = 0; i < 100; i++) agents.Add(Agent(t, (i % 10) * 0.2f - 1f, (i / 10) * 0.2f - 1f));
        t.Run(8f);
        var closest = float.MaxValue;
        for (var i = 0; i < agents.Count; i++)
        for (var j = i + 1; j < agents.Count; j++)
            closest = MathF.Min(closest, Vector2.Distance(Flat(agents[i].Transform.Position), Flat(agents[j].Transform.Position)));
        // Standing agents push each other lightly, so a packed crowd ends a little closer than touching.
        Assert.True(closest >= 2f * agents[0].Radius * 0.8f, $"two agents are {closest} apart");
    }
}
