namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The camera that shows the player something (a zone a level opens, a new cashier): the gameplay
/// camera's angle and distance, centred on what it shows.
/// </summary>
internal static class CameraShowRig
{
    public static CameraShow Build()
    {
        var go = new GameObject("CameraShow");
        var rotation = MathX.Euler(ShopCorner.CameraPitch, ShopCorner.CameraYaw, 0);
        go.Transform.Rotation = rotation;
        var cam = go.AddComponent<VirtualCamera>();
        cam.FollowOffset = Vector3.Transform(-Vector3.UnitZ, rotation) * ShopCorner.CameraDistance;
        var show = go.AddComponent<CameraShow>();
        show.Camera = cam;
        cam.Priority = show.RestPriority;
        return show;
    }
}
