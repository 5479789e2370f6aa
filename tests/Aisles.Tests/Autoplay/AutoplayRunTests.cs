/*
 * Starts the whole program headless with the autoplay and judges it by the JSON summary it yields.
 * Run passes the arguments to GameProgram, and the tests read the summary's properties by name, so
 * a renamed property makes them throw. The second test also reads the log left in the data folder.
 */
namespace Aisles.Tests.Autoplay;

using System.Text.Json;
using Aisles.Tests.Support;

/// <summary>The real program, played by its built-in player from an empty data folder, keeps to the game's pace.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the two runs do not share saves; Dispose
    /// deletes the folder with all its contents.
    /// </summary>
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

    [Fact]
    public void Two_hours_in_the_player_puts_the_game_down_for_an_hour_and_comes_back_to_the_offline_earning()
    {
        // 7230 seconds are two hours and half a minute, which leaves time after the two-hour mark
        // for the break and the return.
        var summary = Run("--headless", "--autoplay", "--seconds", "7230", "--seed", "1", "--data-dir", _dir);
        Assert.Equal(0, summary.GetProperty("exceptions").GetInt32());
        Assert.Equal(1, summary.GetProperty("breaks").GetInt32());
        Assert.Equal(1, summary.GetProperty("offline_taken").GetInt32());
        var log = File.ReadAllText(Path.Combine(_dir, "aisles.log"));
        Assert.Contains("Show Dialog", log, StringComparison.Ordinal);
    }

    static JsonElement Run(params string[] args) => GameProgram.Run("summary", 120_000, args);

    public void Dispose() => Directory.Delete(_dir, true);
}
