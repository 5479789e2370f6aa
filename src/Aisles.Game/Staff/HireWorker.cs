/*
 * Decides when the job-seeker beside a desk can be approached. HireHelper calls Init one second
 * after Start; Init subscribes Evaluate to the level, worker and cashier events and runs it once.
 * Evaluate sets _isAvaliable, which the base class tests before it accepts a player, and
 * OnPlayerEnter then opens the hire dialog.
 */
namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>The workers' job-seeker, beside a desk: there while that desk has a cashier and the level allows the next hire.</summary>
public class HireWorker : HireHelper
{
    const string IdleState = "VisitorIdle";

    public CashDesk? cashDesk;

    EventsManager? _events;
    EventsManager.EventLevelChanged? _onLevel;
    EventsManager.NewWorkerUnlocked? _onWorker;
    EventsManager.NewCashierBought? _onCashier;

    public override void Init()
    {
        var shop = FindService<GameManager>();
        if (shop == null || !shop.NewWorkerUnlockSystem)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _events = shop.EventsManager;
        _onLevel = Evaluate;
        _onWorker = Evaluate;
        _onCashier = Evaluate;
        _events.OnLevelChanged += _onLevel;
        _events.OnNewWorkerUnlocked += _onWorker;
        _events.OnNewCashierBought += _onCashier;
        Evaluate();
        animator?.Play(IdleState);
    }

    protected override void OnDestroy()
    {
        // Still null if the object goes before Init has subscribed, or when Init itself destroyed
        // it.
        if (_events == null) return;
        _events.OnLevelChanged -= _onLevel;
        _events.OnNewWorkerUnlocked -= _onWorker;
        _events.OnNewCashierBought -= _onCashier;
    }

    public void Evaluate()
    {
        var next = FindService<WorkerManager>()?.GetNextStateData();
        var shop = FindService<GameManager>();
        _isAvailable = next != null && shop != null && cashDesk != null && cashDesk.IsCashierActive && shop.CurrentLevel >= next.lockLevel;
        if (mesh == null) return;
        if (!_isAvailable)
        {
            // A pop-in still under way would otherwise scale the hidden mesh back up.
            mesh.DoKill();
            mesh.LocalScale = Vector3.Zero;
            return;
        }
        if (mesh.LocalScale.X < 1f) mesh.DoScale(1f, 0.2f);
        // Evaluate can run many times while available; the base class ignores this call while a
        // label round is running.
        StartLabelLoop();
    }

    public override void OnPlayerEnter() => Service<DialogHost>().Show<DialogHireWorker>();
}
