namespace Aisles.Tests.Architecture;

using System.Text.RegularExpressions;

/// <summary>
/// Finds state a whole process would share: static fields and settable static properties, and
/// static read-only fields that hold a collection someone can still add to. State belongs to a
/// world (its services), so that two worlds, in two tests at once, never see each other's.
/// </summary>
internal static partial class StaticState
{
    /// <summary>What may stay, each with its reason.</summary>
    public static readonly (string Where, string Reason)[] Allowed =
    [
        ("World._current", "the running world of each thread, through which the static facades find it"),
        ("Resources.Root", "where the program is installed: one place for the whole process, moved only by a test"),
    ];

    public static IEnumerable<string> Find(string code)
    {
        // The types around each line, with the brace depth each one's body opened at.
        var types = new Stack<(string Name, int Depth)>();
        var depth = 0;
        foreach (var raw in code.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            var declared = TypeDeclaration().Match(line);
            if (declared.Success) types.Push((declared.Groups[1].Value, depth + 1));
            var type = types.Count > 0 ? types.Peek().Name : "";
            var found = Mutable().Match(line);
            if (found.Success) yield return type + "." + found.Groups["name"].Value;
            found = ReadonlyCollection().Match(line);
            if (found.Success) yield return type + "." + found.Groups["name"].Value;
            foreach (var c in line)
            {
                if (c == '{') depth++;
                else if (c == '}' && --depth < (types.Count > 0 ? types.Peek().Depth : 0)) types.Pop();
            }
        }
    }

    public static List<string> InProject(string project)
    {
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "src", project), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal)) continue;
            foreach (var where in Find(File.ReadAllText(file)))
                if (!Allowed.Any(a => a.Where == where)) found.Add($"{where} ({Path.GetFileName(file)})");
        }
        return found;
    }

    [GeneratedRegex(@"\b(?:class|struct|record|interface)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    // A static field (not const, not read-only) or a static property with a setter.
    [GeneratedRegex(@"^(?:\[ThreadStatic\]\s*)?(?:(?:public|internal|private|protected|new|volatile)\s+)*static\s+(?!readonly\b|class\b|partial\b|void\b|async\b|extern\b|implicit\b|explicit\b)[\w<>\[\]?,. ]+?\s+(?<name>\w+)\s*(?:=(?!>)|;|\{\s*get;\s*(?:private |internal |protected )?set;)")]
    private static partial Regex Mutable();

    [GeneratedRegex(@"^(?:(?:public|internal|private|protected|new)\s+)*static\s+readonly\s+(?:System\.Collections\.Generic\.|System\.Text\.)?(?:List|Dictionary|HashSet|SortedSet|SortedDictionary|Queue|Stack|LinkedList|StringBuilder)\b[^=]*?\s(?<name>\w+)\s*=")]
    private static partial Regex ReadonlyCollection();
}
