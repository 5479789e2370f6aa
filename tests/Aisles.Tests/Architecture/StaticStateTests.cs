/*
 * Runs the StaticState search over both projects, where it must find nothing outside its Allowed
 * list, and over single lines of code, which pin down what its patterns catch and what they pass
 * over.
 */
namespace Aisles.Tests.Architecture;

/// <summary>Neither the game nor the engine keeps state that outlives its world.</summary>
public class StaticStateTests
{
    [Theory]
    [InlineData("Aisles.Game")]
    [InlineData("Aisles.Platform")]
    public void Nothing_but_the_listed_places_keeps_state_for_the_whole_process(string project)
    {
        var found = StaticState.InProject(project);
        Assert.True(found.Count == 0, "state shared by every world; make it the world's (World.Services):\n" + string.Join("\n", found));
    }

    /// <summary>
    /// A null expectation means the line must not be reported: constants, read-only arrays and
    /// frozen sets, computed properties, methods and comments.
    /// </summary>
    [Theory]
    [InlineData("static int _count;", "T._count")]
    [InlineData("[ThreadStatic] static World? _current;", "T._current")]
    [InlineData("public static GameManager? Instance { get; private set; }", "T.Instance")]
    [InlineData("public static string Ads { get; set; } = \"ok\";", "T.Ads")]
    [InlineData("static readonly List<Bin> Bins = new();", "T.Bins")]
    [InlineData("static readonly Dictionary<Texture, Sprite> Sprites = new();", "T.Sprites")]
    [InlineData("static readonly StringBuilder Builder = new();", "T.Builder")]
    [InlineData("public static Action? OnInitialized;", "T.OnInitialized")]
    [InlineData("const int Hour = 3600;", null)]
    [InlineData("static readonly string[] Names = [\"a\"];", null)]
    [InlineData("static readonly FrozenSet<string> Members = Make();", null)]
    [InlineData("public static Camera? Main => World.CurrentOrNull?.Services.Find<Camera>();", null)]
    [InlineData("static int Count(int a) => a;", null)]
    [InlineData("static readonly Action<Product> ToPool = static p => p.Return();", null)]
    [InlineData("// static int _count;", null)]
    public void The_search_sees_each_form_of_shared_state(string line, string? expected)
    {
        // The search works line by line and puts the enclosing type's name in front, so the sample
        // stands on a line of its own inside T: `static int _count;` comes back as T._count.
        var found = StaticState.Find("sealed class T\n{\n" + line + "\n}\n").ToList();
        if (expected == null) Assert.Empty(found);
        else Assert.Equal(expected, Assert.Single(found));
    }
}
