namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Game.Prefabs;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The working parts of a shop: the avatar, the load zones at the back wall with their trucks
/// behind them, one at the head of each aisle (each opens when the shop gets a shelf of its
/// product), the joystick, and a virtual camera following the avatar.
/// </summary>
internal static class ShopCorner
{
    // The joystick's directions are turned by the same -30 degrees, so pushing up walks up the screen.
    internal const float CameraPitch = 52f;
    internal const float CameraYaw = -30f;
    // Far enough to see a row of shelves and the trucks behind them from the aisle between.
    internal const float CameraDistance = 21f;
    const float CameraDamping = 0.15f;

    public static void Build(ShopPlan plan)
    {
        var prefabs = World.Current.Prefabs;
        var zones = plan.Aisles;
        for (var i = 0; i < zones.Length; i++)
        {
            var x = plan.AisleX(i);
            var z = plan.LoadZonesZ;
            var zone = prefabs.Get("LoadZone")!.Instantiate<LoadZone>(new Vector3(x, 0, z), Quaternion.Identity);
            zone.GameObject.Name = "LoadZone" + zones[i];
            zone.type = zones[i];
            zone.isLocked = true;
            zone.loadTruck = prefabs.Get("Truck")!.Instantiate<LoadTruck>(new Vector3(x, 0, z + LoadZonePrefabs.Size / 2 + 0.4f), Quaternion.Identity);
        }

        var player = prefabs.Get("Avatar")!.Instantiate<PlayerController>(plan.AvatarStart, Quaternion.Identity);
        player.joyController = JoystickPrefab.Build();

        var camera = GameObject.Find("Main Camera");
        if (camera == null) return;
        camera.AddComponent<CameraBrain>();
        var view = new GameObject("PlayerCamera");
        var rotation = MathX.Euler(CameraPitch, CameraYaw, 0);
        view.Transform.Rotation = rotation;
        var follow = view.AddComponent<VirtualCamera>();
        follow.Follow = player.Transform;
        follow.FollowOffset = Vector3.Transform(-Vector3.UnitZ, rotation) * CameraDistance;
        follow.Damping = CameraDamping;
        // Above the tutorial camera at rest, below it while it shows something.
        follow.Priority = 11;
    }
}
