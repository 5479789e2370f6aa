namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;
using Aisles.Tests.Support;
using Color = Aisles.Platform.Rendering.Color;
using Material = Aisles.Platform.Rendering.Material;

/// <summary>The bench's yardstick is what the mesh pass drew: every draw call of the frame, merged, instanced, single and blended, and nothing out of view.</summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class DrawListTests
{
    [SkippableFact]
    public void ARecordedFrameHoldsEveryDrawOfThePassAndNothingMore()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var still = new Material("still", new Color(0.3f, 0.6f, 0.9f));
        var glass = new Material("glass", new Color(0.9f, 0.9f, 1f, 0.5f));
        // Thirty still boxes in view (merged), thirty behind the eye, five moving spheres, one blended box.
        for (var i = 0; i < 60; i++) Renderer(t, Shape.Box, still, new Vector3(i % 6 - 2.5f, i / 6 % 5 - 2f, i < 30 ? 12f : -12f));
        var walkers = new List<MeshRenderer>();
        for (var i = 0; i < 5; i++) walkers.Add(Renderer(t, Shape.Sphere, still, new Vector3(i - 2f, 3f, 10f)));
        Renderer(t, Shape.Box, glass, new Vector3(0f, 0f, 8f));
        using var window = new HiddenMeshWindow();
        void Walk(int frame)
        {
            foreach (var w in walkers) w.Transform.Position += new Vector3(0f, 0f, frame % 2 == 0 ? 0.01f : -0.01f);
        }
        window.Frames(t, 120, Walk);

        var list = new DrawList();
        window.Pass.Recording = list;
        window.Frames(t, 1, Walk);
        window.Pass.Recording = null;

        var calls = list.Entries.Sum(e => e.Instanced ? 1 : e.Count);
        Assert.Equal(window.Pass.DrawCalls, calls);
        Assert.Single(list.Entries, e => e.Blended);
        var walking = Assert.Single(list.Entries, e => e.Instanced);
        Assert.Equal(5, walking.Count);
        Assert.Equal(walkers.Select(w => RaylibSpace.Model(w.Transform.LocalToWorld)), list.Models(walking).ToArray());
        // The merged boxes come as their chunk, drawn where it was baked.
        Assert.Contains(list.Entries, e => !e.Instanced && e.Count == 1 && list.Models(e)[0] == Matrix4x4.Identity && e.Mesh.VertexCount > 24 * 20);
        // Nothing else: no box behind the eye, no still box one by one.
        Assert.All(list.Entries, e => Assert.True(e.Blended || e.Instanced || list.Models(e)[0] == Matrix4x4.Identity));

        // Not recording, the list keeps the frame it had.
        window.Frames(t, 1, Walk);
        Assert.Equal(calls, list.Entries.Sum(e => e.Instanced ? 1 : e.Count));

        // Cleared and recorded again, it holds the new frame alone, with the walkers where they stand now.
        list.Clear();
        window.Pass.Recording = list;
        window.Frames(t, 1, Walk);
        window.Pass.Recording = null;
        Assert.Equal(calls, list.Entries.Sum(e => e.Instanced ? 1 : e.Count));
        Assert.Equal(walkers.Select(w => RaylibSpace.Model(w.Transform.LocalToWorld)), list.Models(list.Entries.Single(e => e.Instanced)).ToArray());
    }

    static MeshRenderer Renderer(TestWorld t, Shape shape, Material material, Vector3 at)
    {
        var go = t.Object("thing", at);
        go.Transform.LocalScale = new Vector3(0.5f);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.SharedMaterial = material;
        return r;
    }
}
