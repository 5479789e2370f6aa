/*
 * Compares the imports found in each project's sources with its Layering table. Each theory runs
 * once per project: Table picks the layering by name and Graph reads the folders under src. The
 * checks on direction rely on the first test, because LayerOf gives -1 for a folder in no layer
 * and the lowest match for one listed twice.
 */
namespace Aisles.Tests.Architecture;

/// <summary>The folders of the game and the engine keep to their layers, read from the sources as they stand.</summary>
public class LayeringTests
{
    public static TheoryData<string> Projects => new() { Layering.Game.Project, Layering.Platform.Project };

    /// <summary>
    /// Any name but the game's gets the platform's table, so a further project needs a case here as
    /// well as a row in Projects.
    /// </summary>
    static Layering Table(string project) => project == Layering.Game.Project ? Layering.Game : Layering.Platform;

    static FolderGraph Graph(Layering table) => FolderGraph.Read(Path.Combine(SourceTree.Root, "src", table.Project), table.RootNamespace);

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_folder_has_one_place_in_the_layers(string project)
    {
        var table = Table(project);
        var unplaced = Graph(table).Folders.Where(f => table.Layers.Count(l => l.Contains(f)) != 1).ToList();
        Assert.True(unplaced.Count == 0, $"place these folders in exactly one layer of the table: {string.Join(", ", unplaced)}");
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void No_import_goes_up_the_layers_unless_it_is_listed(string project)
    {
        var table = Table(project);
        var known = table.Known.Select(k => (k.From, k.To)).ToHashSet();
        // A higher index is a higher layer: Scene (3) importing Physics (5) goes up and passes
        // only because it is listed. Imports within one layer pass here and are left to the circle
        // test.
        var upward = Graph(table).Imports
            .Where(i => table.LayerOf(i.To) > table.LayerOf(i.From) && !known.Contains((i.From, i.To)))
            .Select(i => $"{i.From} -> {i.To} ({i.File})")
            .ToList();
        Assert.True(upward.Count == 0, "imports that go up the layers:\n" + string.Join("\n", upward));
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void No_folders_import_each_other_round_a_circle_beyond_the_listed_imports(string project)
    {
        var table = Table(project);
        var graph = Graph(table);
        // Listed imports are taken out before the search, so a reported circle consists of
        // unlisted ones alone.
        var cycles = graph.Cycles(table.Known.Select(k => (k.From, k.To)).ToHashSet());
        // Only a help for the failure message, and it includes listed imports. The ordinal
        // comparison shows each pair once.
        var both = graph.Imports.Where(i => string.CompareOrdinal(i.From, i.To) < 0 && graph.HasImport(i.To, i.From))
            .Select(i => $"{i.From} <-> {i.To}");
        Assert.True(cycles.Count == 0,
            "folders in a circle: " + string.Join("; ", cycles.Select(c => string.Join(", ", c)))
            + "\nfolder pairs that import each other now: " + string.Join(", ", both));
    }

    /// <summary>A listed import that is gone, or that no longer goes against the layers, comes off the list.</summary>
    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_listed_import_still_exists_and_still_goes_against_the_layers(string project)
    {
        var table = Table(project);
        var graph = Graph(table);
        // An entry stays if its import exists and either goes up the layers or closes a circle,
        // meaning that its target leads back to the folder it starts from.
        var stale = table.Known
            .Where(k => !graph.HasImport(k.From, k.To)
                || (table.LayerOf(k.To) <= table.LayerOf(k.From) && !graph.Reaches(k.To, k.From)))
            .Select(k => $"{k.From} -> {k.To}")
            .ToList();
        Assert.True(stale.Count == 0, "take these off the list of known imports: " + string.Join(", ", stale));
        // The pairs are compared without their reasons, so listing one import twice with different
        // reasons fails too.
        Assert.Equal(table.Known.Length, table.Known.Select(k => (k.From, k.To)).Distinct().Count());
        Assert.All(table.Known, k => Assert.False(string.IsNullOrWhiteSpace(k.Reason)));
    }
}
