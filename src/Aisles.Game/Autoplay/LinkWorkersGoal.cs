/*
 * TryBegin samples the shelves at intervals, even when no move follows, and adds to a count per
 * product type. Once a review is due it compares those counts, settles on a product and a worker's
 * index, and starts the tapping. ButtonToTap then works as a small state machine over the open
 * dialog: the workers icon, the worker's link button, the product in the selector, the close
 * button. The counts are cleared when a product is picked, so the comparison after a move starts
 * from zero.
 */
namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform.Ui;

/// <summary>
/// Keeps count of which products run out on the shelves, and now and then, when the one that ran
/// out most has no worker, moves the worker of the least missed product to it on the workers screen.
/// </summary>
public sealed class LinkWorkersGoal : TapGoal
{
    const float SampleSeconds = 2f;
    const float ReviewSeconds = 60f;
    /// <summary>
    /// Counts are indexed by the product type's number, so a type numbered 16 or more would be out
    /// of range.
    /// </summary>
    const int Types = 16;

    readonly int[] _runOuts = new int[Types];
    float _nextSample;
    float _nextReview = ReviewSeconds;
    ProductType _wanted;
    int _worker;
    bool _tappedIcon;
    bool _picked;
    bool _pending;

    public LinkWorkersGoal() : base("move a worker to the product that runs out")
    {
    }

    public override float TimeLimit => 10f;

    /// <summary>How often the shelves of a type were all found empty since the last move.</summary>
    public int RunOuts(ProductType type) => _runOuts[(int)type];

    public override bool TryBegin(AutoplayContext c)
    {
        Sample(c);
        var manager = World.Current.Services.Find<WorkerManager>();
        if (c.Now < _nextReview || manager == null || manager.WorkersCount == 0 || manager.Icon?.button == null || OpenDialog != null) return false;
        // Set before the checks below, so a review that finds nothing to move also waits another
        // 60 seconds.
        _nextReview = c.Now + ReviewSeconds;
        _wanted = MostMissed(c.Shop);
        if (_wanted == ProductType.None || IsServed(manager, _wanted)) return false;
        _worker = LeastMissedWorker(manager);
        _tappedIcon = false;
        _picked = false;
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
            // A type counts only if all its shelves are empty: shelves holding 0 and 4 add
            // nothing, 0 and 0 add one.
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
            // Strictly more is needed, so a type with no run-outs is never chosen and the earlier
            // of equals stays: counts 0, 3, 3 give the second type.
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
            // The -1 puts a worker linked to None or Default below any count, even 0, so such a
            // worker is moved first.
            var n = type is ProductType.None or ProductType.Default ? -1 : _runOuts[(int)type];
            if (n >= least) continue;
            least = n;
            pick = i;
        }
        return pick;
    }

    public override bool IsDone(AutoplayContext c) => _tappedIcon && OpenDialog is not DialogManageWorkers && !_pending;

    public override Button? ButtonToTap(AutoplayContext c)
    {
        var open = OpenDialog;
        if (open == null)
        {
            if (_tappedIcon) return null;
            _tappedIcon = true;
            // Holds IsDone back until the dialog has opened and settled; without it the goal could
            // end right after the icon tap.
            _pending = true;
            return World.Current.Services.Find<WorkerManager>()?.Icon?.button;
        }
        if (open is not DialogManageWorkers dialog || !IsSettled(dialog)) return null;
        _pending = false;
        if (_picked || _worker >= dialog.Plates.Count) return dialog.closeButton;
        var selector = dialog.selector;
        if (selector == null) return dialog.closeButton;
        if (!selector.GameObject.ActiveInHierarchy) return dialog.Plates[_worker].linkButton;
        if (!selector.IsClickAllowed) return null;
        for (var i = 0; i < selector.elements.Count; i++)
        {
            var element = selector.elements[i];
            if (element.Type != _wanted || element.IsLocked || !element.GameObject.ActiveSelf) continue;
            _picked = true;
            Array.Clear(_runOuts);
            return element.button;
        }
        // No usable element for the wanted product was found: marking it picked ends the search,
        // and the counts are kept.
        _picked = true;
        return dialog.closeButton;
    }
}
