namespace Aisles.Game.Locale;

using System.Globalization;

/// <summary>The languages the game ships in.</summary>
public enum Language
{
    English,
    German,
}

/// <summary>Codes, names and number formats of the languages.</summary>
public static class Languages
{
    public static readonly Language[] All = [Language.English, Language.German];

    /// <summary>The code saved in the store and in the table's file name.</summary>
    public static string Code(Language language) => language == Language.German ? "de" : "en";

    /// <summary>The language of a saved code or a locale name ("de", "de_DE.UTF-8", "en-GB"), English when it is none we ship.</summary>
    public static Language FromLocale(string? name) =>
        name != null && name.Length >= 2 && (name[0] == 'd' || name[0] == 'D') && (name[1] == 'e' || name[1] == 'E')
        && (name.Length == 2 || !char.IsLetter(name[2]))
            ? Language.German
            : Language.English;

    /// <summary>
    /// The system's language: the UI culture when the runtime knows one, else the locale
    /// variables (the program runs without culture data, so the variables are what it has).
    /// </summary>
    public static Language FromSystem()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (culture.Length > 0) return FromLocale(culture);
        foreach (var variable in LocaleVariables)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return Language.English;
    }

    static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    static readonly NumberFormatInfo EnglishNumbers = Numbers(",", ".");
    static readonly NumberFormatInfo GermanNumbers = Numbers(".", ",");

    /// <summary>How the language writes numbers: German groups thousands with "." and writes decimals with ",".</summary>
    public static NumberFormatInfo NumberFormat(Language language) => language == Language.German ? GermanNumbers : EnglishNumbers;

    static NumberFormatInfo Numbers(string group, string decimals)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = group;
        format.NumberDecimalSeparator = decimals;
        return NumberFormatInfo.ReadOnly(format);
    }
}
