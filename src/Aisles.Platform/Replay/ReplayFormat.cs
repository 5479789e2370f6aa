namespace Aisles.Platform.Replay;

using System.Globalization;
using System.Text;

/// <summary>
/// The replay file: gzip-compressed lines. A header ("aisles-replay 1", the seed, the draws, the
/// options and the store's rows, texts in base64), then "frames", one line a frame holding only what
/// changed since the frame before ("." for nothing), then "end" and the count of frames.
/// </summary>
internal static class ReplayFormat
{
    public const string Magic = "aisles-replay";
    public const int Version = 1;
    public static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static string B64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    public static string FromB64(string s) => Encoding.UTF8.GetString(Convert.FromBase64String(s));

    public static string F(float f) => f.ToString("R", C);

    public static float ParseF(string s) => float.Parse(s, NumberStyles.Float, C);
}
