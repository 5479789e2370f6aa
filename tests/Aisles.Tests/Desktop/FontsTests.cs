/*
 * Loads the same typeface at the same size twice, once through Fonts after preparing it and once
 * directly through raylib, and compares the two. Font totals and atlas size come first, then each
 * codepoint's rectangle and metrics, then the measured size of a string. It is skipped without a
 * display or the font file.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Rendering;
using Raylib_cs;

/// <summary>The bold font rasterised ahead on a worker thread is the font raylib's own loader makes.</summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class FontsTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [SkippableFact]
    public void AFontRasterisedAheadMatchesOneLoadedInPlace()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        Skip.IfNot(File.Exists(DejaVu), "no DejaVu Sans Bold on this machine");
        // Prepared before the window opens, as rasterising needs no GL context; both loads below
        // create textures and so must come after InitWindow.
        Fonts.Prepare(40);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        // raylib's window is state of the whole process, so it is closed even when an assertion
        // fails.
        try
        {
            var ahead = Fonts.LoadBold(40);
            var inPlace = Raylib.LoadFontEx(DejaVu, 40, Fonts.Codepoints, Fonts.Codepoints.Length);
            Assert.Equal((inPlace.BaseSize, inPlace.GlyphCount, inPlace.GlyphPadding), (ahead.BaseSize, ahead.GlyphCount, ahead.GlyphPadding));
            Assert.Equal((inPlace.Texture.Width, inPlace.Texture.Height), (ahead.Texture.Width, ahead.Texture.Height));
            foreach (var c in Fonts.Codepoints)
            {
                // Equal rectangles mean the glyphs were packed at the same places in the atlas,
                // not merely drawn at the same size.
                Assert.Equal(Raylib.GetGlyphAtlasRec(inPlace, c), Raylib.GetGlyphAtlasRec(ahead, c));
                var (a, b) = (Raylib.GetGlyphInfo(inPlace, c), Raylib.GetGlyphInfo(ahead, c));
                Assert.Equal((a.Value, a.AdvanceX, a.OffsetX, a.OffsetY), (b.Value, b.AdvanceX, b.OffsetX, b.OffsetY));
            }
            Assert.Equal(Raylib.MeasureTextEx(inPlace, "Carry a bigger stack", 40, 1), Raylib.MeasureTextEx(ahead, "Carry a bigger stack", 40, 1));
            // Another size than the one prepared is rasterised on the spot.
            var other = Fonts.LoadBold(24);
            Assert.Equal(24, other.BaseSize);
            // Fonts own GL textures, so they are unloaded while the window's context still exists.
            Raylib.UnloadFont(inPlace);
            Raylib.UnloadFont(ahead);
            Raylib.UnloadFont(other);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
