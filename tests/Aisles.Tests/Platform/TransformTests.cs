/*
 * Checks how transforms turn, parent, aim and order their children. The tests that need scene
 * objects create a TestWorld for themselves, so no hierarchy carries over between them. Vectors
 * are compared through Near and rotations by the angle between them, because float trigonometry
 * does not give exact values. The axes used here are +Z forward and +X right.
 */
namespace Aisles.Tests.Platform;

using System.Numerics;
using Aisles.Platform;
using Aisles.Tests.Support;

public class TransformTests
{
    /// <summary>
    /// Passes when the points lie less than 0.0001 apart, a margin for rounding in the rotation
    /// maths.
    /// </summary>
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
        // One rotation can be written as several angle triples, so the angles read back are turned
        // into a quaternion again and the two rotations are compared.
        var back = MathX.Euler(MathX.ToEuler(q));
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
        child.Transform.SetParent(parent.Transform, true);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        var other = t.Object("o", new Vector3(0, 0, 1));
        other.Transform.SetParent(parent.Transform, false);
        Near(new Vector3(0, 0, 1), other.Transform.LocalPosition);
        // The local offset (0, 0, 1) is doubled by the parent's scale, turned from +Z to +X by its
        // 90 degree yaw and added to (10, 0, 0), which gives (12, 0, 0).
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

    [Fact]
    public void Children_keep_their_order_as_others_leave_from_anywhere_and_move()
    {
        using var t = new TestWorld();
        var parent = t.Object("parent");
        var other = t.Object("other");
        var kids = new List<Aisles.Platform.Scene.GameObject>();
        for (var i = 0; i < 12; i++) kids.Add(t.Object("k" + i, parent: parent.Transform));
        // Reads the live child list on every call, so it can be asked again after each change.
        string Order() => string.Join(",", Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).GameObject.Name));

        // Out of the middle, off the end as a pool does, and back in at the end.
        kids[3].Transform.SetParent(other.Transform);
        kids[11].Transform.SetParent(other.Transform);
        kids[0].Transform.SetParent(other.Transform);
        kids[11].Transform.SetParent(parent.Transform);
        Assert.Equal("k1,k2,k4,k5,k6,k7,k8,k9,k10,k11", Order());
        // Moving k7 to the front shifts k1 to k6 one place back; sending k2 to the end then closes
        // its gap, which leaves k5 at index 3.
        kids[7].Transform.SetSiblingIndex(0);
        kids[2].Transform.SetAsLastSibling();
        Assert.Equal("k7,k1,k4,k5,k6,k8,k9,k10,k11,k2", Order());
        Assert.Equal(9, kids[2].Transform.GetSiblingIndex());
        Assert.Equal(0, kids[7].Transform.GetSiblingIndex());
        Assert.Equal(3, kids[5].Transform.GetSiblingIndex());

        Aisles.Platform.Scene.GameObject.Destroy(kids[5]);
        t.Step();
        Assert.Equal("k7,k1,k4,k6,k8,k9,k10,k11,k2", Order());
        // k11 arrived between these two and left again, so the gap it left must have closed
        // without swapping them.
        Assert.Equal(new[] { "k3", "k0" }, Enumerable.Range(0, other.Transform.ChildCount).Select(i => other.Transform.GetChild(i).GameObject.Name));
    }
}
