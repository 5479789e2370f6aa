namespace Aisles.Game.Trader;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Turns a board standing in the shop so that its face looks at the camera, upright.</summary>
internal static class TraderFacing
{
    public static void FaceAway(Transform t)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var own = t.Position with { Y = 0f };
        var eye = cam.Transform.Position with { Y = 0f };
        t.LookAt(2 * own - eye + t.Position with { X = 0f, Z = 0f });
    }
}
