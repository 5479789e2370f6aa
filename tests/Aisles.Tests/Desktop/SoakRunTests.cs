namespace Aisles.Tests.Desktop;

using System.Diagnostics;
using System.Text.Json;

/// <summary>
/// Half an hour of the real game played by the built-in player without a window: no component
/// throws, and the save it leaves loads and plays on.
/// </summary>
public sealed class SoakRunTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-soak-").FullName;

    [Fact]
    public void HalfAnHourOfPlayEndsCleanAndItsSaveLoads()
    {
        var first = Run("--headless", "--autoplay", "--seconds", "1800", "--seed", "1", "--data-dir", _dir);
        Assert.Equal(0, first.GetProperty("exceptions").GetInt32());
        Assert.Equal("ProductsShop", first.GetProperty("active_scene").GetString());
        Assert.True(first.GetProperty("customers_served").GetInt32() > 0, "nobody was served");

        var again = Run("--headless", "--autoplay", "--seconds", "120", "--seed", "2", "--data-dir", _dir);
        Assert.Equal(0, again.GetProperty("exceptions").GetInt32());
        Assert.True(again.GetProperty("level").GetInt32() >= first.GetProperty("level").GetInt32(), "the save did not bring the level back");
        Assert.True(again.GetProperty("zones_built").GetInt32() >= first.GetProperty("zones_built").GetInt32(), "the save did not bring the built zones back");
    }

    JsonElement Run(params string[] args)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "aisles")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(300_000), "the run did not finish");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {stderr.Result}");
        var line = stdout.Split('\n').Single(l => l.StartsWith("summary ", StringComparison.Ordinal));
        return JsonDocument.Parse(line["summary ".Length..]).RootElement.Clone();
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
