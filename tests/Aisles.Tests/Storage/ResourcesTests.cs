/*
 * Checks how Resources finds, caches and reports data assets, using JSON files written into a
 * temporary Data folder. Resources.Root and the cache are static, so the constructor points the
 * root at this folder, Dispose undoes that, and the class sits in a shared collection whose tests
 * do not run side by side. Load takes a path without extension, such as Data/Settings for
 * Data/Settings.json.
 */
namespace Aisles.Tests.Storage;

using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class ResourcesTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly TestWorld _world = new();

    public ResourcesTests()
    {
        Directory.CreateDirectory(_folder.File("Data"));
        Resources.Root = _folder.Path;
    }

    /// <summary>
    /// The cache is emptied and the root put back before the folder goes, so later tests find
    /// neither these records nor a deleted path.
    /// </summary>
    public void Dispose()
    {
        Resources.UnloadAll();
        Resources.Root = AppContext.BaseDirectory;
        _world.Dispose();
        _folder.Dispose();
    }

    void Ship(string name, string text) => File.WriteAllText(_folder.File(Path.Combine("Data", name + ".json")), text);

    [Fact]
    public void An_asset_is_read_once_per_path_and_read_again_once_unloaded()
    {
        Ship("Settings", "{\"levelStars\": 1}");
        Ship("Other", "{\"levelStars\": 9}");
        var first = Resources.Load<ShelfRecord>("Data/Settings")!;
        Ship("Settings", "{\"levelStars\": 2}");

        // The file now says 2, yet the cached instance comes back: a changed file is not noticed
        // until its path is unloaded.
        Assert.Same(first, Resources.Load<ShelfRecord>("Data/Settings"));
        var other = Resources.Load<ShelfRecord>("Data/Other")!;
        Assert.Equal(9, other.levelStars);

        Resources.Unload("Data/Settings");
        var second = Resources.Load<ShelfRecord>("Data/Settings")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, second.levelStars);
        Assert.Same(other, Resources.Load<ShelfRecord>("Data/Other"));

        Resources.UnloadAll();
        Assert.NotSame(other, Resources.Load<ShelfRecord>("Data/Other"));
    }

    [Fact]
    public void A_fresh_world_reads_the_assets_fresh()
    {
        Ship("Settings", "{\"levelStars\": 1}");
        var first = Resources.Load<ShelfRecord>("Data/Settings")!;
        first.levelStars = 50;

        // Creating a world is what drops the cached record, together with the 50 set on it;
        // without this line the load below would return the altered instance.
        using var next = new TestWorld();

        Assert.Equal(1, Resources.Load<ShelfRecord>("Data/Settings")!.levelStars);
    }

    [Fact]
    public void A_shipped_asset_that_does_not_parse_stops_with_the_file_and_position()
    {
        Ship("ProductsList", "{\n  \"levelStars\": 3,\n  \"counts\": [1, 2,, 3]\n}");

        var ex = Assert.Throws<DataAssetException>(() => Resources.Load<ShelfRecord>("Data/ProductsList"));

        var file = _folder.File(Path.Combine("Data", "ProductsList.json"));
        Assert.Equal(file, ex.File);
        Assert.StartsWith($"Data asset {file} does not parse: line 3, byte 19 (at $.counts[2]): ", ex.Message);
    }

    [Fact]
    public void A_missing_asset_is_null_and_logged()
    {
        Assert.Null(Resources.Load<ShelfRecord>("Data/Missing"));

        var line = Assert.Single(_world.Logs.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Equal($"Resources: no data asset Data/Missing (looked for {_folder.File("Data/Missing.json")}).", line.message);
    }
}
