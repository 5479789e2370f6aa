namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Prefabs;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The working corner of the food shop: the avatar, the five load zones at the back wall with
/// their trucks behind them, one at the head of each aisle (each opens when the shop gets a shelf of its product), a tomato
/// shelf for a new game, the joystick, and a virtual camera following the avatar.
/// </summary>
internal static class FoodShopCorner
{
    const int TomatoShelfProducts = 6;

    // The joystick's directions are turned by the same -30 degrees, so pushing up walks up the screen.
    const float CameraPitch = 52f;
    const float CameraYaw = -30f;
    const float CameraDistance = 16f;
    const float CameraDamping = 0.15f;

    public static void Build()
    {
        var prefabs = World.Current.Prefabs;
        var zones = FoodShopPlan.Aisles;
        for (var i = 0; i < zones.Length; i++)
        {
            var x = FoodShopPlan.AisleX(i);
            var z = FoodShopPlan.LoadZonesZ;
            var zone = prefabs.Get("LoadZone")!.Instantiate<LoadZone>(new Vector3(x, 0, z), Quaternion.Identity);
            zone.GameObject.Name = "LoadZone" + zones[i];
            zone.type = zones[i];
            zone.isLocked = true;
            zone.loadTruck = prefabs.Get("Truck")!.Instantiate<LoadTruck>(new Vector3(x, 0, z + LoadZonePrefabs.Size / 2 + 0.4f), Quaternion.Identity);
        }

        var starter = new GameObject("StarterShelfTomato").AddComponent<StarterShelf>();
        starter.record = new ProductContainerSavableData
        {
            productType = ProductType.Tomato,
            productsCount = TomatoShelfProducts,
            localPosition = FoodShopPlan.Shelf(0, 0),
        };

        var player = prefabs.Get("Avatar")!.Instantiate<PlayerController>(FoodShopPlan.AvatarStart, Quaternion.Identity);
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
