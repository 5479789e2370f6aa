namespace Aisles.Platform.Storage;

using System.Globalization;

/// <summary>The four kinds of value a preference can hold; their names are the database's type column.</summary>
public enum PrefType
{
    Int,
    Bool,
    Float,
    Text,
}

/// <summary>One value as a row of the file holds it, read back at open.</summary>
internal readonly struct PrefValue
{
    public readonly PrefType Type;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    PrefValue(PrefType type, int i, float f, string? text)
    {
        Type = type;
        Int = i;
        Float = f;
        Text = text;
    }

    public static PrefValue OfInt(int value) => new(PrefType.Int, value, 0f, null);

    public static PrefValue OfBool(bool value) => new(PrefType.Bool, value ? 1 : 0, 0f, null);

    public static PrefValue OfFloat(float value) => new(PrefType.Float, 0, value, null);

    public static PrefValue OfText(string value) => new(PrefType.Text, 0, 0f, value);

    /// <summary>
    /// Reads a row back, taking what converts without loss (a type name in other case, "85000" as
    /// text in an int row, 3.0 in an int row, a number in a text row); false for the rest.
    /// </summary>
    public static bool TryFromColumn(string type, object column, out PrefValue value)
    {
        value = default;
        switch (type.Trim().ToLowerInvariant())
        {
            case "int" when TryInt(column, out var i):
                value = OfInt(i);
                return true;
            case "bool" when TryInt(column, out var b) && b is 0 or 1 || TryBoolText(column, out b):
                value = OfBool(b != 0);
                return true;
            case "float" when TryFloat(column, out var f):
                value = OfFloat(f);
                return true;
            case "text" when column is string or long or double:
                value = OfText(Convert.ToString(column, CultureInfo.InvariantCulture)!);
                return true;
            default:
                return false;
        }
    }

    static bool TryInt(object column, out int value)
    {
        value = 0;
        switch (column)
        {
            case long l when l >= int.MinValue && l <= int.MaxValue:
                value = (int)l;
                return true;
            case double d when d >= int.MinValue && d <= int.MaxValue && Math.Floor(d) == d:
                value = (int)d;
                return true;
            case string s:
                return int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
            default:
                return false;
        }
    }

    static bool TryBoolText(object column, out int value)
    {
        value = 0;
        if (column is not string s) return false;
        if (bool.TryParse(s.Trim(), out var b))
        {
            value = b ? 1 : 0;
            return true;
        }
        return false;
    }

    static bool TryFloat(object column, out float value)
    {
        value = 0f;
        switch (column)
        {
            case double d:
                value = (float)d;
                return true;
            case long l when (long)(float)l == l:
                value = l;
                return true;
            case DBNull:
                value = float.NaN;
                return true;
            case string s:
                return float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                return false;
        }
    }
}
