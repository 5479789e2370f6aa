namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Staff;

/// <summary>With money to spare, taps a worker who is not boosted and buys its boost in the dialog that opens.</summary>
public sealed class BoostWorkerGoal : TapGoal
{
    /// <summary>Money kept back for the shop's own building after paying for a boost.</summary>
    const int Reserve = 400;

    const float DialogWait = 1f;

    Worker? _worker;
    int _step;
    float _tappedAt;

    public BoostWorkerGoal() : base("boost a worker")
    {
    }

    public override bool TryBegin(AutoplayContext c)
    {
        _worker = null;
        var manager = WorkerManager.Instance;
        if (manager == null || OpenDialog != null || c.Shop.MoneyCount < Worker.WakeUpPrice + Reserve) return false;
        var workers = manager.Workers;
        for (var i = 0; i < workers.Count; i++)
        {
            if (workers[i].IsBoosted || !OnScreen(workers[i])) continue;
            _worker = workers[i];
            break;
        }
        if (_worker == null) return false;
        _step = 0;
        StandHere(c);
        return true;
    }

    static Vector3 TouchPoint(Worker w) => w.wakeUpTouchCollider?.Transform.Position ?? w.Transform.Position;

    static bool OnScreen(Worker w)
    {
        var camera = Aisles.Platform.Rendering.Camera.Main;
        if (camera == null) return false;
        var p = camera.WorldToScreenPoint(TouchPoint(w));
        return p.Z > 0 && p.X > 0 && p.Y > 0 && p.X < camera.GameObject.World.Screen.Width && p.Y < camera.GameObject.World.Screen.Height;
    }

    public override bool IsDone(AutoplayContext c)
    {
        var w = _worker;
        if (w == null || w.IsDestroyed || w.IsBoosted) return !c.Taps.IsBusy;
        if (c.Taps.IsBusy) return false;
        var ui = Aisles.Game.Ui.UiManager.Instance;
        switch (_step)
        {
            case 0:
                if (c.Taps.Tap(TouchPoint(w)))
                {
                    _step = 1;
                    _tappedAt = c.Now;
                }
                return _step == 0;
            case 1:
                if (OpenDialog is not DialogWakeUp dialog) return c.Now - _tappedAt > DialogWait;
                if (IsSettled(dialog) && c.Taps.Tap(dialog.btnBuy)) _step = 2;
                return false;
            default:
                return OpenDialog == null || ui == null;
        }
    }
}
