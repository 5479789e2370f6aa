/*
 * Checks command line parsing for the headless host: rejected flags yield null plus an error text,
 * and the data directory comes from the flag or the environment.
 */
namespace Aisles.Tests.Platform;

using Aisles.Desktop;

public class HeadlessHostTests
{
    [Theory]
    [InlineData("--seconds", "-1")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "12")]
    [InlineData("--bogus")]
    public void Bad_flags_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Data_dir_defaults_under_xdg_data_home()
    {
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // The variable belongs to the whole process, so the finally block restores the old
            // value even when an assertion fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal("/tmp/xdg-test/aisles", CommandLine.Parse([], out _)!.ResolveDataDir());
            Assert.Equal("/tmp/x", CommandLine.Parse(["--data-dir", "/tmp/x"], out _)!.ResolveDataDir());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
