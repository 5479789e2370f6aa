/*
 * Holds the language tables against each other and against the places that name their keys. One
 * test compares English with German; another gathers keys from the game's C# sources and JSON data
 * and looks them up in English alone, leaning on the first for German. Both collect what they find
 * and assert once at the end, so a single run reports the whole list. The source scan needs the
 * repository's folder layout around the test output.
 */
namespace Aisles.Tests.Locale;

using System.Text.Json;
using System.Text.RegularExpressions;
using Aisles.Game.Locale;
using Aisles.Platform.Storage;

/// <summary>Both languages' tables: the same keys, the same plural forms, the same placeholders, and every key the game asks for.</summary>
public class StringTablesTests
{
    static readonly Regex Placeholder = new(@"\{([a-z]+)\}", RegexOptions.Compiled);

    /// <summary>
    /// A set, so order and repetition do not count and a translation may move its placeholders.
    /// Only lower-case letters match: "{total}" gives "total", while "{Total}" is not seen.
    /// </summary>
    static SortedSet<string> Placeholders(string text) => new(Placeholder.Matches(text).Select(m => m.Groups[1].Value));

    [Fact]
    public void Every_key_is_in_both_languages_with_the_same_forms_and_placeholders()
    {
        var english = StringTable.Load(Language.English);
        var german = StringTable.Load(Language.German);
        var faults = new List<string>();
        foreach (var key in english.Keys.Union(german.Keys))
        {
            if (!english.TryGet(key, out var en)) { faults.Add($"{key}: no English"); continue; }
            if (!german.TryGet(key, out var de)) { faults.Add($"{key}: no German"); continue; }
            if (en.Other.Length == 0 || de.Other.Length == 0) faults.Add($"{key}: empty");
            if ((en.One == null) != (de.One == null)) faults.Add($"{key}: plural forms differ");
            if (!Placeholders(en.Other).SetEquals(Placeholders(de.Other))) faults.Add($"{key}: placeholders differ");
            // Compared only when both have a singular; a form on one side alone is already
            // reported above.
            if (en.One != null && de.One != null && !Placeholders(en.One).SetEquals(Placeholders(de.One))) faults.Add($"{key}: singular placeholders differ");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void Every_key_the_code_and_the_data_name_is_in_the_tables()
    {
        var english = StringTable.Load(Language.English);
        // First segments of the known keys, "settings" from "settings.title". They tell keys from
        // other dotted literals: "prefs.db" is ignored unless some key begins with "prefs.".
        var prefixes = english.Keys.Select(k => k.Split('.')[0]).ToHashSet();
        // Five levels up from the output folder: framework, configuration and bin, then the test
        // project and tests, to the repository root.
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Aisles.Game"));
        // Matches only a whole literal with a dot inside, such as "level.label". A key joined at
        // run time escapes it, since "achievement." ends in its dot, so the achievement keys are
        // rebuilt from their data below.
        var literal = new Regex("\"([a-z][a-zA-Z]*(?:\\.[a-zA-Z0-9]+)+)\"");
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        foreach (Match m in literal.Matches(File.ReadAllText(file)))
        {
            var key = m.Groups[1].Value;
            if (prefixes.Contains(key[..key.IndexOf('.')]) && !english.TryGet(key, out _)) missing.Add($"{key} ({Path.GetFileName(file)})");
        }
        foreach (var data in new[] { "TasksFoodShop", "TasksClothesShop" })
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources.Root, "Data", data + ".json")));
            foreach (var task in doc.RootElement.GetProperty("tasks").EnumerateArray())
            {
                // An absent or null key goes through the same lookup instead of throwing, and the
                // message names the task by its description.
                var key = task.TryGetProperty("key", out var k) ? k.GetString() ?? "" : "";
                if (!english.TryGet(key, out _)) missing.Add($"{data}: task \"{task.GetProperty("description").GetString()}\" has no key in the tables");
            }
        }
        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources.Root, "Data", "Achievements.json"))))
            foreach (var a in doc.RootElement.GetProperty("achievements").EnumerateArray())
            foreach (var part in new[] { "title", "text" })
            {
                var key = "achievement." + a.GetProperty("id").GetString() + "." + part;
                if (!english.TryGet(key, out _)) missing.Add(key);
            }
        Assert.True(missing.Count == 0, string.Join("; ", missing));
    }

    /// <summary>
    /// A number, a form object with "one" but no "other", and JSON cut off in the middle: each must
    /// surface as DataAssetException, not as the parser's own exception.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 3}")]
    [InlineData("{\"a\": {\"one\": \"x\"}}")]
    [InlineData("{\"a\": ")]
    public void A_table_with_a_value_that_is_no_text_fails_to_load_naming_its_file(string json)
    {
        var e = Assert.Throws<DataAssetException>(() => StringTable.Parse(json, "Strings.xx.json"));
        Assert.Equal("Strings.xx.json", e.File);
    }
}
