/*
 * Covers the desktop's input conversions and its command line, calling static methods directly so
 * that no window is needed.
 */
namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Desktop;
using Aisles.Desktop.Controls;
using Aisles.Platform.Controls;

public sealed class InputAndCommandLineTests
{
    /// <summary>
    /// Only y is flipped, as height minus y: a mouse at 300 in a window 960 high gives 660, and the
    /// top edge gives 960.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960, 0f, 960f)]
    [InlineData(100f, 960f, 960, 100f, 0f)]
    [InlineData(719f, 300f, 960, 719f, 660f)]
    public void MousePositionsCountFromTheBottomLeft(float mx, float my, int height, float x, float y) =>
        Assert.Equal(new Vector2(x, y), RaylibInput.ToScreen(new Vector2(mx, my), height));

    [Fact]
    public void EveryGameKeyHasOneRaylibKey()
    {
        var map = RaylibInput.BuildMap();
        // None and Count only bound the range, so neither is expected in the map.
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            var key = k;
            Assert.Single(map, m => m.key == key);
        }
        // No raylib key may serve two map entries, or one press would trigger both.
        Assert.Equal(map.Length, map.Select(m => m.raylib).Distinct().Count());
    }

    [Fact]
    public void ShowcaseAndScreenshotFlagsParse()
    {
        var cl = CommandLine.Parse(["--showcase", "--screenshot", "a.png", "--frames", "30", "--size", "720x960", "--render-scale", "0.75"], out var error);
        Assert.Null(error);
        Assert.NotNull(cl);
        Assert.True(cl.Showcase);
        Assert.Equal("a.png", cl.Screenshot);
        Assert.Equal(30, cl.Frames);
        Assert.Equal((720, 960), cl.Size);
        Assert.Equal(0.75f, cl.RenderScale);
        // Without the flag the scale stays null, which keeps "not given" apart from any number.
        Assert.Null(CommandLine.Parse([], out _)!.RenderScale);
    }
}
