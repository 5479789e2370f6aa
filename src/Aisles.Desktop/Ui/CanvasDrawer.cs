namespace Aisles.Desktop.Ui;

using System.Numerics;
using Aisles.Platform;
using Transform = Aisles.Platform.Scene.Transform;
using Aisles.Platform.Ui;
using Raylib_cs;
using Texture = Aisles.Platform.Rendering.Texture;
using Color = Aisles.Platform.Rendering.Color;
using UiImage = Aisles.Platform.Ui.Image;

/// <summary>
/// Draws every enabled canvas over the 3D scene, lowest sort order first, each in hierarchy
/// order (later siblings on top). Every graphic is drawn in its own frame through the rlgl
/// matrix, so scale, rotation and a button's press feedback apply to everything below it.
/// Call between BeginDrawing and EndDrawing, after the 3D pass; it only reads the world.
/// </summary>
public sealed class CanvasDrawer : IDisposable
{
    readonly ImagePainter _images = new();
    readonly TextPainter _texts = new();
    Font _font;
    Func<Texture, Texture2D?> _resolve = static _ => null;
    Vector2 _canvasSize;

    public void Draw(World world, Font font, Func<Texture, Texture2D?> resolveTexture)
    {
        _font = font;
        _resolve = resolveTexture;
        var canvases = world.Ui.Canvases;
        if (canvases.Count > 0)
        {
            // Mirrored rects flip their winding; nothing on a canvas wants culling.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            var height = world.Screen.Height;
            for (var i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (!canvas.IsActiveAndEnabled || canvas.Transform.Parent != null) continue;
                var s = canvas.ScaleFactor;
                _canvasSize = canvas.Size;
                // Canvas units from the bottom-left, y up, to window pixels from the top-left, y down.
                DrawNode(canvas.Transform, 1f, new Matrix3x2(s, 0f, 0f, -s, 0f, height));
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
        _texts.EndFrame();
    }

    public void Dispose() => _images.Dispose();

    void DrawNode(Transform t, float alpha, Matrix3x2 toWindow)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true }) alpha *= group.Alpha;
        if (alpha <= 0.002f) return;

        var button = go.GetComponent<Button>();
        if (button is { IsActiveAndEnabled: true } && button.FeedbackScale != 1f)
        {
            var pivot = Vector2.Transform(Vector2.Zero, RectTransform.Of(go).LocalToCanvas);
            toWindow = Matrix3x2.CreateScale(button.FeedbackScale, pivot) * toWindow;
        }

        var graphic = go.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true })
        {
            var color = graphic.Color;
            if (button is { IsActiveAndEnabled: true } && button.TargetGraphic == graphic) color *= button.StateColor;
            DrawGraphic(graphic, color, alpha, toWindow);
        }

        for (var i = 0; i < t.ChildCount; i++) DrawNode(t.GetChild(i), alpha, toWindow);
        if (button is { IsActiveAndEnabled: true, Focused: true } || go.GetComponent<Slider>() is { IsActiveAndEnabled: true, Focused: true })
            DrawFocusRing(RectTransform.Of(go), alpha, toWindow);
    }

    // A ring round the element chosen by the keyboard or a pad, thick enough to see at 600 pixels wide.
    static void DrawFocusRing(RectTransform rt, float alpha, Matrix3x2 toWindow)
    {
        const float Gap = 10f;
        const float Thickness = 8f;
        var r = rt.LocalRect;
        var frame = new Matrix3x2(1f, 0f, 0f, -1f, r.X, r.YMax) * rt.LocalToCanvas * toWindow;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(ToRlgl(frame));
        var box = new Rectangle(-Gap, -Gap, r.Width + 2 * Gap, r.Height + 2 * Gap);
        var roundness = Math.Min(1f, 40f / Math.Max(1f, Math.Min(box.Width, box.Height)));
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, 8, Thickness, UiColor.ToRaylib(FocusColour, alpha));
        Rlgl.PopMatrix();
    }

    static readonly Color FocusColour = new(0.08f, 0.4f, 0.75f);

    void DrawGraphic(Graphic graphic, Color color, float alpha, Matrix3x2 toWindow)
    {
        var rt = graphic.RectTransform;
        var r = rt.LocalRect;
        // The graphic's own frame: origin at its top-left corner, y down.
        var frame = new Matrix3x2(1f, 0f, 0f, -1f, r.X, r.YMax) * rt.LocalToCanvas * toWindow;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(ToRlgl(frame));
        var c = UiColor.ToRaylib(color, alpha);
        switch (graphic)
        {
            case UiImage image:
                _images.Draw(image, r.Width, r.Height, c, _canvasSize, _resolve);
                break;
            case Text text:
                if (text.Chars.Length > 0) _texts.Draw(text, _font, r.Width, r.Height, c, alpha);
                break;
        }
        Rlgl.PopMatrix();
    }

    // rlgl takes raylib's layout, the transpose of System.Numerics'.
    static Matrix4x4 ToRlgl(Matrix3x2 m) =>
        new(m.M11, m.M21, 0f, m.M31,
            m.M12, m.M22, 0f, m.M32,
            0f, 0f, 1f, 0f,
            0f, 0f, 0f, 1f);
}
