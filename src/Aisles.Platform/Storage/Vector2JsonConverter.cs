/*
 * Converts a Vector2 to and from a JSON object through VectorJson, where a letter's position in
 * "xy" decides which component it names.
 */
namespace Aisles.Platform.Storage;

using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Vector2 as {"x","y"}.</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[2];
        // {"Y":2,"x":1} fills c with 1, 2; a repeated member overwrites the earlier value.
        VectorJson.Read(ref reader, "xy", c, options);
        return new Vector2(c[0], c[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y], "xy");
}
