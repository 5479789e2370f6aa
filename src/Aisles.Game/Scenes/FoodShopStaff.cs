namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>
/// The food shop's staff and cleaning: workers come in by the staff corner at the front left,
/// litter comes from the pool of the garbage manager, and the cleaning robot rests in that corner,
/// roaming the shop floor short of the trucks and the door when switched on.
/// </summary>
internal static class FoodShopStaff
{
    static readonly Vector3 SpawnAt = new(-11f, 0, -15.5f);
    static readonly Vector3 RobotHome = new(-13.6f, 0, -15.8f);
    static readonly Vector2 RobotRangeX = new(-FoodShopPlan.Width / 2f + 2f, FoodShopPlan.Width / 2f - 2f);
    static readonly Vector2 RobotRangeZ = new(-FoodShopPlan.HalfDepth + 3f, FoodShopPlan.Layout.LoadZonesZ - 2f);
    const float RobotSeconds = 120f;

    public static void Build(GameManager shop, UiManager ui)
    {
        var prefabs = World.Current.Prefabs;
        var workers = new GameObject("WorkerManager").AddComponent<WorkerManager>();
        workers.workerTemplate = prefabs.Get("Worker");
        workers.iconTemplate = prefabs.Get("WorkersEventIcon");
        var spawn = new GameObject("WorkerSpawnPoint", workers.Transform);
        spawn.Transform.Position = SpawnAt;
        workers.spawnPoint = spawn.Transform;

        var garbage = new GameObject("GarbageManager").AddComponent<GarbageManager>();
        garbage.garbageTemplate = prefabs.Get("Garbage");

        var bot = prefabs.Get("BotCleaner")!.Instantiate<BotCleaner>(RobotHome, MathX.Euler(0, 90, 0));
        bot.iconTemplate = prefabs.Get("ActivateBotButton");
        bot.duration = RobotSeconds;
        bot.posClampX = RobotRangeX;
        bot.posClampZ = RobotRangeZ;
        shop.BotCleaner = bot;
        FoodShopStaffScreens.Build(ui);
    }
}
