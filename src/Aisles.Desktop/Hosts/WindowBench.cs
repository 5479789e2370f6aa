namespace Aisles.Desktop.Hosts;

using System.Diagnostics;
using System.Text.Json;
using Aisles.Desktop.Rendering;
using Aisles.Desktop.Showcase;
using Aisles.Desktop.Ui;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Raylib_cs;
using Texture = Aisles.Platform.Rendering.Texture;

/// <summary>
/// Measures the window: full frames as the game draws them, scene and canvases (frame rate, bytes
/// allocated), then our mesh pass against a bare raylib loop drawing the same meshes, in alternating
/// blocks of one run. In the game it is the food shop built out and played, timed from the first
/// frame that shows the loaded shop. Prints one line "bench {json}"; on the way it says on the
/// error stream what it is doing, and why when it ends without a figure.
/// </summary>
public static class WindowBench
{
    const float Frame = 1f / 60f;
    const int Block = 20;
    const int WarmupFrames = 600;

    public static int Run(World world, SceneRenderer renderer, double seconds = 3)
    {
        try
        {
            return Measure(world, renderer, seconds);
        }
        catch (Exception ex)
        {
            return NoFigure(ex.ToString());
        }
    }

    static int NoFigure(string why)
    {
        Console.Error.WriteLine("bench: no figure: " + why);
        return 1;
    }

    static void Stage(string what) => Console.Error.WriteLine("bench: " + what);

    static int Measure(World world, SceneRenderer renderer, double seconds)
    {
        Raylib.SetTargetFPS(0);
        using var canvases = new CanvasDrawer();
        Func<Texture, Texture2D?> texture = t => renderer.Textures.Get(t);
        var showcase = world.Scenes.ActiveSceneIndex == ShowcaseScene.BuildIndex;
        Stage(showcase ? "drawing the showcase" : "loading the shop");
        var inShop = !showcase && BenchShop.WaitForShop(world, () => FullFrame(world, renderer, canvases, texture));
        if (!showcase && !inShop) return NoFigure($"the shop did not finish loading; the scene is {world.Scenes.ActiveSceneName}");
        // The frame whose step finished loading is the first to show the shop with its saved money and level.
        if (!inShop) FullFrame(world, renderer, canvases, texture);
        var firstFrameMs = WindowHost.SinceProcessStart();
        var built = inShop ? BenchShop.BuildOut(world) : default;
        if (inShop)
        {
            Stage("building the shop out and playing it");
            BenchShop.Play(world);
            BenchShop.Settle(world, Frame);
        }
        Stage("warming up");
        for (var i = 0; i < (inShop ? WarmupFrames : 90); i++) FullFrame(world, renderer, canvases, texture);
        Stage("measuring full frames");

        var full = new List<double>(4096);
        // The bytes of the frames that wrote no save, apart: a save is a burst every few seconds, not a frame's cost.
        long steadyBytes = 0;
        var steadyFrames = 0;
        var saves = 0;
        var bakedBefore = StaticMerge.ChunksBaked;
        // Made before the count starts: the bench's own clock, and the first look at the saves'
        // counter (which sets up that class's statics), are not a frame's garbage.
        var wall = new Stopwatch();
        _ = BenchShop.SavesWritten();
        var allocBefore = GC.GetAllocatedBytesForCurrentThread();
        wall.Start();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            var saved = BenchShop.SavesWritten();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            FullFrame(world, renderer, canvases, texture);
            full.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (BenchShop.SavesWritten() != saved) saves++;
            else
            {
                steadyBytes += bytes;
                steadyFrames++;
            }
        }
        var allocPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocBefore) / (double)full.Count;
        var steadyPerFrame = steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames;
        var fps = full.Count / wall.Elapsed.TotalSeconds;
        var baked = StaticMerge.ChunksBaked - bakedBefore;
        var drawCalls = renderer.DrawCalls;
        var vertices = renderer.Vertices;
        var merged = renderer.MergedCopies;
        var empty = new List<double>(256);
        for (var i = 0; i < 120; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            empty.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Stage("measuring the mesh pass against a bare loop drawing what it drew");
        // Each block of the pass's frames is drawn again by the bare loop, frame by frame: the
        // shop moves on, so one frame's draws would stand for none of the others.
        var bare = new BareMeshLoop(renderer.Shader, Block);
        var ours = new List<double>(4096);
        var baseline = new List<double>(4096);
        wall.Restart();
        while (wall.Elapsed.TotalSeconds < seconds * 2)
        {
            for (var i = 0; i < Block; i++)
            {
                world.Step(Frame);
                renderer.RecordNextMeshes(bare.Frame(i));
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                renderer.DrawMeshes(world, w, h);
                Raylib.EndDrawing();
                ours.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            for (var i = 0; i < Block; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                if (renderer.BeginScene(world, w, h, out _))
                {
                    bare.Draw(i);
                    Raylib.EndMode3D();
                }
                Raylib.EndDrawing();
                baseline.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("width", w);
            json.WriteNumber("height", h);
            json.WriteNumber("render_scale", renderer.RenderScale);
            json.WriteNumber("fps", Math.Round(fps, 1));
            json.WriteNumber("frame_ms_mean", Math.Round(Mean(full), 3));
            json.WriteNumber("frame_ms_p99", Math.Round(Percentile(full, 0.99), 3));
            json.WriteNumber("alloc_bytes_per_frame", Math.Round(allocPerFrame, 1));
            json.WriteNumber("alloc_bytes_per_frame_between_saves", Math.Round(steadyPerFrame, 1));
            json.WriteNumber("saves", saves);
            json.WriteNumber("mesh_frame_ms_mean", Math.Round(Mean(ours), 3));
            json.WriteNumber("bare_frame_ms_mean", Math.Round(Mean(baseline), 3));
            json.WriteNumber("mesh_vs_bare", Math.Round(Mean(ours) / Mean(baseline), 3));
            json.WriteNumber("empty_frame_ms_mean", Math.Round(Mean(empty), 3));
            json.WriteNumber("draw_calls", drawCalls);
            json.WriteNumber("vertices", vertices);
            json.WriteNumber("merged_static", merged);
            json.WriteNumber("chunks_baked_while_measured", baked);
            json.WriteNumber("bare_draw_calls", bare.DrawCalls);
            json.WriteNumber("mesh_renderers", RenderSet.Of(world).Meshes.Count);
            json.WriteNumber("objects", world.Objects.Count);
            json.WriteNumber("start_to_first_frame_ms", Math.Round(firstFrameMs, 1));
            json.WriteString("scene", world.Scenes.ActiveSceneName);
            json.WriteNumber("customers", BenchShop.Customers());
            json.WriteNumber("zones_built", built.ZonesBuilt);
            json.WriteNumber("shelves", built.Shelves);
            json.WriteBoolean("lit", renderer.Lit);
            json.WriteBoolean("instancing", renderer.Instancing);
            json.WriteEndObject();
        }
        bare.Release();
        Console.Out.WriteLine("bench " + System.Text.Encoding.UTF8.GetString(stream.ToArray()));
        world.SendPause(true);
        return world.ExceptionCount > 0 ? 1 : 0;
    }

    static void FullFrame(World world, SceneRenderer renderer, CanvasDrawer canvases, Func<Texture, Texture2D?> texture)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        world.Screen.Width = w;
        world.Screen.Height = h;
        world.Step(Frame);
        renderer.PrepareFrame(world);
        Raylib.BeginDrawing();
        renderer.Draw(world, w, h);
        canvases.Draw(world, renderer.Font, texture);
        Raylib.EndDrawing();
    }

    internal static double Mean(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sum = 0.0;
        for (var i = 0; i < values.Count; i++) sum += values[i];
        return sum / values.Count;
    }

    /// <summary>
    /// Nearest rank on a sorted copy, leaving the caller's list in order. With p = 0.99, 200 values
    /// give ceil(198) - 1 = index 197. An empty list gives 0; p must be above 0, or the index
    /// becomes -1.
    /// </summary>
    internal static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}
