namespace Aisles.Desktop.Rendering;

using Raylib_cs;

/// <summary>The bold rounded type the game writes in: DejaVu Sans Bold from the system or the release, else raylib's own.</summary>
public static class Fonts
{
    static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        // A release carries its own copy, for systems that have none (Windows, macOS).
        Path.Combine(AppContext.BaseDirectory, "Data", "DejaVuSans-Bold.ttf"),
    ];

    /// <summary>Loads the bold font rasterised at a pixel size, filtered for scaling; raylib's default font if none is found.</summary>
    public static Font LoadBold(int pixelSize)
    {
        for (var i = 0; i < Candidates.Length; i++)
        {
            if (!File.Exists(Candidates[i])) continue;
            var font = Raylib.LoadFontEx(Candidates[i], pixelSize, null!, 0);
            if (font.Texture.Id == 0) continue;
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return font;
        }
        return Raylib.GetFontDefault();
    }
}
