namespace Aisles.Desktop.Ui;

using Color = Aisles.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

internal static class UiColor
{
    /// <summary>To raylib's bytes, with the alpha multiplied by a canvas group's.</summary>
    public static RColor ToRaylib(Color c, float alpha) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
