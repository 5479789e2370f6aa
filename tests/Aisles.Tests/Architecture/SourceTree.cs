namespace Aisles.Tests.Architecture;

/// <summary>The checkout the tests were built from, found from the test binaries upwards.</summary>
internal static class SourceTree
{
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Aisles.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("the sources are not above " + AppContext.BaseDirectory);
    }
}
