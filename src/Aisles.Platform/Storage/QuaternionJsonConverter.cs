/*
 * Hands both directions to VectorJson with the member letters "xyzw", whose order must match the
 * component order used here.
 */
namespace Aisles.Platform.Storage;

using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Quaternion as {"x","y","z","w"}.</summary>
internal sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[4];
        VectorJson.Read(ref reader, "xyzw", c, options);
        return new Quaternion(c[0], c[1], c[2], c[3]);
    }

    /// <summary>
    /// Json.WriteValue makes this same call for records built by hand, so change both together.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y, value.Z, value.W], "xyzw");
}
