/*
 * Reads the C# files under src, leaving out build output, and fails with a list of the files, and
 * of the partial types summed over their files, that have more lines than MostLines.
 */
namespace Aisles.Tests.Architecture;

using System.Text.RegularExpressions;

/// <summary>A class that outgrows a screenful or two is doing more than one job: split it by what it does.</summary>
public partial class FileLengthTests
{
    const int MostLines = 400;

    [Fact]
    public void No_source_file_or_partial_class_runs_over_four_hundred_lines()
    {
        var files = Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .Select(f => (File: f, Lines: File.ReadAllLines(f)))
            .ToList();
        // The limit itself is allowed: 400 lines pass and 401 fail.
        var tooLong = files.Where(f => f.Lines.Length > MostLines).Select(f => $"{Path.GetFileName(f.File)}: {f.Lines.Length}").ToList();
        // The parts of a partial class count together.
        var partials = files
            .SelectMany(f => f.Lines.Select(l => PartialClass().Match(l)).Where(m => m.Success).Select(m => (Name: Path.GetDirectoryName(f.File) + "/" + m.Groups[1].Value, f.Lines.Length)))
            .GroupBy(p => p.Name)
            .Where(g => g.Count() > 1 && g.Sum(p => p.Length) > MostLines)
            .Select(g => $"partial {Path.GetFileName(g.Key)}: {g.Sum(p => p.Length)}");
        var all = tooLong.Concat(partials).ToList();
        Assert.True(all.Count == 0, $"over {MostLines} lines:\n" + string.Join("\n", all));
    }

    /// <summary>
    /// Captures the type's name, which is joined with its directory, so equal names in different
    /// folders stay apart. Two 250-line files with the same partial class in one folder add up to
    /// 500 and are reported, though each passes alone.
    /// </summary>
    [GeneratedRegex(@"\bpartial\s+(?:class|record|struct)\s+(\w+)")]
    private static partial Regex PartialClass();
}
