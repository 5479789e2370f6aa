namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Game.Services;
using Aisles.Platform.Ui;

/// <summary>
/// A built-in player that drives the avatar through the same keys a person holds. Each frame it
/// looks at the scene, keeps to its current goal or picks the first of its goals, in order of
/// priority, that has something to do, and steers along the navigation surface to it. A goal
/// that runs too long or on which the avatar gets stuck rests a while; after getting stuck the
/// avatar also wiggles off in a random direction.
/// </summary>
public sealed class AutoplayPlayer : IInputSource
{
    const float SettleSeconds = 0.75f;
    const float RestSeconds = 3f;
    const float WiggleSeconds = 0.5f;
    const string StuckLine = "autoplay: stuck";
    const float ReadSeconds = 0.6f;

    /// <summary>Seconds of play (real, not scaled) between two breaks, and how long the game is put down for each.</summary>
    public const float PlaySecondsBetweenBreaks = 7200f;
    public static readonly TimeSpan BreakLength = TimeSpan.FromHours(1);

    readonly AutoplayContext _context;
    readonly List<AutoplayGoal> _goals = new(8);
    readonly List<AutoplayDialogAnswer> _answers = new(4);
    readonly AutoplaySteering _steering = new();
    readonly AutoplayKeys _keys = new();
    readonly StuckDetector _stuck = new();
    readonly AutoplayTapper _tapper = new();
    AutoplayGoal? _goal;
    float _goalSeconds;
    float _inPlaceSeconds;
    float _wiggleSeconds;
    int _wiggleX;
    int _wiggleZ;
    float _dialogSeconds;
    bool _isAnswering;
    double _lastBreakAt;

    /// <summary>A player with no goals yet; its random choices follow the seed.</summary>
    public AutoplayPlayer(World world, int seed)
    {
        ArgumentNullException.ThrowIfNull(world);
        _context = new AutoplayContext(world, new RandomSource(seed));
    }

    /// <summary>The goals in order of priority; the first with something to do is taken.</summary>
    public List<AutoplayGoal> Goals => _goals;

    /// <summary>The dialogs the player has a use for, asked in order; any other dialog is closed.</summary>
    public List<AutoplayDialogAnswer> Answers => _answers;

    /// <summary>Breaks taken: times the player put the game down.</summary>
    public int Breaks { get; private set; }

    /// <summary>
    /// Whether the player puts the game down now, and for how long: after every two hours of play,
    /// between tasks (no dialog, no ad on screen or pending). A host that can let the clock run
    /// without frames honours it; the shop then offers what it earned meanwhile.
    /// </summary>
    public bool TakeBreak(out TimeSpan away)
    {
        away = default;
        var c = _context;
        var now = c.World.Time.UnscaledTimeAsDouble;
        if (now - _lastBreakAt < PlaySecondsBetweenBreaks || !c.Bind(out _)) return false;
        if (c.World.Services.Find<DialogHost>() is { CurrentDialog: not null } || World.Current.Services.Find<AdBreakScreen>() is { IsOpen: true }) return false;
        if (World.Current.Services.Find<AdsManager>() is { HasPendingAd: true }) return false;
        _lastBreakAt = now;
        Breaks++;
        Drop();
        away = BreakLength;
        return true;
    }

    /// <summary>The goal being worked on, if any.</summary>
    public AutoplayGoal? CurrentGoal => _goal;

    /// <summary>
    /// The shop's player: take the offline earnings, sit through an ad break, claim a task's reward, answer the trader
    /// (bringing him back or doubling his offer with a ticket or an ad), follow the tutorial's arrow, serve a waiting
    /// customer, take a cash bonus, close a message, collect the desk's and the trader's takings, hire a waiting
    /// cashier, buy an upgrade (or take the upgrades' money offer), pay into a build zone, unlock the second door, upgrade a shelf, go to the other shop when
    /// nothing is left to build here, empty a jammed bag into the bin, hand the
    /// trader what he wants, stock the shelves, fetch for the trader, fill the bag at a truck, else wander.
    /// </summary>
    public static AutoplayPlayer CreateDefault(World world, int seed)
    {
        var player = new AutoplayPlayer(world, seed);
        player.Answers.Add(new OfflineEarningAnswer());
        player.Goals.Add(new WatchAdGoal());
        player.Goals.Add(new ClaimTaskRewardGoal());
        player.Goals.Add(new TraderDialogGoal());
        player.Goals.Add(new FollowArrowGoal());
        player.Goals.Add(new ServeCheckoutGoal());
        player.Goals.Add(new TakeCashBonusGoal());
        player.Goals.Add(new DismissDialogGoal());
        player.Goals.Add(new CollectCashGoal());
        player.Goals.Add(new CollectTraderCashGoal());
        player.Goals.Add(new CleanGarbageGoal(6f));
        player.Goals.Add(new ActivateRobotGoal());
        player.Goals.Add(new LinkWorkersGoal());
        player.Goals.Add(new BoostWorkerGoal());
        player.Goals.Add(new HireCashierGoal());
        player.Goals.Add(new BuyUpgradesGoal());
        player.Goals.Add(new PayBuildZoneGoal());
        player.Goals.Add(new UnlockDoorGoal());
        player.Goals.Add(new UpgradeShelfGoal());
        // Leaving comes before the chores: they never run out, and the other shop has building to do.
        var change = new ChangeShopGoal();
        player.Goals.Add(change);
        player.Answers.Add(new ChangeShopAnswer(change));
        player.Goals.Add(new EmptyBagGoal());
        player.Goals.Add(new ServeTraderGoal());
        player.Goals.Add(new StockShelfGoal());
        player.Goals.Add(new FetchForTraderGoal());
        player.Goals.Add(new LoadProductsGoal());
        player.Goals.Add(new CleanGarbageGoal(float.MaxValue));
        player.Goals.Add(new WanderGoal());
        return player;
    }

    public void Poll(InputState input)
    {
        var c = _context;
        if (!c.Bind(out var changed) || c.Shop.IsControlBlocked)
        {
            Stand(input);
            return;
        }
        if (changed) Drop();
        if (_isAnswering)
        {
            // The second half of an answer's tap: the pointer comes up on the button.
            _isAnswering = false;
            _tapper.Cancel(input);
            return;
        }
        var dt = c.World.Time.DeltaTime;
        if (_wiggleSeconds > 0f)
        {
            _wiggleSeconds -= dt;
            AutoplayKeys.Hold(input, _wiggleX, _wiggleZ);
            return;
        }
        KeepOrPickGoal(dt);
        if (Tap(input)) return;
        if (Answer(input)) return;
        var direction = _goal == null ? Vector2.Zero : Direction(dt);
        if (direction == Vector2.Zero)
        {
            Stand(input);
            return;
        }
        if (_stuck.Update(c.Position, dt))
        {
            Log.Debug(StuckLine);
            Rest(_goal!);
            Wiggle(input);
            return;
        }
        _keys.Press(input, direction);
    }

    /// <summary>
    /// With a dialog open that no goal is tapping, the avatar stands; after a moment to read it,
    /// the first answer with a use for the dialog has its button tapped, else the dialog is closed
    /// by its close button or the backdrop.
    /// </summary>
    bool Answer(InputState input)
    {
        var c = _context;
        var host = c.World.Services.Find<DialogHost>();
        var dialog = host is { IsDestroyed: false } ? host.CurrentDialog : null;
        if (dialog == null)
        {
            _dialogSeconds = 0f;
            return false;
        }
        Stand(input);
        _dialogSeconds += c.World.Time.UnscaledDeltaTime;
        if (_dialogSeconds < ReadSeconds) return true;
        Button? button = null;
        for (var i = 0; i < _answers.Count && button == null; i++) button = _answers[i].ButtonFor(c, dialog);
        if (button == null && dialog.closeButton is { GameObject.ActiveInHierarchy: true } close) button = close;
        if (button == null && !dialog.IsPopUp) button = host!.blackBackButton;
        _isAnswering = button != null && _tapper.Tap(input, button);
        return true;
    }

    /// <summary>Taps the goal's button, or the thing it points at, standing still; false when there is nothing to tap.</summary>
    bool Tap(InputState input)
    {
        var button = _goal?.ButtonToTap(_context);
        var tapped = button != null ? _tapper.Tap(input, button) : ScreenPointToTap(out var screen) && _tapper.TapAt(input, screen);
        if (!tapped)
        {
            _tapper.Cancel(input);
            return false;
        }
        Stand(input);
        return true;
    }

    bool ScreenPointToTap(out Vector2 screen)
    {
        screen = default;
        if (_goal == null || !_goal.WorldPointToTap(_context, out var world) || Camera.Main is not { } camera) return false;
        var point = camera.WorldToScreenPoint(world);
        screen = new Vector2(point.X, point.Y);
        return point.Z > 0f;
    }

    void Stand(InputState input)
    {
        _keys.Release(input);
        _stuck.Reset();
    }

    void KeepOrPickGoal(float dt)
    {
        var c = _context;
        if (_goal != null)
        {
            _goalSeconds += dt;
            if (_goal.IsDone(c)) Drop();
            else if (_goalSeconds > _goal.TimeLimit) Rest(_goal);
        }
        if (_goal is not { Interrupts: true })
        {
            for (var i = 0; i < _goals.Count; i++)
            {
                var goal = _goals[i];
                if (!goal.Interrupts || goal == _goal || !goal.TryBegin(c)) continue;
                Drop();
                _goal = goal;
                Log.Debug(goal.LogLine);
                return;
            }
        }
        if (_goal != null) return;
        for (var i = 0; i < _goals.Count; i++)
        {
            var goal = _goals[i];
            if (goal.RestUntil > c.Now || !goal.TryBegin(c)) continue;
            _goal = goal;
            Log.Debug(goal.LogLine);
            return;
        }
    }

    /// <summary>Where to walk this frame; nothing once the avatar is in place and has settled at the end of its path.</summary>
    Vector2 Direction(float dt)
    {
        var c = _context;
        var goal = _goal!;
        _inPlaceSeconds = goal.IsInPlace(c) ? _inPlaceSeconds + dt : 0f;
        if (_inPlaceSeconds > 0f && (_steering.AtEnd || _inPlaceSeconds > SettleSeconds)) return Vector2.Zero;
        return _steering.Steer(c.World.Navigation, c.Position, goal.Destination, dt);
    }

    void Rest(AutoplayGoal goal)
    {
        goal.RestUntil = _context.Now + RestSeconds;
        Drop();
    }

    void Drop()
    {
        _goal = null;
        _goalSeconds = 0f;
        _inPlaceSeconds = 0f;
        _steering.Clear();
        _stuck.Reset();
    }

    void Wiggle(InputState input)
    {
        var random = _context.Random;
        do
        {
            _wiggleX = random.Range(-1, 2);
            _wiggleZ = random.Range(-1, 2);
        }
        while (_wiggleX == 0 && _wiggleZ == 0);
        _wiggleSeconds = WiggleSeconds;
        AutoplayKeys.Hold(input, _wiggleX, _wiggleZ);
    }
}
