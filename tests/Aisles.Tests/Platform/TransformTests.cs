/*
 * Checks the rotation and parenting conventions that other code relies on: yaw turns +Z towards
 * +X, angles are in degrees, and a child's world pose combines its parent's scale, rotation and
 * position. Results are compared with a small tolerance because they pass through floating-point
 * rotations.
 */
namespace Aisles.Tests.Platform;

using System.Numerics;
using Aisles.Platform;
using Aisles.Tests.Support;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Yaw_of_90_turns_forward_to_the_right()
    {
        using var t = new TestWorld();
        var go = t.Object();
        go.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, go.Transform.Forward);
        Near(new Vector3(0, 90, 0), go.Transform.EulerAngles);
    }

    [Theory]
    [InlineData(30, 45, 0)]
    [InlineData(10, 200, 20)]
    [InlineData(0, 0, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var back = MathX.Euler(MathX.ToEuler(q));
        // Compares the rotations and not the angles, since different Euler triples can describe
        // the same rotation.
        Assert.True(MathX.Angle(q, back) < 0.1f);
    }

    [Fact]
    public void Parenting_keeps_world_pose_or_local_pose_on_request()
    {
        using var t = new TestWorld();
        var parent = t.Object("p", new Vector3(10, 0, 0));
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = t.Object("c", new Vector3(1, 2, 3));
        // With true the world position is kept, so the local one must absorb the parent's offset,
        // turn and scale.
        child.Transform.SetParent(parent.Transform, true);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        var other = t.Object("o", new Vector3(0, 0, 1));
        other.Transform.SetParent(parent.Transform, false);
        Near(new Vector3(0, 0, 1), other.Transform.LocalPosition);
        // Local (0, 0, 1) is doubled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0), then
        // moved by the parent's 10 to x = 12.
        Near(new Vector3(12, 0, 0), other.Transform.Position);
        Assert.Same(other.Transform, parent.Transform.Find("o"));
        Assert.Equal(2, parent.Transform.ChildCount);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var t = new TestWorld();
        var go = t.Object("a", new Vector3(1, 1, 1));
        go.Transform.LookAt(new Vector3(1, 1, -5));
        Near(-Vector3.UnitZ, go.Transform.Forward);
    }
}
