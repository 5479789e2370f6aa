namespace Aisles.Platform.Storage;

using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads and writes plain records as JSON: public fields and settable properties by their declared
/// names, matched exactly (records pair a field "maxSize" with a read-only "MaxSize"), vectors as {"x","y","z"}, rotations as
/// {"x","y","z","w"}, enumerations as numbers. Missing members keep the record's initial values;
/// <see cref="TryRead{T}"/> ignores members the type does not have, <see cref="TryReadExact{T}"/>
/// refuses them, for saved records, where a garbled name would otherwise lose its value unseen.
/// </summary>
public static class Json
{
    // One options object: System.Text.Json keeps each type's reflected shape in it after first use.
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new Vector2JsonConverter(), new Vector3JsonConverter(), new QuaternionJsonConverter() },
    };

    static readonly JsonSerializerOptions ExactOptions = new(Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Writes a vector value as <see cref="Write{T}"/> does inside a record, for writers that build records by hand.</summary>
    public static void WriteValue(Utf8JsonWriter writer, Vector3 value) =>
        VectorJson.Write(writer, [value.X, value.Y, value.Z], "xyz");

    /// <summary>Writes a rotation value as <see cref="Write{T}"/> does inside a record.</summary>
    public static void WriteValue(Utf8JsonWriter writer, Quaternion value) =>
        VectorJson.Write(writer, [value.X, value.Y, value.Z, value.W], "xyzw");

    /// <summary>
    /// Parses <paramref name="text"/> as a <typeparamref name="T"/>. On failure returns false with an error
    /// that names the line and byte (both from 1) and the member path; it never throws.
    /// </summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value, out string error) =>
        Read(text, Options, out value, out error);

    /// <summary>As <see cref="TryRead{T}"/>, but a member the type does not have is an error that names it.</summary>
    public static bool TryReadExact<T>(string? text, [NotNullWhen(true)] out T? value, out string error) =>
        Read(text, ExactOptions, out value, out error);

    static bool Read<T>(string? text, JsonSerializerOptions options, [NotNullWhen(true)] out T? value, out string error)
    {
        value = default;
        if (text == null)
        {
            error = "there is no text to read";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException ex)
        {
            error = Describe(ex);
            return false;
        }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = ex.Message;
            return false;
        }
        if (value == null)
        {
            error = "the text is null where a " + typeof(T).Name + " was expected";
            return false;
        }
        error = "";
        return true;
    }

    static string Describe(JsonException ex)
    {
        var message = ex.Message;
        // The reader appends its own zero-based position; the error gives it once, counted from 1.
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        var where = ex.LineNumber is { } line
            ? $"line {line + 1}, byte {(ex.BytePositionInLine ?? 0) + 1}"
            : "unknown position";
        return string.IsNullOrEmpty(ex.Path) ? $"{where}: {message}" : $"{where} (at {ex.Path}): {message}";
    }
}
