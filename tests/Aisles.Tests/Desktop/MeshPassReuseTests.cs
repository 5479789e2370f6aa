namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;
using Raylib_cs;
using Color = Aisles.Platform.Rendering.Color;
using Material = Aisles.Platform.Rendering.Material;

/// <summary>
/// The mesh pass in a hidden window: once warmed up, renderers that come and go and surfaces that
/// change are drawn and merged from kept slots, groups and chunks, without allocating.
/// </summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class MeshPassReuseTests
{
    const int PerSet = 30;

    [SkippableFact]
    public void ColourChangesBakeIntoRetiredGroupsAndEmptiedChunks()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var renderers = Grid(t, 0, active: true);
        var colours = new Material[7];
        for (var i = 0; i < colours.Length; i++) colours[i] = new Material("c" + i, new Color(0.1f + i * 0.12f, 0.5f, 0.3f));
        using var window = new HiddenMeshWindow();
        long measured = 0;
        var baked = 0;
        for (var k = 0; k < colours.Length; k++)
        {
            foreach (var r in renderers) r.SharedMaterial = colours[k];
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var chunks = StaticMerge.ChunksBaked;
            // Long enough for the group of the colour before last to retire.
            window.Frames(t, 1000);
            // From the third colour on, a retired group and its old chunks are there to take.
            if (k < 3) continue;
            measured += GC.GetAllocatedBytesForCurrentThread() - bytes;
            baked += StaticMerge.ChunksBaked - chunks;
            Assert.Equal(PerSet, window.Pass.MergedCopies);
        }
        Assert.True(baked >= colours.Length - 3, "the new colours were not merged");
        Assert.Equal(0, measured);
    }

    [SkippableFact]
    public void RenderersDrawnForTheFirstTimeTakeTheSlotsOfThoseThatLeft()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var sets = new List<GameObject>();
        for (var s = 0; s < 6; s++) sets.Add(Grid(t, s, active: s == 0)[0].Transform.Parent!.GameObject);
        using var window = new HiddenMeshWindow();
        window.Frames(t, 200);
        long measured = 0;
        for (var s = 1; s < sets.Count; s++)
        {
            // A set never drawn before comes in as the last one goes, like a pooled crowd.
            sets[s - 1].SetActive(false);
            sets[s].SetActive(true);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            window.Frames(t, 200);
            if (s >= 3) measured += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Assert.Equal(PerSet, window.Pass.MergedCopies);
        }
        Assert.Equal(0, measured);
    }

    // Built while the game runs and shown later, as the first set goes: that set's slots are not
    // free yet. In a colour never drawn, its group waits from the stocking, long past the time an
    // unused group retires.
    [SkippableTheory]
    [InlineData(false, 100)]
    [InlineData(true, 700)]
    public void PooledRenderersShownForTheFirstTimeFindSlotsAndGroupsMadeWhenTheWorldGrew(bool newColour, int frames)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var shown = Grid(t, 0, active: true)[0].Transform.Parent!.GameObject;
        using var window = new HiddenMeshWindow();
        window.Pass.Stock(t.World);
        window.Frames(t, 100);
        var pooled = Grid(t, 1, active: false);
        var green = new Material("green", new Color(0.2f, 0.8f, 0.3f));
        if (newColour) foreach (var r in pooled) r.SharedMaterial = green;
        window.Pass.Stock(t.World);
        window.Frames(t, 100);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        shown.SetActive(false);
        pooled[0].Transform.Parent!.GameObject.SetActive(true);
        window.Frames(t, frames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal(PerSet, window.Pass.MergedCopies);
    }

    [SkippableFact]
    public void AGroupGrowingBiggerThanEverFindsRoomMadeWhenTheWorldGrew()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var all = Grid(t, 0, active: true);
        var sets = new List<GameObject>();
        for (var s = 1; s <= 8; s++)
        {
            var set = Grid(t, s, active: false);
            sets.Add(set[0].Transform.Parent!.GameObject);
            all.AddRange(set);
        }
        // Shown once before drawing starts, so the world's own list of renderers has room for all.
        foreach (var set in sets) set.SetActive(true);
        foreach (var set in sets) set.SetActive(false);
        using var window = new HiddenMeshWindow();
        window.Pass.Stock(t.World);
        // Everything sways, so the group draws moving copies; a pooled set joins every frame, like
        // banknotes flying to a pile, until the group is nine times what it ever drew.
        Action<int> sway = f =>
        {
            if (f < sets.Count && !sets[f].ActiveSelf) sets[f].SetActive(true);
            foreach (var r in all) r.Transform.Position += new Vector3(0f, f % 2 == 0 ? 0.01f : -0.01f, 0f);
        };
        window.Frames(t, 100, f => sway(sets.Count));
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        window.Frames(t, 20, sway);
        // The one-batch buffer of the moving copies grows on the card; the lists of copies stay as they were made.
        var grown = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.True(grown < 1024, $"the group grew its lists while drawing: {grown} B");
    }

    // Sets shown one after another, each in a cell of its own and so in a chunk of its own: the
    // spares made ahead take them. Or half the sets at once in one place, after as many went:
    // their chunks are there, and so is the room to sort so many by cell.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void MoreStillThingsThanEverBakeWithoutGarbage(bool halfAtOnce)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var t = new TestWorld();
        var sets = new List<GameObject>();
        for (var s = 0; s < 12; s++) sets.Add(Grid(t, s, active: false)[0].Transform.Parent!.GameObject);
        if (!halfAtOnce)
            for (var s = 0; s < sets.Count; s++) sets[s].Transform.Position = new Vector3(4f + s * StaticMerge.CellSize, 0f, 0f);
        foreach (var set in sets) set.SetActive(true);
        foreach (var set in sets) set.SetActive(false);
        using var window = new HiddenMeshWindow();
        // So many moving at once grow the one-call batch, whose first unload makes raylib's call
        // stub: made here, so what is measured is the pass.
        using (var warm = new MeshLibrary()) warm.Get(0);
        window.Pass.Stock(t.World);
        var half = sets.Count / 2;
        var measuredFrom = halfAtOnce ? half : sets.Count - 2;
        for (var s = 0; s < measuredFrom; s++)
        {
            sets[s].SetActive(true);
            window.Frames(t, 200);
        }
        if (halfAtOnce)
        {
            for (var s = 0; s < half; s++) sets[s].SetActive(false);
            window.Frames(t, 100);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var s = measuredFrom; s < sets.Count; s++)
        {
            sets[s].SetActive(true);
            if (!halfAtOnce) window.Frames(t, 200);
        }
        window.Frames(t, 200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        // All merged but for fewer than a bake takes.
        var shown = (halfAtOnce ? sets.Count - half : sets.Count) * PerSet;
        Assert.InRange(window.Pass.MergedCopies, shown - 11, shown);
    }

    [SkippableFact]
    public void AShapeFirstDrawnMidPlayIsBuiltWithoutGarbage()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var window = new HiddenMeshWindow();
        // Every shape built once first, so what is measured is the building, not the first call.
        for (var id = 0; id < MeshLibrary.Count; id++) window.Meshes.Get(id);
        using var library = new MeshLibrary();
        library.Get(0);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var id = 1; id < MeshLibrary.Count; id++) library.Get(id);
        var built = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.True(built == 0, $"building {MeshLibrary.Count - 1} meshes made {built} B of garbage");
    }

    // Still boxes in a row under one parent, in front of a camera at the origin looking along +z.
    static List<MeshRenderer> Grid(TestWorld t, int set, bool active)
    {
        var root = t.Object("set" + set);
        var list = new List<MeshRenderer>();
        var material = new Material("m", new Color(0.8f, 0.4f, 0.2f));
        for (var i = 0; i < PerSet; i++)
        {
            var go = t.Object("box", new Vector3(i % 6 - 2.5f, i / 6 - 2f, 12f + set * 0.01f), root.Transform);
            go.Transform.LocalScale = new Vector3(0.5f);
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            list.Add(r);
        }
        root.SetActive(active);
        return list;
    }
}
