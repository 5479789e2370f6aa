namespace Aisles.Game.Core;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;

public static class ScreenTools
{
    /// <summary>A reference size stretched to the screen's aspect.</summary>
    public static Vector2 AdaptedScreenSize(Vector2 designedSize) =>
        new(designedSize.X, designedSize.X / Screen.Width * Screen.Height);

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
}
