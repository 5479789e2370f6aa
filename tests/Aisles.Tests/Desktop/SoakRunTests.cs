namespace Aisles.Tests.Desktop;

using System.Text.Json;
using Aisles.Tests.Support;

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

    static JsonElement Run(params string[] args) => GameProgram.Run("summary", 300_000, args);

    public void Dispose() => Directory.Delete(_dir, true);
}
