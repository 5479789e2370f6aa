namespace Aisles.Tests.Autoplay;

using System.Diagnostics;
using System.Text.Json;

/// <summary>The real program, played by its built-in player from an empty data folder, keeps to the game's pace.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-autoplay-").FullName;

    [Fact]
    public void Twenty_minutes_of_seed_one_reach_level_three_with_customers_served_and_zones_built()
    {
        var summary = Run("--headless", "--autoplay", "--seconds", "1200", "--seed", "1", "--data-dir", _dir);
        Assert.Equal(0, summary.GetProperty("exceptions").GetInt32());
        Assert.True(summary.GetProperty("level").GetInt32() >= 3, "level " + summary.GetProperty("level").GetInt32());
        Assert.True(summary.GetProperty("customers_served").GetInt32() > 20);
        Assert.True(summary.GetProperty("zones_built").GetInt32() >= 3);
        Assert.True(summary.GetProperty("shelves").GetInt32() >= 4);
        Assert.Equal("ProductsShop", summary.GetProperty("active_scene").GetString());
    }

    JsonElement Run(params string[] args)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "aisles")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the run did not finish");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {stderr.Result}");
        var line = stdout.Split('\n').Single(l => l.StartsWith("summary ", StringComparison.Ordinal));
        return JsonDocument.Parse(line["summary ".Length..]).RootElement.Clone();
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
