namespace Aisles.Platform.Storage;

/// <summary>The four kinds of value a preference can hold; their names are the database's type column.</summary>
internal enum PrefType
{
    Int,
    Bool,
    Float,
    Text,
}

/// <summary>One stored value, kept unboxed so a read costs a dictionary lookup.</summary>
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

    public static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Bool => "bool",
        PrefType.Float => "float",
        _ => "text",
    };

    /// <summary>The value as the database column holds it; a NaN float goes in as NULL, as SQLite stores NaN anyway.</summary>
    public object ToColumn() => Type switch
    {
        PrefType.Int => (long)Int,
        PrefType.Bool => Int == 0 ? 0L : 1L,
        PrefType.Float => float.IsNaN(Float) ? DBNull.Value : (double)Float,
        _ => Text!,
    };

    /// <summary>Reads a row back; false when the type name is unknown or the value does not fit it.</summary>
    public static bool TryFromColumn(string type, object column, out PrefValue value)
    {
        value = default;
        switch (type)
        {
            case "int" when column is long l && l >= int.MinValue && l <= int.MaxValue:
                value = OfInt((int)l);
                return true;
            case "bool" when column is long b:
                value = OfBool(b != 0);
                return true;
            case "float" when column is double d:
                value = OfFloat((float)d);
                return true;
            case "float" when column is long fl:
                value = OfFloat(fl);
                return true;
            case "float" when column is DBNull:
                value = OfFloat(float.NaN);
                return true;
            case "text" when column is string s:
                value = OfText(s);
                return true;
            default:
                return false;
        }
    }
}
