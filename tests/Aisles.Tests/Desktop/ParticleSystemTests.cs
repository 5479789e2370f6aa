/*
 * Checks the life of particles on the simulated clock: bursts, steady emission, ageing, movement,
 * fading and stopping. Each test spawns a configured system, runs the world for a time chosen to
 * fall clearly before or after a lifetime or cycle, and counts what is left. Playing and having
 * particles are separate states, so a system can play while empty or hold particles after it has
 * stopped.
 */
namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Tests.Support;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The setup runs inside the world's Build, so the settings are in place before the system
    /// starts to play. That is why a burst can already be counted when this returns.
    /// </summary>
    static ParticleSystem Spawn(TestWorld t, Action<ParticleSystem> setup) =>
        t.World.Build(() =>
        {
            var go = t.Object("burst", new Vector3(0, 1, 0));
            var ps = go.AddComponent<ParticleSystem>();
            setup(ps);
            return ps;
        });

    [Fact]
    public void BurstComesOnPlayAndEachParticleDiesAfterItsLifetime()
    {
        using var t = new TestWorld();
        var ps = Spawn(t, p => { p.Burst = 10; p.EmissionRate = 0; p.StartLifetime = 0.5f; p.Looping = false; p.Duration = 5f; });
        Assert.Equal(10, ps.ParticleCount);
        // The checks fall at 0.4 s and 0.6 s, on either side of the 0.5 s lifetime. The system
        // still plays while empty because its duration is 5 s.
        t.Run(0.4f);
        Assert.Equal(10, ps.ParticleCount);
        t.Run(0.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void TheBufferNeverGrowsPastMaxParticles()
    {
        using var t = new TestWorld();
        // The burst of 20 alone exceeds the limit of 8, and a lifetime of 10 s means no particle
        // dies to make room during the run.
        var ps = Spawn(t, p => { p.MaxParticles = 8; p.Burst = 20; p.EmissionRate = 100f; p.StartLifetime = 10f; });
        t.Run(1f);
        Assert.Equal(8, ps.ParticleCount);
        Assert.Equal(8, ps.Particles.Length);
    }

    [Fact]
    public void LoopingBurstsEveryCycleAndANonLoopingOneStops()
    {
        using var t = new TestWorld();
        var looping = Spawn(t, p => { p.Burst = 3; p.EmissionRate = 0; p.StartLifetime = 10f; p.Duration = 1f; });
        var once = Spawn(t, p => { p.Burst = 3; p.EmissionRate = 0; p.StartLifetime = 10f; p.Duration = 1f; p.Looping = false; });
        // Bursts fall at 0, 1 and 2 s, so the looping system holds 3 × 3 = 9, as none dies within
        // 10 s. The other stops after its first cycle but stays alive while its three particles
        // last.
        t.Run(2.5f);
        Assert.Equal(9, looping.ParticleCount);
        Assert.Equal(3, once.ParticleCount);
        Assert.False(once.IsPlaying);
        Assert.True(once.IsAlive);
    }

    [Fact]
    public void ConeEmitsAlongForwardAndGravityPullsDown()
    {
        using var t = new TestWorld();
        var ps = Spawn(t, p =>
        {
            p.Burst = 30; p.EmissionRate = 0; p.ShapeAngle = 10f; p.StartSpeed = 5f; p.Gravity = 10f; p.StartLifetime = 5f;
            // Turning -90 degrees about X points forward straight up. At 10 degrees from the axis
            // a speed of 5 still has 5 × cos 10° ≈ 4.92 upwards, above the 4.8 checked; after one
            // second gravity has taken 10 away.
            p.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        });
        foreach (var p in ps.Particles) Assert.True(p.Velocity.Y > 4.8f, $"not upwards: {p.Velocity}");
        t.Run(1f);
        foreach (var p in ps.Particles) Assert.True(p.Velocity.Y < 0f, $"gravity did not turn it: {p.Velocity}");
    }

    [Fact]
    public void UnscaledTimeKeepsMovingWhileTheGameIsPaused()
    {
        using var t = new TestWorld();
        var game = Spawn(t, p => { p.Burst = 1; p.EmissionRate = 0; p.StartLifetime = 0.2f; });
        var real = Spawn(t, p => { p.Burst = 1; p.EmissionRate = 0; p.StartLifetime = 0.2f; p.UseUnscaledTime = true; });
        // With the time scale at zero only the system on unscaled time ages past its 0.2 s
        // lifetime.
        t.World.Time.TimeScale = 0f;
        t.Run(0.5f);
        Assert.Equal(1, game.ParticleCount);
        Assert.Equal(0, real.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionFadeOutLowersAlphaAndClearEmpties()
    {
        using var t = new TestWorld();
        var ps = Spawn(t, p => { p.EmissionRate = 50f; p.StartLifetime = 1f; p.FadeOut = true; p.PlayOnAwake = false; });
        Assert.False(ps.IsPlaying);
        ps.Play();
        // At 50 a second about 45 particles exist after 0.9 s, and none has reached its lifetime
        // of 1 s, so the oldest are well into their fade.
        t.Run(0.9f);
        Assert.True(ps.ParticleCount > 30);
        foreach (var p in ps.Particles)
            if (p.NormalizedAge > 0.8f) Assert.True(p.Color.A < 0.7f, $"alpha {p.Color.A} at age {p.NormalizedAge}");
        ps.Stop();
        // Stop ends emission but leaves living particles to age, so the wait is just over one
        // lifetime. Clear, tested next, removes them at once.
        t.Run(1.05f);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        ps.Emit(5);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }
}
