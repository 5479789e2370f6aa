namespace Aisles.Desktop.Rendering;

using Aisles.Platform;
using Raylib_cs;

/// <summary>
/// Draws the 3D scene at a share of the window's pixels into a texture of its own, then
/// stretches that over the window: a slow machine fills fewer pixels, and the screens drawn
/// after stay at the window's own sharpness. At a share of 1 the scene draws straight.
/// </summary>
public sealed class ScaledScene : IDisposable
{
    RenderTexture2D _target;
    int _width, _height;

    /// <summary>Draws the scene; call between BeginDrawing and EndDrawing, before the canvases.</summary>
    public void Draw(SceneRenderer renderer, World world, int width, int height, float scale)
    {
        if (scale >= 0.999f)
        {
            renderer.Draw(world, width, height);
            return;
        }
        var w = Math.Max(1, (int)(width * scale));
        var h = Math.Max(1, (int)(height * scale));
        if (w != _width || h != _height)
        {
            if (_width > 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            (_width, _height) = (w, h);
        }
        Raylib.BeginTextureMode(_target);
        renderer.Draw(world, w, h);
        Raylib.EndTextureMode();
        // Render textures lie upside down: the source height is negative.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), default, 0f, Color.White);
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _width = 0;
    }
}
