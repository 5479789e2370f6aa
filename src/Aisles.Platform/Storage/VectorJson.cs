namespace Aisles.Platform.Storage;

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes the components of a vector object such as {"x":1,"y":2,"z":3}.</summary>
internal static class VectorJson
{
    /// <summary>
    /// Fills <paramref name="components"/> from the members named by <paramref name="names"/> (one
    /// letter each). Other members are skipped, unless the options refuse members a type does not
    /// have: then, as in the record around it, such a member is an error.
    /// </summary>
    public static void Read(ref Utf8JsonReader reader, string names, scoped Span<float> components, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected an object with the members {Members(names)}");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var index = -1;
            if (reader.ValueSpan.Length == 1 && !reader.ValueIsEscaped)
                index = names.IndexOf(char.ToLowerInvariant((char)reader.ValueSpan[0]));
            if (index < 0 && options.UnmappedMemberHandling == JsonUnmappedMemberHandling.Disallow)
                throw new JsonException($"\"{reader.GetString()}\" is not one of the members {Members(names)}");
            reader.Read();
            if (index < 0) reader.Skip();
            else components[index] = ReadNumber(ref reader);
        }
    }

    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> components, string names)
    {
        writer.WriteStartObject();
        for (var i = 0; i < components.Length; i++)
        {
            // For names "xyz", 'x' - 'w' is 1, which picks "x"; a letter outside w to z would
            // index out of range.
            var name = Names[names[i] - 'w'];
            var value = components[i];
            if (float.IsFinite(value)) writer.WriteNumber(name, value);
            else writer.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        }
        writer.WriteEndObject();
    }

    // Indexed by letter - 'w', so "w", "x", "y", "z".
    static readonly string[] Names = ["w", "x", "y", "z"];

    static float ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number)) return number;
        if (reader.TokenType == JsonTokenType.String &&
            reader.GetString() is { } s && (s == "NaN" || s == "Infinity" || s == "-Infinity"))
            return float.Parse(s, CultureInfo.InvariantCulture);
        throw new JsonException("expected a number");
    }

    static string Members(string names) => "\"" + string.Join("\", \"", names.ToCharArray()) + "\"";
}
