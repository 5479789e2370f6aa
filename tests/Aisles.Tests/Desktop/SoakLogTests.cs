namespace Aisles.Tests.Desktop;

using System.Text.RegularExpressions;
using Aisles.Desktop.Hosts;
using Aisles.Tests.Support;

/// <summary>A long headless run says once an hour how large the heap is, so a soak shows a leak.</summary>
public sealed class SoakLogTests
{
    [Fact]
    public void OneLinePerHourOfGameTimeWithHeapObjectsAndLevel()
    {
        using var t = new TestWorld();
        t.Object("a");
        t.Object("b");
        var soak = new SoakLog();
        // Long frames: two and a half hours.
        t.World.Time.MaximumDeltaTime = 15f;
        for (var i = 0; i < 600; i++)
        {
            t.World.Step(15f);
            soak.Tick(t.World);
        }
        var lines = t.Logs.Messages.Where(m => m.StartsWith("Soak:", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Matches(new Regex(@"^Soak: hour 1, managed heap \d+\.\d MB, objects \d+, level 0$"), lines[0]);
        Assert.StartsWith("Soak: hour 2,", lines[1]);
        Assert.Contains("objects " + t.World.Objects.Count + ",", lines[1]);
    }
}
