namespace Aisles.Game.Locale;

using System.Globalization;
using System.Text;
using Aisles.Game.Persistence;
using Aisles.Platform;
using Aisles.Platform.Storage;

/// <summary>
/// Every text a player reads, by key, in the chosen language. The choice is kept in the store;
/// a store without one follows the system's language. Changing it bumps <see cref="Version"/>
/// and writes the texts on screen again; the others follow when they are next shown.
/// </summary>
public static class Strings
{
    // What each world chose and read; a world reads its store's choice the first time it is asked.
    sealed class Chosen
    {
        public Language Language;
        public int Version;
        public bool Read;
        public readonly Dictionary<Language, StringTable> Tables = new();
        public readonly StringBuilder Builder = new();
    }

    /// <summary>Bumped on every change of language, so a text knows whether it is stale.</summary>
    public static int Version => State.Version;

    public static Language Current => State.Language;

    /// <summary>Switches the language, keeps the choice and rewrites the texts on screen.</summary>
    public static void Use(Language language)
    {
        var state = State;
        World.CurrentOrNull?.Store.SetString(SaveKeys.Language, Languages.Code(language));
        if (language == state.Language) return;
        state.Language = language;
        state.Version++;
        Localized.RefreshShown();
    }

    /// <summary>The language after the current one, for the settings' switch.</summary>
    public static Language Next(Language language) => Languages.All[(Array.IndexOf(Languages.All, language) + 1) % Languages.All.Length];

    /// <summary>The table of a language, read once per run.</summary>
    public static StringTable Table(Language language)
    {
        var tables = State.Tables;
        if (!tables.TryGetValue(language, out var table)) tables[language] = table = StringTable.Load(language);
        return table;
    }

    /// <summary>Forgets the tables read, so the next text reads its file again.</summary>
    public static void Reload() => State.Tables.Clear();

    /// <summary>The text of a key; a missing key shows as itself, so it is seen rather than hidden.</summary>
    public static string Get(string key) => Table(Current).TryGet(key, out var e) ? e.Other : key;

    public static string Format(string key, TextArg a) => Format(Current, key, a, default, 1);

    public static string Format(string key, TextArg a, TextArg b) => Format(Current, key, a, b, 2);

    /// <summary>A whole number as the language writes it: 12,345 or 12.345.</summary>
    public static string Number(long value) => Number(Current, value);

    /// <summary>Below a thousand there is nothing to group, and the runtime keeps the small ones made, so a dialog shown again makes no string.</summary>
    static string Number(Language language, long value) => value is > -1000 and < 1000
        ? value.ToString(CultureInfo.InvariantCulture)
        : value.ToString("N0", Languages.NumberFormat(language));

    /// <summary>An amount of money as the language writes it: $12,345 or 12.345 $.</summary>
    public static string Money(long value) => Money(Current, value);

    public static string Money(Language language, long value)
    {
        var number = Number(language, value);
        return Table(language).TryGet("money", out var e) ? e.Other.Replace("{amount}", number, StringComparison.Ordinal) : number;
    }

    /// <summary>
    /// The key's text in a language with its placeholders filled; a counted text takes its form
    /// from the argument named "count" (or the first number).
    /// </summary>
    public static string Format(Language language, string key, TextArg a, TextArg b, int args)
    {
        if (!Table(language).TryGet(key, out var entry)) return key;
        var template = entry.Other;
        if (entry.One != null && CountOf(a, b, args) == 1) template = entry.One;
        var builder = State.Builder;
        builder.Clear();
        for (var i = 0; i < template.Length; i++)
        {
            var c = template[i];
            var end = c == '{' ? template.IndexOf('}', i + 1) : -1;
            if (end < 0)
            {
                builder.Append(c);
                continue;
            }
            var name = template.AsSpan(i + 1, end - i - 1);
            if (args >= 1 && name.SequenceEqual(a.Name)) Append(builder, language, a);
            else if (args >= 2 && name.SequenceEqual(b.Name)) Append(builder, language, b);
            else builder.Append(template, i, end - i + 1);
            i = end;
        }
        return builder.ToString();
    }

    static long CountOf(TextArg a, TextArg b, int args)
    {
        if (args >= 1 && a.Name == "count") return a.Number;
        if (args >= 2 && b.Name == "count") return b.Number;
        return args >= 1 && a.Word == null ? a.Number : 0;
    }

    static void Append(StringBuilder builder, Language language, TextArg arg)
    {
        if (arg.IsKey) builder.Append(Table(language).TryGet(arg.Word!, out var e) ? e.Other : arg.Word);
        else if (arg.Word != null) builder.Append(arg.Word);
        else if (arg.IsMoney) builder.Append(Money(language, arg.Number));
        else builder.Append(Number(language, arg.Number));
    }

    // Without a world (a tool reading the tables) nothing is kept between calls.
    static Chosen State
    {
        get
        {
            var world = World.CurrentOrNull;
            var state = world == null ? new Chosen() : world.Services.GetOrAdd<Chosen>();
            if (state.Read) return state;
            state.Read = true;
            state.Version = 1;
            var saved = world?.Store.GetString(SaveKeys.Language, "") ?? "";
            state.Language = saved.Length > 0 ? Languages.FromLocale(saved) : Languages.FromSystem();
            return state;
        }
    }
}
