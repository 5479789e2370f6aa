namespace Aisles.Game.Core;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;

public static class ScreenTools
{
    /// <summary>A designed size kept as wide as designed and stretched in height to the screen's shape.</summary>
    public static Vector2 AdaptedScreenSize(Vector2 designedSize) =>
        new(designedSize.X, designedSize.X / Math.Max(1, Screen.Width) * Math.Max(1, Screen.Height));

    /// <summary>
    /// The screen point of a world point; one behind the camera is first moved just in front of
    /// the camera plane, so indicators for things behind the player land on the right edge.
    /// </summary>
    public static Vector3 WorldToScreenPoint(Camera cam, Vector3 worldPos)
    {
        var camPos = cam.Transform.Position;
        var f = cam.Transform.Forward;
        var d = worldPos - camPos;
        var lengthSq = d.LengthSquared();
        if (lengthSq > 0f && Vector3.Dot(f, d / MathF.Sqrt(lengthSq)) > 0f) return cam.WorldToScreenPoint(worldPos);
        return cam.WorldToScreenPoint(camPos + d - f * Vector3.Dot(f, d) * 1.01f);
    }

    /// <summary>
    /// The point of a canvas rectangle (local to its pivot) under a world point. Every canvas here
    /// is a screen overlay, so the camera only projects; the flag is kept for the callers' sake.
    /// </summary>
    public static Vector2 WorldToCanvasPosition(Camera cam, Vector3 worldPos, RectTransform canvasRectTransform, bool isCanvasOverlay)
    {
        _ = isCanvasOverlay;
        var screen = WorldToScreenPoint(cam, worldPos);
        var canvas = canvasRectTransform.GetComponentInParent<Canvas>();
        var onCanvas = canvas != null
            ? canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y))
            : new Vector2(screen.X, screen.Y) / Canvas.ScaleFor(Screen.Width, Screen.Height);
        return canvasRectTransform.CanvasToLocal(onCanvas);
    }
}
