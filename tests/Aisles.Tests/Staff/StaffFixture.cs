namespace Aisles.Tests.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;

/// <summary>
/// An empty food shop with a worker manager whose workers appear at the front, and a UI root
/// holding both wake-up dialogs; tests add the load zones and shelves they need.
/// </summary>
internal sealed class StaffFixture : IDisposable
{
    public static readonly Vector3 SpawnAt = new(0, 0, -10);

    public StaffFixture(Action? extras = null)
    {
        F = new ShopFixture(() =>
        {
            var manager = new GameObject("WorkerManager").AddComponent<WorkerManager>();
            manager.workerTemplate = World.Current.Prefabs.Get("Worker");
            var spawn = new GameObject("Spawn", manager.Transform);
            spawn.Transform.Position = SpawnAt;
            manager.spawnPoint = spawn.Transform;
            var root = new GameObject("UiRoot");
            root.AddComponent<UiManager>();
            var host = root.AddComponent<DialogHost>();
            host.Add(Dialog<DialogWakeUpMoney>("WakeUpMoney"));
            host.Add(Dialog<DialogWakeUpAd>("WakeUpAd"));
            extras?.Invoke();
        });
    }

    static T Dialog<T>(string name) where T : Dialog, new()
    {
        var go = new GameObject(name);
        var dialog = go.AddComponent<T>();
        go.SetActive(false);
        return dialog;
    }

    public ShopFixture F { get; }

    public WorkerManager Manager => World.Current.Services.Get<WorkerManager>();

    public UiManager Ui => World.Current.Services.Get<UiManager>();

    public DialogHost Dialogs => World.Current.Services.Get<DialogHost>();

    public GameManager Shop => F.Shop;

    /// <summary>An open load zone with its truck left out.</summary>
    public LoadZone Zone(ProductType type, Vector3 at) => F.Zone(type, false, at);

    public UpgradableContainer Shelf(ProductType type, int count, Vector3 at) => F.Shelf(type, count, at);

    public Worker Hire()
    {
        var worker = Manager.AddWorker()!;
        F.T.Step();
        return worker;
    }

    /// <summary>Steps until the condition holds; false when the seconds ran out first.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            F.T.Step();
        }
        return done();
    }

    public void Dispose() => F.Dispose();
}
