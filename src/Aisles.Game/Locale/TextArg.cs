namespace Aisles.Game.Locale;

/// <summary>A value put into a text's {placeholder}: a number, an amount of money, a word, or the text of another key.</summary>
public readonly record struct TextArg(string Name, long Number, string? Word, bool IsMoney, bool IsKey = false)
{
    public static TextArg Count(long value) => new("count", value, null, false);

    public static TextArg Of(string name, long value) => new(name, value, null, false);

    public static TextArg Money(long value) => new("money", value, null, true);

    public static TextArg Text(string name, string word) => new(name, 0, word, false);

    /// <summary>Another key's text, read in the language the text is written in.</summary>
    public static TextArg Key(string name, string key) => new(name, 0, key, false, true);
}
