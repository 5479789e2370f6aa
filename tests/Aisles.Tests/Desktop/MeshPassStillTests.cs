namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;
using Aisles.Tests.Support;
using Color = Aisles.Platform.Rendering.Color;
using Material = Aisles.Platform.Rendering.Material;

/// <summary>What the mesh pass does with renderers that stand still: which it merges and which it leaves out of view.</summary>
public sealed class MeshPassStillTests
{
    [SkippableTheory]
    [InlineData(false, 30)]
    [InlineData(true, 0)]
    public void StillRenderersAreMergedUnlessTheyBelongToSomethingThatWalks(bool mobile, int merged)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        Row(t, 30, 12f, mobile);
        using var window = new HiddenMeshWindow();
        var baked = StaticMerge.ChunksBaked;
        window.Frames(t, 200);
        Assert.Equal(merged, window.Pass.MergedCopies);
        Assert.Equal(merged > 0, StaticMerge.ChunksBaked > baked);
        Assert.True(window.Pass.DrawCalls > 0, "the row in view was not drawn");
    }

    [SkippableFact]
    public void AStillGroupTooSmallToMergeIsNotDrawnOutOfView()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        // Behind the camera, and too few to be merged: they stay in the group's still list for good.
        Row(t, 5, -12f, mobile: false);
        using var window = new HiddenMeshWindow();
        window.Frames(t, 200);
        Assert.Equal(0, window.Pass.MergedCopies);
        Assert.Equal(0, window.Pass.DrawCalls);
    }

    static void Row(TestWorld t, int count, float z, bool mobile)
    {
        var material = new Material("m", new Color(0.3f, 0.6f, 0.9f));
        for (var i = 0; i < count; i++)
        {
            var go = t.Object("box", new Vector3(i % 6 - 2.5f, i / 6 - 2f, z));
            go.Transform.LocalScale = new Vector3(0.5f);
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            r.Mobile = mobile;
        }
    }
}
