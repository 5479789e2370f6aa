/*
 * Drives a hired worker as a small state machine stepped by Update. WalkTo sets a destination and
 * opens the arrival check, Update measures the distance, and OnDestinationReached turns the
 * arrival into loading, unloading or an idle pause that ends in another try. WorkerStocking starts
 * the walk to the load zone and is stepped while the worker loads or unloads; WorkerBoost holds
 * the boost's deadline and effects. Init has to come before SetSavableData, because it sets the
 * name, level and product that a saved record then replaces.
 */
namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A hired carrier: walks to the load zone of its product, fills the stacks its level allows,
/// walks to the emptiest shelf of that product, unloads, and goes round again. With nowhere to go
/// it wanders to a random point and tries again from there.
/// </summary>
public class Worker : Behaviour
{
    public enum State
    {
        Idle = 0,
        Walking = 1,
        Loading = 2,
        Unloading = 3,
        Sleeping = 4,
    }

    public enum DestinationType
    {
        RandomPoint = 0,
        ProductContainer = 1,
        LoadZone = 2,
    }

    /// <summary>
    /// This and NearSquared are squared floor distances: 0.3 is about 0.55 units and 2 about 1.41
    /// units.
    /// </summary>
    const float ReachedSquared = 0.3f;
    const float NearSquared = 2f;
    const float StuckSeconds = 0.5f;
    const float FirstWalkDelay = 0.2f;
    const float RandomSpread = 1f;
    // Nowhere to go: look again after a pause rather than every frame.
    const float RecheckSeconds = 1f;

    public const int MaxLevel = WorkerBag.MaxBoxes;
    public const int WakeUpPrice = 200;
    const float LevelEffectDelay = 0.2f;

    public const string IsWalking = "IsWalking";
    public const string IsEmpty = "IsEmpty";

    public NavMeshAgent? agent;
    public Animator? animator;
    public WorkerBag? bag;
    public WorkerIconEnergy? iconEnergyTime;
    public GameObject? wakeUpCollider;
    public WorkerWakeUpCollider? wakeUpTouchCollider;
    public ParticleSystem? energyEffectParticles;
    public ParticleSystem? boostedStateParticles;

    Transform? _transform;
    readonly WorkerStocking _stocking;
    readonly WorkerBoost _boost;
    DestinationType _destination;
    Vector3 _destinationPoint;
    /// <summary>
    /// True means no arrival is awaited; it starts so, and Update measures nothing until the first
    /// WalkTo.
    /// </summary>
    bool _isDestinationProcessed = true;
    State _currentState;
    /// <summary>
    /// Seconds spent close to the destination without reaching it. WalkTo and an arrival reset it;
    /// stepping out of the near range only pauses it.
    /// </summary>
    float _stackFixTimer;
    string _name = "";
    ProductType _productTypeLinked = ProductType.None;
    bool _isInitialized;
    /// <summary>
    /// Counts down to the next try for a load zone; zero or less means none is pending.
    /// </summary>
    float _recheckTimer;
    SaveDateText _boostedTimeEndText;
    int _level = 1;

    public Worker()
    {
        _stocking = new WorkerStocking(this);
        _boost = new WorkerBoost(this);
    }

    public new Transform Transform => _transform ??= base.Transform;

    public State CurrentState => _currentState;

    public DestinationType Destination => _destination;

    public Vector3 DestinationPoint => _destinationPoint;

    public LoadZone? LoadZone => _stocking.LoadZone;

    public IContainer? ProductContainer => _stocking.ProductContainer;

    public ProductType ProductTypeLinked => _productTypeLinked;

    public string Name => _name;

    /// <summary>Raised whenever a boost starts or ends.</summary>
    public EventSender OnSleepStateChangedEvent => _boost.OnSleepStateChangedEvent;

    public bool IsBoosted => _boost.IsBoosted;

    public int Level => _level;

    public TimeSpan GetTimeToBoostEnd => GetTimeToStateChange();

    /// <summary>Time until the boost ends; negative when not boosted.</summary>
    public TimeSpan GetTimeToStateChange() => _boost.GetTimeToStateChange();

    public void Init(string workerName)
    {
        // Only the first call counts; a later one leaves the name, level and product as they are.
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = base.Transform;
        _name = workerName;
        _level = 1;
        wakeUpCollider?.SetActive(false);
        iconEnergyTime?.SetIconState(WorkerIconEnergy.IconState.None, false);
        animator?.SetBool(IsEmpty, true);
        animator?.SetBool(IsWalking, true);
        bag?.SetBoxesCount(1);
        // WorkerManager adds the worker to its list after Init returns, so the search for an
        // unserved product looks at the other workers only.
        _productTypeLinked = FindService<WorkerManager>()?.GetFreeProductToLink() ?? ProductType.None;
        // The delay lets the caller finish first: WorkerManager places the worker and applies its
        // saved record right after Init, so the first walk starts from the final spot with the
        // restored product. The worker may be gone by then, hence the check.
        Tweens.DelayedCall(FirstWalkDelay, static w => { if (!w.IsDestroyed) w.WalkToLoadZone(); }, this, false);
    }

    /// <summary>Stands the worker at a point, on the walkable floor when there is one.</summary>
    public void PlaceAt(Vector3 position)
    {
        // Warp is tried only on an active agent; with no such agent, or when Warp refuses the
        // point, the position is set directly.
        if (agent == null || !agent.IsActiveAndEnabled || !agent.Warp(position)) Transform.Position = position;
    }

    protected override void Update()
    {
        // Comes before the early returns below, so the boost runs out in whatever state the worker
        // is.
        _boost.Tick();
        if (_currentState == State.Loading) _stocking.UpdateLoading();
        if (_currentState == State.Unloading) _stocking.UpdateUnloading();
        if (_recheckTimer > 0)
        {
            _recheckTimer -= Time.DeltaTime;
            // Fires once per pause, as the timer is then no longer above zero; arriving at another
            // random point starts it again.
            if (_recheckTimer <= 0) WalkToLoadZone();
        }
        if (_isDestinationProcessed) return;
        var here = Transform.Position;
        // Height is left out, so a difference in Y cannot hold up an arrival. From (1, 2, 1) to
        // (1.5, 0, 1.2) this gives 0.25 + 0.04 = 0.29, which is within ReachedSquared.
        var d = new Vector2(here.X - _destinationPoint.X, here.Z - _destinationPoint.Z).LengthSquared();
        if (d <= ReachedSquared)
        {
            OnDestinationReached();
            return;
        }
        if (d > NearSquared) return;
        // Near but not there, as when something blocks the exact point: at a squared distance of
        // 1, half a second in total counts as an arrival, so the worker cannot wait there forever.
        _stackFixTimer += Time.DeltaTime;
        if (_stackFixTimer >= StuckSeconds) OnDestinationReached();
    }

    void OnDestinationReached()
    {
        _stackFixTimer = 0;
        // Closes the check, or Update would report the same arrival again on the next frame.
        _isDestinationProcessed = true;
        switch (_destination)
        {
            case DestinationType.LoadZone:
                SetCarrying(false, false);
                _currentState = State.Loading;
                break;
            case DestinationType.ProductContainer:
                SetCarrying(false, false);
                _currentState = State.Unloading;
                break;
            default:
                // A random point has nothing to load or unload, so the worker stands for a second
                // before it looks for a load zone again.
                _currentState = State.Idle;
                _recheckTimer = RecheckSeconds;
                break;
        }
    }

    internal void SetCarrying(bool empty, bool walking)
    {
        animator?.SetBool(IsEmpty, empty);
        animator?.SetBool(IsWalking, walking);
    }

    public void WalkToLoadZone() => _stocking.WalkToLoadZone();

    internal void WalkToRandomPoint()
    {
        // Without a VisitorManager the worker wanders around its own position, up to one unit away
        // on X and on Z.
        var point = FindService<VisitorManager>()?.GetRandomPointPosition() ?? Transform.Position;
        point += new Vector3(Rand.Range(-RandomSpread, RandomSpread), 0, Rand.Range(-RandomSpread, RandomSpread));
        point.Y = 0;
        WalkTo(point, DestinationType.RandomPoint);
    }

    /// <summary>
    /// Each walk starts through here, which keeps the destination, its kind, the state and the
    /// timers in step.
    /// </summary>
    internal void WalkTo(Vector3 point, DestinationType kind)
    {
        // Drops a pending recheck, which would otherwise turn the worker to the load zone in the
        // middle of this walk.
        _recheckTimer = 0;
        _destination = kind;
        _currentState = State.Walking;
        _destinationPoint = point;
        _stackFixTimer = 0;
        // Opens the arrival check last, once the new point and kind are in place.
        _isDestinationProcessed = false;
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(point);
    }

    /// <summary>Serves another product; a walk to a load zone turns at once, a trip under way finishes first.</summary>
    public void SetLinkProductType(ProductType type)
    {
        // Stored before the walk restarts, so that ProductTypeLinked already gives the new type
        // when WalkToLoadZone runs.
        _productTypeLinked = type;
        if (_currentState == State.Walking && _destination == DestinationType.LoadZone) WalkToLoadZone();
    }

    /// <summary>
    /// Also the callback of the wake-up dialog. The end is counted from now, so boosting a boosted
    /// worker renews its time and does not add to what is left.
    /// </summary>
    public void Boost()
    {
        StaffTally.Of(GameObject.World).Boosts++;
        _boost.BoostUntil(Clock.UtcNow.AddSeconds(Settings.Instance.WorkerBoostSeconds));
    }

    public void Unboost() => _boost.Unboost();

    public void UpgradeLevel()
    {
        // Sent before the level rises and also at the top level, where the level stays 3.
        Service<GameManager>().EventsManager.DispatchUpgradeWorker();
        _level = Math.Min(_level + 1, MaxLevel);
        bag?.SetBoxesCount(_level);
        PlayEnergyEffect(LevelEffectDelay);
    }

    public void PlayEnergyEffect(float delay)
    {
        // The particles are handed over as the argument, which lets the callback be static and
        // capture nothing.
        if (energyEffectParticles != null) Tweens.DelayedCall(delay, static p => { if (!p.IsDestroyed) p.Play(); }, energyEffectParticles);
    }

    /// <summary>A touch on the worker offers the boost, never to one that already has it.</summary>
    public void OnColliderClicked()
    {
        if (!_boost.IsBoosted) ShowWakeUpDialog();
    }

    public void ShowWakeUpDialog()
    {
        var adReady = FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false;
        // With no dialog host there is nowhere to show the offer, and the touch has no effect.
        if (FindService<DialogHost>() is not { } host) return;
        DialogWakeUp.Offer(host, new WakeUpDialogData
        {
            CurrentDialogType = adReady ? WakeUpDialogType.WakeUpAd : WakeUpDialogType.WakeUpMoney,
            WakeUpPrice = WakeUpPrice,
            Callback = Boost,
            Worker = this,
            Name = _name,
        });
    }

    public void ShowWorkerInfoDialog() => Service<DialogHost>().Show<DialogWorkerInfo, WorkerData>(GetWorkerData());

    /// <summary>
    /// Level, name and product are copied as they are now, while worker stays a live reference.
    /// </summary>
    public WorkerData GetWorkerData() => new() { worker = this, level = _level, name = _name, productTypeLinked = _productTypeLinked };

    public WorkerSavableData GetSavableData()
    {
        var data = new WorkerSavableData();
        GetSavableData(data);
        return data;
    }

    /// <summary>Fills a record the caller keeps, so a save makes none while the boost's end stays put.</summary>
    public void GetSavableData(WorkerSavableData into)
    {
        into.isBoosted = _boost.IsBoosted;
        // Written even when no boost runs; SetSavableData looks at isBoosted first and then
        // ignores the date.
        into.boostedTimeEnd = _boostedTimeEndText.Of(_boost.End);
        into.name = _name;
        into.productTypeLinked = _productTypeLinked;
        into.level = _level;
    }

    /// <summary>
    /// Takes a saved record over the worker just made. A level past the table is clamped, and a
    /// boost is put back only while it still runs, never for longer than one boost lasts.
    /// </summary>
    public void SetSavableData(WorkerSavableData data)
    {
        // An empty name or a Default product in the record leaves what Init chose.
        if (!string.IsNullOrEmpty(data.name)) _name = data.name;
        if (data.productTypeLinked != ProductType.Default) _productTypeLinked = data.productTypeLinked;
        // Zero counts as level 1 and gives no warning; other values outside 1 to 3 are logged and
        // clamped, so 7 becomes 3.
        var level = data.level == 0 ? 1 : data.level;
        if (level is < 1 or > MaxLevel)
        {
            Log.Warning($"Save: worker {_name} level {level} is outside 1..{MaxLevel}, clamped");
            level = Math.Clamp(level, 1, MaxLevel);
        }
        _level = level;
        bag?.SetBoxesCount(_level);
        if (!data.isBoosted || !SaveDate.TryRead(data.boostedTimeEnd, out var end)) return;
        var now = Clock.UtcNow;
        // The boost ran out while the game was closed, so the worker stays at normal speed.
        if (end <= now) return;
        // Limits an end that lies too far ahead, as after the clock was set back: with a length of
        // 300 seconds, an end 900 seconds away becomes 300.
        var longest = now.AddSeconds(Settings.Instance.WorkerBoostSeconds);
        if (end > longest)
        {
            Log.Warning($"Save: worker {_name} boost ends past one boost's length, clamped");
            end = longest;
        }
        _boost.BoostUntil(end);
    }
}
