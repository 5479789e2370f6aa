/*
 * Feeds hand-made frame times, in milliseconds, to a BuildHitchWatch in a booted game and reads
 * the log for the line it writes.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Hosts;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The window logs the slowest frame around each build, so a hitch at a build shows in the log.</summary>
public sealed class BuildHitchWatchTests
{
    [Fact]
    public void The_slowest_frame_of_a_build_and_the_second_after_it_is_logged_once()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t, static () => { });
        var watch = new BuildHitchWatch();
        // Slower than the frame reported below, but it comes before the build and must not count.
        watch.FrameDone(90);

        shop.EventsManager.DispatchBuildZonesChangedEvent();
        watch.FrameDone(12);
        watch.FrameDone(48.4);
        // 12 + 48.4 + 58 × 16 = 988.4 ms, just short of a second, so nothing is logged yet. The
        // next 16 ms pass the second, and the 200 ms frames after that come too late to count.
        for (var i = 0; i < 58; i++) watch.FrameDone(16);
        Assert.Empty(Lines(t));
        watch.FrameDone(16);
        for (var i = 0; i < 100; i++) watch.FrameDone(200);

        Assert.Equal(["Build: the slowest frame around it took 48.4 ms"], Lines(t));
    }

    static List<string> Lines(TestWorld t) => t.Logs.Messages.Where(m => m.StartsWith("Build:", StringComparison.Ordinal)).ToList();
}
