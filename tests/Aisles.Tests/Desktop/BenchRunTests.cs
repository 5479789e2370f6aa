namespace Aisles.Tests.Desktop;

using System.Text.Json;
using Aisles.Tests.Support;

/// <summary>The benches run end to end and report what they promise, with steady frames allocating nothing.</summary>
// It times a real window against the wall clock, so it runs with nothing beside it.
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class BenchRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each bench gets an empty data directory of its
    /// own, which Dispose deletes.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-bench-").FullName;

    [Fact]
    public void HeadlessBenchReportsFramesAndAllocatesNothing()
    {
        var bench = RunBench("--headless", "--bench", "--showcase", "--seconds", "1", "--data-dir", _dir);
        Assert.Equal("Showcase", bench.GetProperty("scene").GetString());
        Assert.Equal(60, bench.GetProperty("frames").GetInt32());
        Assert.True(bench.GetProperty("frame_ms_mean").GetDouble() > 0);
        // Compared with half the mean because a few very long frames above the 99th percentile can
        // lift the mean over it.
        Assert.True(bench.GetProperty("frame_ms_p99").GetDouble() >= bench.GetProperty("frame_ms_mean").GetDouble() * 0.5);
        Assert.True(bench.GetProperty("objects").GetInt32() > 1000);
        Assert.True(bench.GetProperty("behaviours").GetInt32() > 1000);
        Assert.Equal(0, bench.GetProperty("alloc_bytes_per_frame").GetDouble());
    }

    [Fact]
    public void GameBenchMeasuresTheBuiltOutShopWhileItIsPlayed()
    {
        var bench = RunBench("--headless", "--bench", "--seconds", "20", "--seed", "1", "--data-dir", _dir);
        Assert.Equal("ShopScene", bench.GetProperty("scene").GetString());
        Assert.Equal(1200, bench.GetProperty("frames").GetInt32());
        Assert.True(bench.GetProperty("customers").GetInt32() >= 30, "the crowd is not there");
        Assert.True(bench.GetProperty("products_on_shelves").GetInt32() > 0);
        Assert.True(bench.GetProperty("zones_built").GetInt32() >= 2);
        Assert.True(bench.GetProperty("cashiers").GetInt32() >= 1);
        Assert.Equal(0, bench.GetProperty("gc_collections").GetInt32());
        // A steady frame of the crowded shop makes nothing: no list grows past its room, no first
        // sight of a type or a screen makes a string. One that does shows as a fraction of a byte here.
        var between = bench.GetProperty("alloc_bytes_per_frame_between_saves").GetDouble();
        Assert.True(between == 0, $"{between} bytes a frame between saves");
    }

    [SkippableFact]
    public void WindowBenchDrawsFramesWithoutAllocating()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var bench = RunBench("--bench", "--showcase", "--size", "480x270", "--seconds", "0.5", "--data-dir", _dir);
        Assert.True(bench.GetProperty("fps").GetDouble() > 0);
        Assert.True(bench.GetProperty("mesh_renderers").GetInt32() > 2000);
        Assert.True(bench.GetProperty("draw_calls").GetInt32() < 200, "the scene is not batched");
        // The yardstick draws what the pass drew in one of its frames, not the whole scene unculled and unmerged.
        var calls = bench.GetProperty("draw_calls").GetInt32();
        Assert.InRange(bench.GetProperty("bare_draw_calls").GetInt32(), calls * 0.8, calls * 1.2);
        Assert.True(bench.GetProperty("merged_static").GetInt32() > 1000, "the still products were not merged");
        Assert.True(bench.GetProperty("alloc_bytes_per_frame").GetDouble() < 8, "a drawn frame allocates");
        Assert.True(bench.GetProperty("start_to_first_frame_ms").GetDouble() > 0);
    }

    [SkippableFact]
    public void WindowBenchDrawsTheBuiltOutShopFromItsFirstLoadedFrame()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var bench = RunBench("--bench", "--size", "480x270", "--seconds", "0.5", "--seed", "1", "--data-dir", _dir);
        Assert.Equal("ShopScene", bench.GetProperty("scene").GetString());
        Assert.True(bench.GetProperty("customers").GetInt32() >= 30, "the crowd is not there");
        Assert.True(bench.GetProperty("zones_built").GetInt32() >= 2);
        Assert.True(bench.GetProperty("merged_static").GetInt32() > 100, "the stocked shelves were not merged");
        var saves = bench.GetProperty("saves").GetInt32();
        var between = bench.GetProperty("alloc_bytes_per_frame_between_saves").GetDouble();
        if (saves == 0) Assert.Equal(bench.GetProperty("alloc_bytes_per_frame").GetDouble(), between);
        Assert.True(bench.GetProperty("start_to_first_frame_ms").GetDouble() > 0);
    }

    static JsonElement RunBench(params string[] args) => GameProgram.Run("bench", 120_000, args);

    public void Dispose() => Directory.Delete(_dir, true);
}
