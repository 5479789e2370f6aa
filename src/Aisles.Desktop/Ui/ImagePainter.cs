/*
 * Paints a UI image in one of three ways, chosen in Draw: a panel when there is no sprite, a
 * cropped or fanned texture when the type is filled, and the whole texture otherwise. Straight
 * fills shrink rectangles, while radial fills of both panels and textures meet in DrawFan, which
 * takes its outline from RadialFill. Greying runs through the shader for textures but is worked
 * out on the colour itself for panels. The instance owns that shader, so it has to be disposed
 * after the last Draw.
 */
namespace Aisles.Desktop.Ui;

using System.Numerics;
using Aisles.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Texture = Aisles.Platform.Rendering.Texture;
using UiImage = Aisles.Platform.Ui.Image;

/// <summary>
/// Draws one image in its own frame: origin at the rect's top-left, y down, in canvas units
/// (the caller has set the matrix to the window). Without a sprite it is a rounded panel.
/// </summary>
internal sealed class ImagePainter : IDisposable
{
    const float CornerRadius = 24f;
    const int CornerSegments = 10;
    const float ShadowDrop = 8f;
    const int ShadowLayers = 4;

    readonly GrayscaleShader _grayscale = new();
    /// <summary>
    /// Scratch buffer that DrawFan overwrites on every call, so radial fills allocate nothing; its
    /// contents mean nothing between calls.
    /// </summary>
    readonly Vector2[] _fan = new Vector2[RadialFill.MaxPoints];

    public void Draw(UiImage image, float width, float height, RColor color, Vector2 canvasSize, Func<Texture, Texture2D?> resolve)
    {
        if (width <= 0f || height <= 0f || color.A == 0) return;
        // An image without a material, or whose material has no such value, counts as fully
        // coloured.
        var grey = image.Material?.GetFloat("_Grayscale") ?? 0f;
        if (image.Sprite == null)
        {
            DrawPanel(image, width, height, grey > 0f ? Greyed(color, grey) : color, canvasSize);
            return;
        }
        // A texture that does not resolve draws nothing at all; it does not fall back to the
        // panel.
        if (resolve(image.Sprite.Texture) is not { } texture) return;
        // When Begin returns false the image is still drawn, in colour, and End is skipped so that
        // the two stay paired.
        var greyed = grey > 0f && _grayscale.Begin(MathF.Min(grey, 1f));
        if (image.Type == ImageType.Filled) DrawFilledTexture(image, texture, width, height, color);
        else DrawTexture(texture, new Rectangle(0, 0, texture.Width, texture.Height), Fit(image, texture, width, height), color);
        if (greyed) _grayscale.End();
    }

    public void Dispose() => _grayscale.Dispose();

    /// <summary>
    /// Returns the whole frame, or the largest centred rectangle with the texture's proportions. A
    /// 200x100 texture in a 100x100 frame has aspect 2, so w is 100, h is 50 and y is 25. The zero
    /// height test keeps the division valid.
    /// </summary>
    static Rectangle Fit(UiImage image, Texture2D texture, float width, float height)
    {
        if (!image.PreserveAspect || texture.Height == 0) return new Rectangle(0, 0, width, height);
        var aspect = (float)texture.Width / texture.Height;
        var w = MathF.Min(width, height * aspect);
        var h = w / aspect;
        return new Rectangle((width - w) * 0.5f, (height - h) * 0.5f, w, h);
    }

    /// <summary>
    /// Source and destination are cut by the same fraction, so a fill uncovers the picture instead
    /// of squashing it. With origin 1, a fill of 0.25 and a width of 200, the texture's last
    /// quarter lands at x 150, 50 wide. PreserveAspect plays no part here.
    /// </summary>
    void DrawFilledTexture(UiImage image, Texture2D texture, float width, float height, RColor color)
    {
        var f = image.FillAmount;
        float tw = texture.Width, th = texture.Height;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillOrigin == 1:
                DrawTexture(texture, new Rectangle(tw * (1 - f), 0, tw * f, th), new Rectangle(width * (1 - f), 0, width * f, height), color);
                break;
            case FillMethod.Horizontal:
                DrawTexture(texture, new Rectangle(0, 0, tw * f, th), new Rectangle(0, 0, width * f, height), color);
                break;
            // With y down, origin 1 keeps the top edge fixed; the other vertical case grows from
            // the bottom.
            case FillMethod.Vertical when image.FillOrigin == 1:
                DrawTexture(texture, new Rectangle(0, 0, tw, th * f), new Rectangle(0, 0, width, height * f), color);
                break;
            case FillMethod.Vertical:
                DrawTexture(texture, new Rectangle(0, th * (1 - f), tw, th * f), new Rectangle(0, height * (1 - f), width, height * f), color);
                break;
            default:
                // Any fill method other than the two straight ones is drawn as a radial sweep.
                DrawFan(image, texture.Id, width, height, color);
                break;
        }
    }

    static void DrawTexture(Texture2D texture, Rectangle source, Rectangle dest, RColor color)
    {
        // A straight fill of zero ends here, as its destination has no extent.
        if (dest.Width <= 0f || dest.Height <= 0f) return;
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    void DrawPanel(UiImage image, float width, float height, RColor color, Vector2 canvasSize)
    {
        // A panel that covers the whole canvas is a backdrop: square, with no shadow.
        var backdrop = width >= canvasSize.X - 0.5f && height >= canvasSize.Y - 0.5f;
        // The backdrop test above used the full size, so a partly filled backdrop still gets
        // square corners.
        var rect = new Rectangle(0, 0, width, height);
        if (image.Type == ImageType.Filled)
        {
            var f = image.FillAmount;
            switch (image.FillMethod)
            {
                case FillMethod.Horizontal:
                    rect = image.FillOrigin == 1 ? new Rectangle(width * (1 - f), 0, width * f, height) : new Rectangle(0, 0, width * f, height);
                    break;
                case FillMethod.Vertical:
                    rect = image.FillOrigin == 1 ? new Rectangle(0, 0, width, height * f) : new Rectangle(0, height * (1 - f), width, height * f);
                    break;
                default:
                    // Raylib's default texture is plain white, so the fan shows only the vertex
                    // colour. This path returns early, without rounding or shadow.
                    DrawFan(image, Rlgl.GetTextureIdDefault(), width, height, color);
                    return;
            }
            if (rect.Width <= 0f || rect.Height <= 0f) return;
        }
        else if (!backdrop && color.A >= 250 && MathF.Min(width, height) >= 48f)
        {
            // Has to come before the panel, which covers its middle. Filled, noticeably
            // translucent and small panels go without.
            DrawShadow(rect);
        }
        if (backdrop) Raylib.DrawRectangleRec(rect, color);
        else DrawRounded(rect, CornerRadius, color);
    }

    /// <summary>
    /// Stacks faint rounded rectangles from largest to smallest, so the overlap is darkest near the
    /// panel and fades outwards. A 100x60 panel at the origin gets a first layer grown by 12: x
    /// -12, y -4, 124x84. The radius grows by the same amount, which keeps the corners concentric.
    /// </summary>
    static void DrawShadow(Rectangle rect)
    {
        for (var i = ShadowLayers; i >= 1; i--)
        {
            var grow = i * 3f;
            var r = new Rectangle(rect.X - grow, rect.Y - grow + ShadowDrop, rect.Width + grow * 2, rect.Height + grow * 2);
            DrawRounded(r, CornerRadius + grow, new RColor(0, 0, 0, 14));
        }
    }

    static void DrawRounded(Rectangle rect, float radius, RColor color)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (shortSide <= 0f) return;
        // Raylib takes roundness as a share of half the short side. Radius 24 on a short side of
        // 100 gives 0.48; on 40 it would be 1.2 and is capped at 1, a full half circle.
        var roundness = MathF.Min(1f, 2f * radius / shortSide);
        Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, color);
    }

    void DrawFan(UiImage image, uint textureId, float width, float height, RColor color)
    {
        var count = RadialFill.Build(image.FillAmount, image.FillOrigin, image.FillClockwise, _fan);
        if (count < 3) return;
        // Makes room before Begin so the batch is not flushed halfway through the shape. A full
        // fill from the middle of an edge has 7 points, hence 5 triangles and 20 vertices.
        Rlgl.CheckRenderBatchLimit((count - 2) * 4);
        // Each triangle goes as a quad with its last corner repeated, the way raylib draws its own,
        // so the batch stays in quad mode with the texture it was given.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(_fan[0], width, height);
            Vertex(_fan[i], width, height);
            Vertex(_fan[i + 1], width, height);
            Vertex(_fan[i + 1], width, height);
        }
        Rlgl.End();
        // Unbinds the texture so that later shapes do not pick it up.
        Rlgl.SetTexture(0);
    }

    // The fan is in the unit square with y up; the frame and the texture run y down.
    static void Vertex(Vector2 unit, float width, float height)
    {
        // The texture coordinate has to be set first, because rlgl attaches the current one to
        // each vertex as it is issued.
        Rlgl.TexCoord2f(unit.X, 1f - unit.Y);
        Rlgl.Vertex2f(unit.X * width, (1f - unit.Y) * height);
    }

    /// <summary>
    /// Moves each channel towards the weighted brightness and leaves alpha alone. For (200, 100,
    /// 50) the brightness is 124.2, so an amount of 0.5 gives (162, 112, 87). Capping at 1 stops
    /// channels overshooting the grey.
    /// </summary>
    static RColor Greyed(RColor c, float amount)
    {
        var grey = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        var k = MathF.Min(amount, 1f);
        return new RColor((byte)(c.R + (grey - c.R) * k), (byte)(c.G + (grey - c.G) * k), (byte)(c.B + (grey - c.B) * k), c.A);
    }
}
