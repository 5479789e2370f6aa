namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;
using Aisles.Tests.Support;
using Color = Aisles.Platform.Rendering.Color;
using Material = Aisles.Platform.Rendering.Material;

/// <summary>What the mesh pass does with renderers that stand still: which it merges and which it leaves out of view.</summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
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

    // A merged box that moves is drawn where it is now, not where it was baked, and merges again
    // once it stands; a box that leaves for a frame takes its copy with it.
    [SkippableFact]
    public void AMergedRendererThatMovesOrGoesLeavesItsChunk()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        Row(t, 30, 12f, mobile: false);
        var boxes = RenderSet.Of(t.World).Meshes;
        using var window = new HiddenMeshWindow();
        window.Frames(t, 200);
        Assert.Equal(30, window.Pass.MergedCopies);

        var moved = boxes[7];
        moved.Transform.Position += new Vector3(0f, 0f, 2f);
        var list = new DrawList();
        window.Pass.Recording = list;
        window.Frames(t, 1);
        window.Pass.Recording = null;
        Assert.Equal(29, window.Pass.MergedCopies);
        Assert.Null(((MeshSlot)moved.RendererHandle!).Chunk);
        var alone = Assert.Single(list.Entries, e => e.Count == 1 && list.Models(e)[0] != Matrix4x4.Identity);
        Assert.Equal(RaylibSpace.Model(moved.Transform.LocalToWorld), list.Models(alone)[0]);

        window.Frames(t, 200);
        Assert.Equal(30, window.Pass.MergedCopies);

        // Gone for a frame, back where it stood: merged again, each box's own copy alive in its chunk.
        moved.Enabled = false;
        window.Frames(t, 1);
        Assert.Equal(29, window.Pass.MergedCopies);
        Assert.Null(((MeshSlot)moved.RendererHandle!).Chunk);
        moved.Enabled = true;
        window.Frames(t, 200);
        Assert.Equal(30, window.Pass.MergedCopies);
        for (var i = 0; i < boxes.Count; i++)
        {
            var slot = (MeshSlot)boxes[i].RendererHandle!;
            Assert.True(slot.Chunk is { } chunk && chunk.IsAlive(slot.Copy) && chunk.Owner(slot.Copy) == slot, $"box {i} counts as merged without its copy");
        }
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

    // Near, a sphere is drawn round; far off, with a handful of triangles; back near, round again,
    // and going back and forth a second time makes nothing.
    [SkippableFact]
    public void SpheresTakeTheirDetailFromTheirSizeOnScreen()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var material = new Material("m", new Color(0.9f, 0.3f, 0.2f));
        var spheres = new List<MeshRenderer>();
        for (var i = 0; i < 20; i++)
        {
            var go = t.Object("ball", Vector3.Zero);
            go.Transform.LocalScale = new Vector3(0.8f);
            var r = go.AddComponent<MeshRenderer>();
            r.Shape = Shape.Sphere;
            r.SharedMaterial = material;
            spheres.Add(r);
        }
        using var window = new HiddenMeshWindow();
        int VerticesAt(float z)
        {
            // A grid in view at any distance.
            for (var i = 0; i < spheres.Count; i++)
                spheres[i].Transform.Position = new Vector3((i % 5 - 2f) * 0.08f * z, (i / 5 - 1.5f) * 0.08f * z, z);
            window.Frames(t, 60);
            return window.Pass.Vertices;
        }
        var near = VerticesAt(0.5f);
        var far = VerticesAt(60f);
        Assert.True(far * 2 < near, $"{far} vertices far off, {near} near");
        Assert.Equal(near, VerticesAt(0.5f));
        VerticesAt(60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        VerticesAt(0.5f);
        VerticesAt(60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A can's label is a shorter, slightly wider cylinder round it: whatever the distance, the two
    // are drawn with as many segments, or the label's flat sides sink into the can's.
    [SkippableFact]
    public void ACanAndItsLabelChangeDetailTogether()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var can = t.Object("can", new Vector3(0f, 0f, 1f));
        can.Transform.LocalScale = new Vector3(0.2f, 0.3f, 0.2f);
        var label = t.Object("label", new Vector3(0f, 0f, 1f));
        label.Transform.LocalScale = new Vector3(0.21f, 0.15f, 0.21f);
        var parts = new[] { can.AddComponent<MeshRenderer>(), label.AddComponent<MeshRenderer>() };
        foreach (var p in parts) p.Shape = Shape.Cylinder;
        using var window = new HiddenMeshWindow();
        var seen = new HashSet<int>();
        for (var z = 0.4f; z < 120f; z *= 1.15f)
        {
            can.Transform.Position = label.Transform.Position = new Vector3(0.01f, 0f, z);
            window.Frames(t, 2);
            var (a, b) = ((MeshSlot)parts[0].RendererHandle!, (MeshSlot)parts[1].RendererHandle!);
            Assert.True(a.Detail == b.Detail, $"at {z:F1}: can at level {a.Detail}, label at {b.Detail}");
            seen.Add(a.Detail);
        }
        Assert.True(seen.Count >= 3, "the distance never changed the level");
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
