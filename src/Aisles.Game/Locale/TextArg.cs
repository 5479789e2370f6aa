namespace Aisles.Game.Locale;

/// <summary>A value put into a text's {placeholder}: a number, an amount of money or a word.</summary>
public readonly record struct TextArg(string Name, long Number, string? Word, bool IsMoney)
{
    public static TextArg Count(long value) => new("count", value, null, false);

    public static TextArg Of(string name, long value) => new(name, value, null, false);

    public static TextArg Money(long value) => new("money", value, null, true);

    public static TextArg Text(string name, string word) => new(name, 0, word, false);
}
