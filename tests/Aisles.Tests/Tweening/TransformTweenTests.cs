/*
 * Checks the tweens that move, turn and shake transforms, along with those on plain objects and
 * materials. Curved motion is sampled every frame and reduced to one figure, such as the highest
 * hop or the nearest approach to a waypoint, because no single frame shows the whole shape. End
 * values are then compared after the last frame, exactly where the tween should land on the value
 * itself and through Near or a tolerance elsewhere.
 */
namespace Aisles.Tests.Tweening;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Tweening;
using Aisles.Tests.Support;

public class TransformTweenTests
{
    [Fact]
    public void A_jump_rises_by_its_power_above_the_straight_line_and_lands_on_the_end()
    {
        using var t = new TestWorld();
        var one = t.Object("one").Transform;
        var two = t.Object("two").Transform;
        one.DoJump(new Vector3(4f, 1f, 2f), 2f, 1, 1f);
        // Two linear hops share the second, so frame 15 is the top of the first hop, at a quarter
        // of the way, and frame 30 is the landing between them.
        two.DoJump(new Vector3(4f, 0f, 0f), 1f, 2, 1f).SetEase(Ease.Linear);
        var peak = 0f;
        for (var frame = 1; frame <= 60; frame++)
        {
            t.Step();
            // The line itself climbs from 0 to 1, so the hop is measured above it.
            var progress = one.Position.X / 4f;
            peak = MathF.Max(peak, one.Position.Y - progress);
            if (frame == 15) Assert.Equal(new Vector3(1f, 1f, 0f), two.Position, new Near(1e-3f));
            if (frame == 30) Assert.Equal(new Vector3(2f, 0f, 0f), two.Position, new Near(1e-3f));
        }
        // The peak is only sampled at whole frames, so it may fall slightly short of 2.
        Assert.Equal(2f, peak, 0.01f);
        Assert.Equal(new Vector3(4f, 1f, 2f), one.Position);
        Assert.Equal(new Vector3(4f, 0f, 0f), two.Position);
    }

    [Theory]
    [InlineData(PathType.CatmullRom)]
    [InlineData(PathType.Linear)]
    public void A_path_starts_where_the_object_is_and_passes_through_every_waypoint(PathType type)
    {
        using var t = new TestWorld();
        var box = t.Object("box", new Vector3(-1f, 0f, 0f)).Transform;
        var waypoints = new[] { new Vector3(2f, 0f, 2f), new Vector3(4f, 1f, 0f), new Vector3(6f, 0f, 3f) };
        box.DoPath(waypoints, 2f, type).SetEase(Ease.Linear);
        // Holds the smallest distance seen to each waypoint. The straight route is about 10.3
        // long, or 0.086 per frame at an even speed, so the nearest sample may miss a waypoint by
        // 0.043; the limit of 0.06 allows for that.
        var closest = new float[waypoints.Length];
        Array.Fill(closest, float.MaxValue);
        var bend = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            t.Step();
            var p = box.Position;
            for (var i = 0; i < waypoints.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(p, waypoints[i]));
            // The largest distance from the straight route tells the path types apart: a
            // Catmull-Rom curve must leave it, a linear path must not.
            bend = MathF.Max(bend, DistanceToPolyline(p, new Vector3(-1f, 0f, 0f), waypoints));
        }
        Assert.All(closest, d => Assert.True(d < 0.06f, $"missed a waypoint by {d}"));
        Assert.Equal(waypoints[^1], box.Position, new Near(1e-4f));
        if (type == PathType.CatmullRom) Assert.True(bend > 0.1f, "the curve should round its corners");
        else Assert.True(bend < 1e-3f);
    }

    /// <summary>
    /// Fast takes the short way to 270, which is -90, so halfway is -45 or 315. FastBeyond360 turns
    /// the full 270 and is at 135. The two add modes turn 450, pass 225 and finish at 90 after
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 270f, 315f)]
    [InlineData(RotateMode.FastBeyond360, 270f, 135f)]
    [InlineData(RotateMode.LocalAxisAdd, 450f, 225f)]
    [InlineData(RotateMode.WorldAxisAdd, 450f, 225f)]
    public void Rotate_modes_choose_their_way_round(RotateMode mode, float endYaw, float halfwayYaw)
    {
        using var t = new TestWorld();
        var box = t.Object("box").Transform;
        box.DoRotate(new Vector3(0f, endYaw, 0f), 1f, mode).SetEase(Ease.Linear);
        t.Step(30);
        Assert.Equal(halfwayYaw, box.EulerAngles.Y, 0.05f);
        t.Step(30);
        Assert.Equal(MathX.Wrap360(endYaw), box.EulerAngles.Y, 0.05f);
    }

    [Fact]
    public void Punches_and_shakes_swing_away_and_come_back_to_rest()
    {
        using var t = new TestWorld();
        var punched = t.Object("punched").Transform;
        var shaken = t.Object("shaken", new Vector3(1f, 2f, 3f)).Transform;
        punched.DoPunchScale(new Vector3(0.5f), 0.5f);
        shaken.DoShakePosition(0.5f, 1f);
        // The starting values lie beyond the expected swing, so the first frame replaces both
        // scale limits.
        float maxScale = 0f, minScale = 2f, maxShake = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            t.Step();
            maxScale = MathF.Max(maxScale, punched.LocalScale.X);
            minScale = MathF.Min(minScale, punched.LocalScale.X);
            maxShake = MathF.Max(maxShake, Vector3.Distance(shaken.Position, new Vector3(1f, 2f, 3f)));
        }
        // The punch must swing to both sides of the resting scale of 1, not just outward and back.
        Assert.True(maxScale > 1.2f && minScale < 0.9f, $"punch swung {minScale}..{maxScale}");
        Assert.True(maxShake > 0.3f, $"shake moved {maxShake}");
        Assert.Equal(Vector3.One, punched.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), shaken.Position);
    }

    /// <summary>
    /// A plain class with no link to the scene, used to show that Tweens.To can drive any object
    /// and track it as a target.
    /// </summary>
    sealed class Gauge
    {
        public float Level;
        public Vector2 Anchor;
    }

    [Fact]
    public void Generic_and_material_tweens_reach_their_ends()
    {
        using var t = new TestWorld();
        var gauge = new Gauge { Level = 2f };
        var material = new Material("m", new Color(1f, 0f, 0f));
        // The end value is relative, so Level goes from 2 to 2 + 1 = 3. The static lambdas get the
        // gauge as an argument and capture nothing.
        Tweens.To(gauge, static g => g.Level, static (g, v) => g.Level = v, 1f, 0.5f).SetRelative();
        Tweens.To(gauge, static g => g.Anchor, static (g, v) => g.Anchor = v, new Vector2(3f, -4f), 0.5f);
        // Only alpha may change; the red set above has to survive the fade.
        material.DoFade(0.25f, 0.5f);
        material.DoFloat(2f, "_Arc2", 0.5f);
        Assert.True(Tweens.IsTweening(gauge) && Tweens.IsTweening(material));
        // Half a second is 30 frames, just enough for all four tweens to finish and leave none
        // playing.
        t.Run(0.5f);
        Assert.Equal(3f, gauge.Level);
        Assert.Equal(new Vector2(3f, -4f), gauge.Anchor);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), material.Color);
        Assert.Equal(2f, material.GetFloat("_Arc2"));
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    /// <summary>
    /// Projects p onto each segment, clamps the result to the segment's ends and keeps the smallest
    /// distance. Consecutive points must differ, since the squared segment length is a divisor;
    /// with no points the result is float.MaxValue.
    /// </summary>
    static float DistanceToPolyline(Vector3 p, Vector3 start, Vector3[] points)
    {
        var best = float.MaxValue;
        var a = start;
        foreach (var b in points)
        {
            var ab = b - a;
            var k = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * k));
            a = b;
        }
        return best;
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors closer than the tolerance; a distance equal to it counts as
    /// different.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < tolerance;
        /// <summary>
        /// Vectors that compare equal must share a hash code, and near ones can differ in every
        /// component, so a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
