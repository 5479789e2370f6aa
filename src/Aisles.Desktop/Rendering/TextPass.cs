/*
 * Draws text meshes as textured quads between one rlgl Begin and End per frame. For each visible
 * text, Draw reuses or takes a TextLayout, rebuilds it when the text's version differs, picks
 * world axes, then emits the glyphs for the outline and the fill. The layout is cached in the
 * mesh's RendererHandle and counts only while its Owner points back. SetCamera must run before
 * Draw, because billboarded texts use the axes it stores.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;
using Raylib_cs;
using Color = Aisles.Platform.Rendering.Color;

/// <summary>Draws text meshes as glyph quads in the scene, outlined when asked, billboarded when asked.</summary>
public sealed class TextPass
{
    /// <summary>
    /// Directions of about unit length (0.71 is near 1/√2), so the outline is equally thick on the
    /// diagonals.
    /// </summary>
    static readonly Vector2[] OutlineOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.71f, 0.71f), new(-0.71f, 0.71f), new(0.71f, -0.71f), new(-0.71f, -0.71f),
    ];

    // A text not drawn for this long gives its layout up to the next text drawn for the first time.
    const int FreeLayoutAfterFrames = 60;

    readonly Font _font;
    readonly HandedOn<TextLayout> _layouts = new(64);
    int _frame;
    Vector3 _right, _up;

    public TextPass(Font font) => _font = font;

    /// <summary>
    /// The axes are used without RaylibSpace.Point, so they must already be in raylib's space.
    /// </summary>
    public void SetCamera(Vector3 right, Vector3 up)
    {
        _right = right;
        _up = up;
    }

    public void Draw(RenderList<TextMesh> texts)
    {
        _frame++;
        // Sweeps before the empty-list return, so layouts are still given up when no text is left.
        if (_frame % FreeLayoutAfterFrames == 0) _layouts.FreeUnseen(_frame, FreeLayoutAfterFrames);
        if (texts.Count == 0) return;
        Rlgl.SetTexture(_font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var layout = text.RendererHandle as TextLayout;
            // A layout handed on to another text must not be drawn or stamped through a stale
            // handle.
            if (layout?.Owner != text) layout = null;
            // A faded text keeps its layout for when it shows again.
            if (layout != null) layout.SeenFrame = _frame;
            if (text.Chars.Length == 0 || text.Color.A <= 0f) continue;
            layout ??= LayoutFor(text);
            if (layout.Version != text.Version)
            {
                layout.Build(text.Chars, _font, text.Anchor);
                layout.Version = text.Version;
            }
            var t = text.Transform;
            var scale = t.LossyScale;
            var size = text.FontSize;
            Vector3 right, up;
            if (text.Billboard)
            {
                // Quads are in line units, so each axis is one line long: FontSize 0.62 at scale 1
                // gives 0.62 world units.
                right = _right * (size * scale.X);
                up = _up * (size * scale.Y);
            }
            else
            {
                right = RaylibSpace.Point(t.Right) * (size * scale.X);
                up = RaylibSpace.Point(t.Up) * (size * scale.Y);
            }
            var origin = RaylibSpace.Point(t.Position);
            if (text.Outline.A > 0f)
            {
                Tint(text.Outline.WithAlpha(text.Outline.A * text.Color.A));
                var w = text.OutlineWidth;
                for (var k = 0; k < OutlineOffsets.Length; k++)
                {
                    var o = OutlineOffsets[k] * w;
                    Glyphs(layout, origin + right * o.X - up * o.Y, right, up);
                }
            }
            Tint(text.Color);
            Glyphs(layout, origin, right, up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    TextLayout LayoutFor(TextMesh text)
    {
        var layout = _layouts.Take();
        layout.Owner = text;
        // Forces a rebuild, since a reused layout may still hold another text's quads.
        layout.Version = -1;
        layout.SeenFrame = _frame;
        text.RendererHandle = layout;
        return layout;
    }

    static void Glyphs(TextLayout layout, Vector3 origin, Vector3 right, Vector3 up)
    {
        for (var i = 0; i < layout.Count; i++)
        {
            ref readonly var q = ref layout.Quads[i];
            var tl = origin + right * q.Position.X - up * q.Position.Y;
            var w = right * q.Size.X;
            var h = up * q.Size.Y;
            // rlgl attaches the current texture coordinate to the next vertex, so each pair keeps
            // this order. Corners run counter-clockwise from the top left, which backface culling
            // relies on.
            Rlgl.TexCoord2f(q.Uv0.X, q.Uv0.Y);
            Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
            Rlgl.TexCoord2f(q.Uv0.X, q.Uv1.Y);
            Rlgl.Vertex3f(tl.X - h.X, tl.Y - h.Y, tl.Z - h.Z);
            Rlgl.TexCoord2f(q.Uv1.X, q.Uv1.Y);
            Rlgl.Vertex3f(tl.X - h.X + w.X, tl.Y - h.Y + w.Y, tl.Z - h.Z + w.Z);
            Rlgl.TexCoord2f(q.Uv1.X, q.Uv0.Y);
            Rlgl.Vertex3f(tl.X + w.X, tl.Y + w.Y, tl.Z + w.Z);
        }
    }

    static void Tint(Color c) =>
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Rounds to nearest, then clamps: 0.5 gives 128, and 1.2 gives 306, cut to 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
