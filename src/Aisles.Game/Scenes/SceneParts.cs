namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>What every scene stands on and is seen through.</summary>
internal static class SceneParts
{
    const float CameraPitch = 52f;
    const float CameraDistance = 16f;

    /// <summary>The main camera, looking down at a point from above and behind it.</summary>
    public static Camera MainCamera(Vector3 lookAt)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var pitch = CameraPitch * MathX.Deg2Rad;
        go.Transform.Position = lookAt + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraDistance;
        go.Transform.LookAt(lookAt);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        return cam;
    }
}
