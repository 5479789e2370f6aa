/*
 * Converts a Vector3 to and from a JSON object by giving VectorJson three floats and the letters
 * "xyz", which pair up by position.
 */
namespace Aisles.Platform.Storage;

using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Vector3 as {"x","y","z"}.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[3];
        VectorJson.Read(ref reader, "xyz", c, options);
        return new Vector3(c[0], c[1], c[2]);
    }

    /// <summary>
    /// Values must stay in "xyz" order; a NaN component is written as the string "NaN", which Read
    /// accepts.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y, value.Z], "xyz");
}
