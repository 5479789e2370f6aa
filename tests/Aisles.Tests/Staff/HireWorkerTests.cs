/*
 * Checks when the job-seeker beside a cash desk can be seen and when it leaves the shop for good.
 * The helper builds a shop with one desk and one seeker, sets the hiring mode and lets the world
 * start. The tests then change the desk, the level or the workers and dispatch the matching event
 * by hand, because the seeker is expected to react to those events.
 */
namespace Aisles.Tests.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform;
using Aisles.Platform.Scene;

public class HireWorkerTests
{
    /// <summary>A shop that hires in person, with a desk and a job-seeker beside it.</summary>
    static (StaffFixture s, HireWorker seeker, CashDesk desk) Shop(bool inPerson)
    {
        HireWorker? seeker = null;
        CashDesk? desk = null;
        // The callback runs inside the fixture's constructor, which is why both locals are filled
        // by the time the helper returns them.
        var s = new StaffFixture(() =>
        {
            desk = World.Current.Prefabs.Get("CashDesk")!.Instantiate<CashDesk>(new Vector3(4, 0, -8), Quaternion.Identity);
            var go = new GameObject("HireWorker");
            go.Transform.Position = new Vector3(2, 0, -8);
            seeker = go.AddComponent<HireWorker>();
            seeker.mesh = new GameObject("Body", go.Transform).Transform;
            seeker.cashDesk = desk;
        });
        // Set before the first run, so the seeker starts up with the chosen hiring mode already in
        // place.
        s.Shop.NewWorkerUnlockSystem = inPerson;
        s.F.T.Run(1.2f);
        return (s, seeker!, desk!);
    }

    [Fact]
    public void The_job_seeker_shows_once_the_desk_has_a_cashier_and_the_level_allows_and_hides_after_the_last_hire()
    {
        var (s, seeker, desk) = Shop(inPerson: true);
        using var _ = s;
        Assert.False(seeker.IsAvailable);
        Assert.Equal(Vector3.Zero, seeker.mesh!.LocalScale);

        desk.SetCashierActive();
        s.Shop.EventsManager.DispatchBoughtCashier();
        // A cashier alone is not enough; the level must also reach the lock level of the next
        // worker.
        Assert.False(seeker.IsAvailable, "shown below the next worker's level");

        s.Shop.CurrentLevel = Settings.Instance.WorkerStates[1].lockLevel;
        s.Shop.EventsManager.DispatchLevelChanged();
        Assert.True(seeker.IsAvailable);
        s.F.T.Run(0.3f);
        Assert.Equal(Vector3.One, seeker.mesh.LocalScale);

        s.Shop.CurrentLevel = 20;
        while (s.Manager.GetNextStateData() != null) s.Manager.UpgradeState();
        s.Shop.EventsManager.DispatchUnlockWorker();
        Assert.False(seeker.IsAvailable);
        Assert.Equal(Vector3.Zero, seeker.mesh.LocalScale);
    }

    [Fact]
    public void Without_in_person_hiring_the_job_seeker_leaves()
    {
        var (s, seeker, _) = Shop(inPerson: false);
        using var __ = s;
        // In this mode the seeker is destroyed, not just hidden, so it cannot return later.
        Assert.True(seeker.IsDestroyed);
    }
}
