namespace Aisles.Tests.Architecture;

using System.Text.RegularExpressions;

/// <summary>
/// Which folder of a project imports which, read from its sources the way a reader sees them:
/// using lines and fully qualified names of the project's namespaces, and the bare names of the
/// types in the project's base namespace, which every folder sees without a using. Comments and
/// texts do not count. A folder is the first directory under the project; its subfolders are part of it.
/// </summary>
internal sealed partial class FolderGraph
{
    /// <summary>The files directly in the project directory, in its base namespace.</summary>
    public const string Root = "(root)";

    readonly SortedDictionary<string, SortedDictionary<string, string>> _imports = new(StringComparer.Ordinal);

    FolderGraph(IEnumerable<string> folders)
    {
        foreach (var folder in folders) _imports[folder] = new SortedDictionary<string, string>(StringComparer.Ordinal);
    }

    public IEnumerable<string> Folders => _imports.Keys;

    /// <summary>Every import of one folder by another, with the first file (relative path) that makes it.</summary>
    public IEnumerable<(string From, string To, string File)> Imports =>
        _imports.SelectMany(f => f.Value.Select(t => (f.Key, t.Key, t.Value)));

    public bool HasImport(string from, string to) => _imports.TryGetValue(from, out var to2) && to2.ContainsKey(to);

    public static FolderGraph Read(string projectDirectory, string rootNamespace)
    {
        var files = Directory.EnumerateFiles(projectDirectory, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(projectDirectory, path).Replace('\\', '/'))
            .Where(rel => !rel.StartsWith("obj/", StringComparison.Ordinal) && !rel.StartsWith("bin/", StringComparison.Ordinal))
            .OrderBy(rel => rel, StringComparer.Ordinal)
            .Select(rel => (Rel: rel, Folder: FolderOf(rel), Code: Strip(File.ReadAllText(Path.Combine(projectDirectory, rel)))))
            .ToList();
        var graph = new FolderGraph(files.Select(f => f.Folder).Distinct());
        var rootTypes = files.Where(f => f.Folder == Root)
            .SelectMany(f => TopLevelType().Matches(f.Code).Select(m => m.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
        var qualified = new Regex(@"\b" + Regex.Escape(rootNamespace) + @"(?:\.(\w+))?\b");
        foreach (var (rel, folder, code) in files)
        {
            foreach (Match m in qualified.Matches(code))
            {
                var next = m.Groups[1];
                if (!next.Success)
                {
                    // `using Base;` or `Base.Type` for a type of the base namespace.
                    graph.Add(folder, Root, rel);
                }
                else if (graph._imports.ContainsKey(next.Value))
                {
                    graph.Add(folder, next.Value, rel);
                }
                else if (rootTypes.Contains(next.Value))
                {
                    graph.Add(folder, Root, rel);
                }
            }
            if (folder == Root) continue;
            foreach (Match word in Word().Matches(code))
            {
                if (!rootTypes.Contains(word.Value)) continue;
                graph.Add(folder, Root, rel);
                break;
            }
        }
        return graph;
    }

    /// <summary>The groups of folders that import each other round a circle, leaving out the given imports.</summary>
    public List<List<string>> Cycles(ISet<(string From, string To)> leftOut)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var cycles = new List<List<string>>();
        var next = 0;

        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in _imports[v].Keys)
            {
                if (leftOut.Contains((v, w)) || !_imports.ContainsKey(w)) continue;
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                {
                    low[v] = Math.Min(low[v], index[w]);
                }
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do
            {
                x = stack.Pop();
                onStack.Remove(x);
                group.Add(x);
            }
            while (x != v);
            if (group.Count > 1) cycles.Add(group.OrderBy(g => g, StringComparer.Ordinal).ToList());
        }

        foreach (var folder in _imports.Keys)
        {
            if (!index.ContainsKey(folder)) Visit(folder);
        }
        return cycles;
    }

    /// <summary>Whether a chain of imports leads from one folder to another.</summary>
    public bool Reaches(string from, string to)
    {
        var seen = new HashSet<string> { from };
        var todo = new Queue<string>(seen);
        while (todo.Count > 0)
        {
            foreach (var next in _imports[todo.Dequeue()].Keys)
            {
                if (next == to) return true;
                if (_imports.ContainsKey(next) && seen.Add(next)) todo.Enqueue(next);
            }
        }
        return false;
    }

    void Add(string from, string to, string file)
    {
        if (from != to) _imports[from].TryAdd(to, file);
    }

    static string FolderOf(string rel)
    {
        var slash = rel.IndexOf('/');
        return slash < 0 ? Root : rel[..slash];
    }

    /// <summary>
    /// The code without comments, texts and characters, so that only names the compiler reads
    /// remain; what an interpolated text computes stays.
    /// </summary>
    static string Strip(string code) => Noise().Replace(code, m =>
        m.Value.StartsWith('$') ? " " + string.Join(" ", Hole().Matches(m.Value).Select(h => h.Groups[1].Value)) + " " : " ");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|\$@?""(?:\{\{|\}\}|\{[^}]*\}|\\.|[^""\\])*""|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex Noise();

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|file)\s+)*(?:class|struct|record(?:\s+struct)?|interface|enum)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Word();
}
