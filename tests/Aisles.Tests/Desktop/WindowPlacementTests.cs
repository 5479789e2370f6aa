/*
 * Checks how WindowPlacement picks a window for a monitor, corrects a remembered one and stores it
 * as JSON. Fit is tested by ranges, while Restore is tested with exact numbers and against Fit,
 * its answer when the remembered window is missing or too small. Load must answer null for a file
 * it cannot use.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Hosts;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(3840, 2160)]
    [InlineData(800, 1280)]
    [InlineData(600, 1600)]
    public void FitIsAPortraitWindowOnTheMonitor(int width, int height)
    {
        // The monitor starts at (100, 50), so a result that ignores its origin fails the range
        // checks below.
        var p = WindowPlacement.Fit(100, 50, width, height);
        var aspect = (float)p.Width / p.Height;
        Assert.InRange(aspect, 9f / 16f - 0.01f, 3f / 4f + 0.01f);
        Assert.InRange(p.X, 100, 100 + width - p.Width);
        Assert.InRange(p.Y, 50, 50 + height - p.Height);
        Assert.True(p.Height >= height * 0.5f || p.Width >= width * 0.85f, $"{p} is needlessly small");
    }

    [Fact]
    public void RestoreKeepsAFittingWindowAndPullsALostOneBack()
    {
        var kept = WindowPlacement.Restore(new WindowPlacement(300, 200, 500, 800), 0, 0, 1920, 1080);
        Assert.Equal(new WindowPlacement(300, 200, 500, 800), kept);

        // The height of 2000 is cut to 1080, x moves back to 1920 - 600 = 1320, and y rises from
        // -300 to 0.
        var offScreen = WindowPlacement.Restore(new WindowPlacement(5000, -300, 600, 2000), 0, 0, 1920, 1080);
        Assert.Equal(new WindowPlacement(1320, 0, 600, 1080), offScreen);

        var tiny = WindowPlacement.Restore(new WindowPlacement(10, 10, 50, 50), 0, 0, 1920, 1080);
        Assert.Equal(WindowPlacement.Fit(0, 0, 1920, 1080), tiny);
        Assert.Equal(WindowPlacement.Fit(0, 0, 1920, 1080), WindowPlacement.Restore(null, 0, 0, 1920, 1080));
    }

    [Fact]
    public void SavedPlacementReadsBackAndABrokenFileReadsAsNone()
    {
        var dir = Directory.CreateTempSubdirectory("aisles-window-").FullName;
        try
        {
            var path = Path.Combine(dir, "window.json");
            Assert.Null(WindowPlacement.Load(path));
            new WindowPlacement(12, 34, 560, 940).Save(path);
            Assert.Equal(new WindowPlacement(12, 34, 560, 940), WindowPlacement.Load(path));
            // This JSON is cut off in the middle, while the one below is well formed but lacks
            // fields. Both must read as none.
            File.WriteAllText(path, "{\"x\": 1, \"y\": ");
            Assert.Null(WindowPlacement.Load(path));
            File.WriteAllText(path, "{\"x\": 1}");
            Assert.Null(WindowPlacement.Load(path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
