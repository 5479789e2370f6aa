namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Raylib_cs;

/// <summary>
/// A text mesh's glyph quads in text space (one unit per line, x right, y down from the top
/// line), laid out again only when its text changes.
/// </summary>
public sealed unsafe class TextLayout : IHandedOn
{
    public GlyphQuad[] Quads = new GlyphQuad[16];
    public int Count;
    public float Width;
    public float Height;
    public int Version = -1;

    /// <summary>The text mesh laid out here; null while the layout waits for another.</summary>
    public TextMesh? Owner;

    /// <summary>The text pass's frame in which its text was last live.</summary>
    public int SeenFrame { get; set; }

    public bool Held => Owner != null;

    public void Release()
    {
        if (Owner!.RendererHandle == this) Owner.RendererHandle = null;
        Owner = null;
    }
    float[] _lineWidths = new float[2];

    public void Build(ReadOnlySpan<char> text, Font font, TextAnchor anchor)
    {
        Count = 0;
        var scale = 1f / font.BaseSize;
        var lines = 1;
        var pen = 0f;
        var line = 0;
        Width = 0f;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                SetLineWidth(line, pen);
                Width = MathF.Max(Width, pen);
                if (i == text.Length) break;
                lines++;
                line++;
                pen = 0f;
                continue;
            }
            var index = Raylib.GetGlyphIndex(font, text[i]);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            var pad = font.GlyphPadding;
            if (text[i] != ' ')
            {
                if (Count == Quads.Length) Array.Resize(ref Quads, Count * 2);
                Quads[Count++] = new GlyphQuad(
                    new Vector2(pen + (glyph.OffsetX - pad) * scale, line + (glyph.OffsetY - pad) * scale),
                    new Vector2((rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale),
                    new Vector2((rec.X - pad) / font.Texture.Width, (rec.Y - pad) / font.Texture.Height),
                    new Vector2((rec.X + rec.Width + pad) / font.Texture.Width, (rec.Y + rec.Height + pad) / font.Texture.Height),
                    line);
            }
            pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
        Height = lines;
        var fx = anchor is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? 0f
            : anchor is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? 1f : 0.5f;
        var fy = anchor is TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight ? 0f
            : anchor is TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight ? 1f : 0.5f;
        // Move the quads so the anchor point is the origin, each line aligned within the box.
        for (var i = 0; i < Count; i++)
        {
            ref var q = ref Quads[i];
            var shiftX = -Width * fx + (Width - _lineWidths[q.Line]) * fx;
            q.Position = new Vector2(q.Position.X + shiftX, q.Position.Y - Height * fy);
        }
    }

    void SetLineWidth(int line, float width)
    {
        if (line >= _lineWidths.Length) Array.Resize(ref _lineWidths, line * 2 + 2);
        _lineWidths[line] = width;
    }
}

/// <summary>One glyph: top-left and size in text space, and its corners in the font atlas.</summary>
public struct GlyphQuad(Vector2 position, Vector2 size, Vector2 uv0, Vector2 uv1, int line)
{
    public Vector2 Position = position;
    public Vector2 Size = size;
    public Vector2 Uv0 = uv0;
    public Vector2 Uv1 = uv1;
    public int Line = line;
}
