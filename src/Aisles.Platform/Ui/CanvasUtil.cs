namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>Conversions between the world, the screen and a canvas.</summary>
public static class CanvasUtil
{
    /// <summary>
    /// Where a world point shows on the canvas, in canvas units from the bottom-left. A point
    /// behind the camera lands where the camera projects it (mirrored back to its true side);
    /// <paramref name="inFront"/> says which it was.
    /// </summary>
    public static Vector2 WorldToCanvas(Camera camera, Vector3 world, Canvas canvas, out bool inFront)
    {
        var screen = camera.WorldToScreenPoint(world);
        inFront = screen.Z > 0f;
        return canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }

    public static Vector2 WorldToCanvas(Camera camera, Vector3 world, Canvas canvas) => WorldToCanvas(camera, world, canvas, out _);
}
