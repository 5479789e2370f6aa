/*
 * Each test writes its own sources into a temporary directory, then calls Read, which adds a fixed
 * set of files and builds the graph from everything on disk. Whatever a test writes must therefore
 * come before Read. xUnit creates an instance per test case, so each case has its own directory,
 * and Dispose deletes it.
 */
namespace Aisles.Tests.Architecture;

/// <summary>The reader behind the layering tests, on a small made-up project.</summary>
public sealed class FolderGraphTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("folders").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    void Write(string rel, string code)
    {
        var path = Path.Combine(_dir, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, code);
    }

    FolderGraph Read()
    {
        // These files import nothing from each other, so each import in the graph comes from the
        // code under test.
        Write("Base.cs", "namespace P;\npublic static class Base { }\n");
        Write("Low/Thing.cs", "namespace P.Low;\npublic class Thing { }\n");
        Write("Mid/Other.cs", "namespace P.Mid;\npublic class Other { }\n");
        Write("Noise/Unused.cs", "namespace P.Noise;\npublic class Unused { }\n");
        Write("Top/Nested/X.cs", "namespace P.Top.Nested;\nclass X { }\n");
        // If the obj folder were read, this file would show up as a folder of its own.
        Write("obj/Generated.cs", "namespace P.Top;\nusing P.Noise;\n");
        return FolderGraph.Read(_dir, "P");
    }

    [Theory]
    [InlineData("using P.Low;", "Low")]
    [InlineData("using static P.Low.Thing;", "Low")]
    [InlineData("using Alias = P.Low.Thing;", "Low")]
    [InlineData("class A { P.Low.Thing? t; }", "Low")]
    [InlineData("class A { string s = $\"{P.Low.Thing.Name}\"; }", "Low")]
    [InlineData("using P;", FolderGraph.Root)]
    [InlineData("class A { int n = Base.Count; }", FolderGraph.Root)]
    [InlineData("class A { int n = P.Base.Count; }", FolderGraph.Root)]
    public void An_import_is_seen_in_every_form_the_compiler_reads(string code, string imported)
    {
        // The namespace line names Top itself, and a folder's import of itself is not recorded.
        // For `using P.Low;` the name after P is a known folder, which gives Top to Low; `using
        // P;` has no name after it and gives the root.
        Write("Top/A.cs", "namespace P.Top;\n" + code + "\n");
        var graph = Read();
        Assert.True(graph.HasImport("Top", imported), $"{code} imports {imported}");
        Assert.Equal("Top/A.cs", graph.Imports.Single(i => i.From == "Top" && i.To == imported).File);
    }

    /// <summary>
    /// The interpolated case keeps only the 1 from its braces, and P.Top.Nested counts as Top, the
    /// folder the file is already in.
    /// </summary>
    [Theory]
    [InlineData("// using P.Noise;")]
    [InlineData("/* P.Noise.Unused */ class A { }")]
    [InlineData("class A { string s = \"P.Noise.Unused\"; }")]
    [InlineData("class A { string s = @\"P.Noise\"\"Unused\"; }")]
    [InlineData("class A { string s = $\"P.Noise.{1}\"; }")]
    [InlineData("class A { string s = \"Base\"; }")]
    [InlineData("class A { P.Top.Nested.X? x; }")]
    public void Comments_texts_subfolders_and_generated_files_import_nothing(string code)
    {
        Write("Top/A.cs", "namespace P.Top;\n" + code + "\n");
        var graph = Read();
        Assert.Empty(graph.Imports);
        Assert.DoesNotContain("obj", graph.Folders);
    }

    [Fact]
    public void A_circle_is_found_and_leaving_out_one_of_its_imports_breaks_it()
    {
        Write("Low/Up.cs", "namespace P.Low;\nusing P.Mid;\n");
        Write("Mid/Down.cs", "namespace P.Mid;\nusing P.Top;\n");
        Write("Top/Down.cs", "namespace P.Top;\nusing P.Low;\n");
        var graph = Read();
        // The circle runs Low, Mid, Top and back to Low; the group comes back sorted by name, not
        // in import order.
        Assert.Equal(["Low", "Mid", "Top"], Assert.Single(graph.Cycles(new HashSet<(string, string)>())));
        // Without Low to Mid, what remains is Mid to Top to Low, a chain with no way back.
        Assert.Empty(graph.Cycles(new HashSet<(string, string)> { ("Low", "Mid") }));
        Assert.True(graph.Reaches("Mid", "Low"));
        Assert.False(graph.Reaches("Noise", "Low"));
    }
}
