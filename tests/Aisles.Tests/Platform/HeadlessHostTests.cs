/*
 * Checks how the desktop program's command line is parsed and where it puts its data.
 * `CommandLine.Parse` gives either a result with a null error, or null with an error text, and
 * `ResolveDataDir` turns a parsed result into a folder.
 */
namespace Aisles.Tests.Platform;

using Aisles.Desktop;

public class HeadlessHostTests
{
    /// <summary>
    /// Beyond plain nonsense the cases cover edges: `NaN` slips past simple range comparisons,
    /// `1e400` is too large for a finite double, and 99999999999 does not fit a 32-bit integer.
    /// Render scales 0.4 and 1.5 are numbers, yet still refused.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e400")]
    [InlineData("--seconds", "abc")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "12")]
    [InlineData("--ads", "maybe")]
    [InlineData("--render-scale", "0.4")]
    [InlineData("--render-scale", "1.5")]
    [InlineData("--render-scale", "NaN")]
    [InlineData("--render-scale", "half")]
    [InlineData("--bogus")]
    [InlineData("--export-history", "h.csv")]
    public void Bad_flags_are_refused_with_a_reason_that_names_the_flag(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(args[0], error);
    }

    [Fact]
    public void The_flags_for_the_game_itself_parse_and_default()
    {
        var cl = CommandLine.Parse(["--ads", "fail", "--notification-intent", "trader", "--cheats", "--seconds", "2.5", "--seed", "-4"], out var error)!;
        Assert.Null(error);
        Assert.Equal(("fail", "trader", true, 2.5, -4), (cl.Ads, cl.NotificationIntent, cl.Cheats, cl.Seconds, cl.Seed));
        var plain = CommandLine.Parse([], out _)!;
        // Without flags, `Seconds` stays null while `Frames` is 120, so an unset duration can be
        // told from a given one.
        Assert.Equal(("ok", null, false, null, 120), (plain.Ads, plain.NotificationIntent, plain.Cheats, plain.Seconds, plain.Frames));
    }

    [Fact]
    public void Data_dir_defaults_under_xdg_data_home()
    {
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in `finally`, even when an assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal("/tmp/xdg-test/aisles", CommandLine.Parse([], out _)!.ResolveDataDir());
            Assert.Equal("/tmp/x", CommandLine.Parse(["--data-dir", "/tmp/x"], out _)!.ResolveDataDir());
            // A bench builds out and saves a whole shop: never into the player's saves unless asked.
            var bench = CommandLine.Parse(["--headless", "--bench"], out _)!.ResolveDataDir();
            Assert.NotEqual("/tmp/xdg-test/aisles", bench);
            Assert.StartsWith(Path.GetTempPath(), bench);
            Assert.Equal("/tmp/x", CommandLine.Parse(["--headless", "--bench", "--data-dir", "/tmp/x"], out _)!.ResolveDataDir());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
