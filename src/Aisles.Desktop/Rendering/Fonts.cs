namespace Aisles.Desktop.Rendering;

using Raylib_cs;

/// <summary>
/// The bold rounded type the game writes in: DejaVu Sans Bold from the system or the release, else
/// raylib's own. Rasterising its glyphs and shrinking their atlas take a while, so they can be begun
/// on a worker thread while the window opens; only the upload waits for the window.
/// </summary>
public static unsafe class Fonts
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

    // raylib's own padding round each glyph in the atlas, and its count of glyphs when none are named (space to tilde).
    const int Padding = 4;
    const int GlyphCount = 95;

    static Task<Glyphs?>? _pending;
    static int _pendingSize;

    /// <summary>Starts rasterising the bold font at a pixel size on a worker thread; needs no window.</summary>
    public static void Prepare(int pixelSize)
    {
        _pendingSize = pixelSize;
        _pending = Task.Run(() => Rasterise(pixelSize));
    }

    /// <summary>Loads the bold font rasterised at a pixel size, filtered for scaling; raylib's default font if none is found.</summary>
    public static Font LoadBold(int pixelSize)
    {
        var glyphs = _pending != null && _pendingSize == pixelSize ? _pending.Result : Rasterise(pixelSize);
        _pending = null;
        if (glyphs is not { } g) return Raylib.GetFontDefault();
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)g.Infos,
            Recs = (Rectangle*)g.Recs,
            Texture = TextureCache.UploadWithMipmaps(g.Atlas),
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    // The glyphs and their atlas, made on the CPU alone as raylib's font loader makes them.
    static Glyphs? Rasterise(int pixelSize)
    {
        for (var i = 0; i < Candidates.Length; i++)
        {
            if (!File.Exists(Candidates[i])) continue;
            var data = File.ReadAllBytes(Candidates[i]);
            GlyphInfo* glyphs;
            fixed (byte* bytes = data) glyphs = Raylib.LoadFontData(bytes, data.Length, pixelSize, null, 0, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, pixelSize, Padding, 0);
            // Each glyph keeps its picture cut from the atlas, as raylib's loader leaves it.
            for (var c = 0; c < GlyphCount; c++)
            {
                Raylib.UnloadImage(glyphs[c].Image);
                glyphs[c].Image = Raylib.ImageFromImage(atlas, recs[c]);
            }
            // The smaller sizes are made here too, off the window's thread.
            Raylib.ImageMipmaps(&atlas);
            return new Glyphs((nint)glyphs, (nint)recs, atlas);
        }
        return null;
    }

    readonly record struct Glyphs(nint Infos, nint Recs, Image Atlas);
}
