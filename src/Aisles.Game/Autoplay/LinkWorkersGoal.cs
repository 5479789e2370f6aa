namespace Aisles.Game.Autoplay;

using Aisles.Game.Core;
using Aisles.Game.Staff;
using Aisles.Game.Ui;

/// <summary>
/// Keeps count of which products run out on the shelves, and now and then, when the one that ran
/// out most has no worker, moves the worker of the least missed product to it on the workers screen.
/// </summary>
public sealed class LinkWorkersGoal : TapGoal
{
    const float SampleSeconds = 2f;
    const float ReviewSeconds = 60f;
    const int Types = 16;
    const float DialogWait = 1f;

    readonly int[] _runOuts = new int[Types];
    float _nextSample;
    float _nextReview = ReviewSeconds;
    ProductType _wanted;
    int _worker;
    int _step;
    float _tappedAt;

    public LinkWorkersGoal() : base("move a worker to the product that runs out")
    {
    }

    public override float TimeLimit => 10f;

    /// <summary>How often the shelves of a type were all found empty since the last move.</summary>
    public int RunOuts(ProductType type) => _runOuts[(int)type];

    public override bool TryBegin(AutoplayContext c)
    {
        Sample(c);
        var manager = WorkerManager.Instance;
        if (c.Now < _nextReview || manager == null || manager.WorkersCount == 0 || manager.Icon?.button == null || OpenDialog != null) return false;
        _nextReview = c.Now + ReviewSeconds;
        _wanted = MostMissed(c.Shop);
        if (_wanted == ProductType.None || IsServed(manager, _wanted)) return false;
        _worker = LeastMissedWorker(manager);
        _step = 0;
        StandHere(c);
        return true;
    }

    void Sample(AutoplayContext c)
    {
        if (c.Now < _nextSample) return;
        _nextSample = c.Now + SampleSeconds;
        var types = c.Shop.AvailableProductTypes;
        var shelves = c.Shop.ProductContainers;
        for (var t = 0; t < types.Count; t++)
        {
            var empty = true;
            for (var i = 0; i < shelves.Count && empty; i++)
                if (shelves[i].Type == types[t] && shelves[i].ProductsCount > 0) empty = false;
            if (empty) _runOuts[(int)types[t]]++;
        }
    }

    ProductType MostMissed(GameManager shop)
    {
        var best = ProductType.None;
        var most = 0;
        var types = shop.AvailableProductTypes;
        for (var i = 0; i < types.Count; i++)
        {
            if (_runOuts[(int)types[i]] <= most) continue;
            most = _runOuts[(int)types[i]];
            best = types[i];
        }
        return best;
    }

    static bool IsServed(WorkerManager manager, ProductType type)
    {
        for (var i = 0; i < manager.Workers.Count; i++)
            if (manager.Workers[i].ProductTypeLinked == type) return true;
        return false;
    }

    int LeastMissedWorker(WorkerManager manager)
    {
        var pick = 0;
        var least = int.MaxValue;
        for (var i = 0; i < manager.Workers.Count; i++)
        {
            var type = manager.Workers[i].ProductTypeLinked;
            var n = type is ProductType.None or ProductType.Default ? -1 : _runOuts[(int)type];
            if (n >= least) continue;
            least = n;
            pick = i;
        }
        return pick;
    }

    public override bool IsDone(AutoplayContext c)
    {
        if (c.Taps.IsBusy) return false;
        var manager = WorkerManager.Instance;
        if (manager == null) return true;
        var dialog = OpenDialog as DialogManageWorkers;
        switch (_step)
        {
            case 0:
                if (c.Taps.Tap(manager.Icon?.button))
                {
                    _step = 1;
                    _tappedAt = c.Now;
                }
                return _step == 0;
            case 1:
                if (dialog == null || _worker >= dialog.Plates.Count) return OpenDialog == null && c.Now - _tappedAt > DialogWait;
                if (IsSettled(dialog) && c.Taps.Tap(dialog.Plates[_worker].linkButton)) _step = 2;
                return false;
            case 2:
                var selector = dialog?.selector;
                if (selector == null || !selector.GameObject.ActiveInHierarchy) return dialog == null;
                if (!selector.IsClickAllowed) return false;
                for (var i = 0; i < selector.elements.Count; i++)
                {
                    var element = selector.elements[i];
                    if (element.Type != _wanted || element.IsLocked || !element.GameObject.ActiveSelf) continue;
                    if (c.Taps.Tap(element.button)) _step = 3;
                    return false;
                }
                return true;
            case 3:
                if (dialog == null) return true;
                Array.Clear(_runOuts);
                if (c.Taps.Tap(dialog.closeButton)) _step = 4;
                return false;
            default:
                return OpenDialog == null;
        }
    }
}
