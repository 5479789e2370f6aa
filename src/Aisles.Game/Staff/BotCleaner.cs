/*
 * Drives a litter-clearing robot through flags, coroutines and events. Init restores the saved
 * state or waits for the first cleaning event, Unlock makes the robot available, and ActivateBot
 * starts two coroutines: one checks each second for arrival or standstill, the other ends the run.
 * BotCleanerRoute picks destinations and holds the target; trigger entries and the arrival check
 * both lead to ReachGarbage. The cleaning event or OnCleaningStopped then sends the robot on,
 * until StopBot clears the route and HomeRoutine parks it. BotCleanerOffer handles a nearby player
 * and is ticked from Update.
 */
namespace Aisles.Game.Staff;

using System.Collections;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// The cleaning robot. Unlocked by the first cleaning, it rests at home until switched on for a
/// while; then it drives from litter to litter it can reach, spinning as it cleans, finishes the
/// piece it is on when its time is up, and drives home.
/// </summary>
public class BotCleaner : Behaviour
{
    /// <summary>
    /// Serves both as the arrival radius for litter and as the distance that counts as movement
    /// between two checks; the route also accepts a path whose last corner lies this close to the
    /// point asked for.
    /// </summary>
    internal const float StuckDistance = 0.5f;
    const float HomeDistance = 0.5f;
    const float ShowSeconds = 2f;
    const float ShowOnUnlockAfter = 3f;
    const float ShowOnActivateAfter = 1f;
    const float SpinRate = 220f;
    const float SpinSettled = 8f;
    // The wandering area may hold unreachable spots; after this many misses the robot goes home.
    public const int RandomPointAttempts = 16;

    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds TwoSeconds = new(2f);

    public Prefab? iconTemplate;
    public Transform? mesh;
    public NavMeshAgent? agent;
    public float duration = 120f;
    public ParticleSystem? particles;
    public Vector2 posClampX = new(-8f, 8f);
    public Vector2 posClampZ = new(-8f, 8f);

    readonly BotCleanerRoute _route;
    readonly BotCleanerOffer _offer;
    Transform? _transform;
    float _meshRotation;
    ActivateBotButton? _button;
    Vector3 _previousPosition;
    Vector3 _startPosition;
    float _startTime;
    /// <summary>
    /// Length of the current run in seconds, from which LeftActiveTime is worked out: a run of 120
    /// s begun at 10 has 120 - (40 - 10) = 90 s left at 40.
    /// </summary>
    float _time;
    /// <summary>
    /// Clock for the camera looks: an unlock or activation restored in Init happens at zero
    /// seconds, below both thresholds, so loading a save doesn't move the camera.
    /// </summary>
    float _sceneStart;
    bool _isAvailable;
    bool _isCleaning;
    bool _isActive;
    bool _isSpinning;
    EventsManager? _events;
    EventsManager.GarbageCleaned? _onUnlock;
    EventsManager.GarbageCleaned? _onCleaned;
    EventsManager.GarbageSpawned? _onSpawned;
    Coroutine? _endRoutine;
    Coroutine? _homeRoutine;
    BotRecord? _record;

    public BotCleaner()
    {
        _route = new BotCleanerRoute(this);
        _offer = new BotCleanerOffer(this);
    }

    public bool IsActive => _isActive;

    public bool IsAvailable => _isAvailable;

    public bool IsCleaning => _isCleaning;

    public float Duration => duration;

    public Garbage? Target => _route.Target;

    public ActivateBotButton? ActivateBotButton => _button;

    public Vector3 HomePosition => _startPosition;

    public bool IsPlayerNear => _offer.IsPlayerNear;

    /// <summary>Seconds of the activation left, counted in game time.</summary>
    public float LeftActiveTime => _isActive ? Math.Clamp(_time - (Time.CurrentTime - _startTime), 0f, _time) : 0f;

    protected override void Start() => Init();

    void Init()
    {
        _transform = Transform;
        _sceneStart = Time.CurrentTime;
        _startPosition = _transform.Position;
        _events = Service<GameManager>().EventsManager;
        _onCleaned = OnGarbageCleaned;
        _onSpawned = OnGarbageSpawned;
        // A resting robot has its agent off; ActivateBot turns it on, and HomeRoutine turns it off
        // again on arrival.
        if (agent != null) agent.Enabled = false;
        var save = FindService<SaveDataManager>();
        _record ??= new BotRecord(this);
        save?.Add(_record, RecordReading.ByItsOwner);
        save?.Read(_record);
        if (save != null && _record.IsAvailable)
        {
            Unlock();
            var left = _record.SecondsLeft;
            // A run cut short by saving resumes for just the seconds left, not for the full
            // duration; with 0 the robot is unlocked but rests.
            if (left > 0)
            {
                ActivateBot(left);
                _button?.MarkButtonAsActive();
            }
            else _button?.MarkBotButtonAsDisabled();
        }
        else
        {
            if (mesh != null) mesh.LocalScale = Vector3.Zero;
            _onUnlock = OnUnlockCleaning;
            if (_events != null) _events.OnGarbageCleaned += _onUnlock;
        }
        if (_events != null) _events.OnGarbageCleaned += _onCleaned;
    }

    protected override void OnDestroy()
    {
        FindService<SaveDataManager>()?.Remove(_record);
        if (_events == null) return;
        if (_onUnlock != null) _events.OnGarbageCleaned -= _onUnlock;
        if (_onCleaned != null) _events.OnGarbageCleaned -= _onCleaned;
        if (_onSpawned != null) _events.OnGarbageSpawned -= _onSpawned;
    }

    void OnUnlockCleaning(Behaviour garbage, bool cleanedByPlayer)
    {
        Unlock();
        _button?.MarkBotButtonAsDisabled();
    }

    void Unlock()
    {
        if (_isAvailable) return;
        // One cleaning is enough to unlock, so the handler comes off here, and the null keeps
        // OnDestroy from removing it again.
        if (_events != null && _onUnlock != null) _events.OnGarbageCleaned -= _onUnlock;
        _onUnlock = null;
        var container = FindService<IScreenRoot>()?.EventIconsContainer;
        if (iconTemplate != null && container != null)
        {
            _button = iconTemplate.Instantiate(container.Transform).GetComponent<ActivateBotButton>();
            _button?.Init(this);
        }
        if (Time.CurrentTime - _sceneStart > ShowOnUnlockAfter)
        {
            CameraLook.At(Transform, ShowSeconds);
            if (mesh != null)
            {
                mesh.LocalScale = Vector3.Zero;
                Tweens.Sequence()
                    .Append(mesh.DoScale(1f, 0.1f).SetDelay(1f))
                    .Append(mesh.DoPunchScale(new Vector3(0.25f), 0.2f));
            }
        }
        else if (mesh != null) mesh.LocalScale = Vector3.One;
        _isAvailable = true;
    }

    /// <summary>Switches the robot on for some seconds; an active robot only gets the camera's look.</summary>
    public void ActivateBot(float activeTime)
    {
        // The route gives no target while the agent is disabled, so this comes before the routine
        // that asks for one.
        if (agent != null) agent.Enabled = true;
        if (Time.CurrentTime - _sceneStart > ShowOnActivateAfter) CameraLook.At(Transform, ShowSeconds);
        if (_isActive) return;
        _isActive = true;
        _startTime = Time.CurrentTime;
        _time = activeTime;
        _button?.MarkButtonAsActive();
        // A robot still on its way home must lose this routine, or it would switch the agent off
        // in the middle of the new run.
        if (_homeRoutine != null) StopCoroutine(_homeRoutine);
        _homeRoutine = null;
        StartCoroutine(StuckCheckRoutine());
        if (_events != null && _onSpawned != null)
        {
            // Removing first leaves a single subscription even if one was still in place.
            _events.OnGarbageSpawned -= _onSpawned;
            _events.OnGarbageSpawned += _onSpawned;
        }
        _endRoutine = StartCoroutine(EndRoutine(activeTime));
    }

    /// <summary>
    /// Also gets a fresh run going: ActivateBot picks no target, but a robot that hasn't moved
    /// since the last check counts as stuck and is sent to one.
    /// </summary>
    IEnumerator StuckCheckRoutine()
    {
        while (_isActive)
        {
            if (!_isCleaning) CheckStuck();
            yield return OneSecond;
        }
    }

    void CheckStuck()
    {
        var here = Transform.Position;
        var target = _route.Target;
        // Catches a target within reach that no trigger entry reports, for example because the
        // colliders already overlapped when it was chosen.
        if (target != null && target.IsMessed && Flat(here, target.Transform.Position) <= StuckDistance)
        {
            ReachGarbage(target);
            return;
        }
        if (Flat(here, _previousPosition) <= StuckDistance) _route.SetRandomTarget();
        _previousPosition = here;
    }

    /// <summary>
    /// Distance on the floor plane, with height left out: (1, 5, 2) and (4, 0, 6) differ by 3 and
    /// 4, which gives 5.
    /// </summary>
    internal static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// A cleaning in progress puts the end off, looked at again every 2 s, so the robot can still
    /// be active after LeftActiveTime has reached 0.
    /// </summary>
    IEnumerator EndRoutine(float activeTime)
    {
        yield return new WaitForSeconds(activeTime);
        while (_isCleaning) yield return TwoSeconds;
        StopBot();
    }

    public void StopBot()
    {
        if (_endRoutine != null) StopCoroutine(_endRoutine);
        _endRoutine = null;
        _isActive = false;
        _route.Clear();
        if (_events != null && _onSpawned != null) _events.OnGarbageSpawned -= _onSpawned;
        _button?.MarkBotButtonAsDisabled();
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(_startPosition);
        _homeRoutine = StartCoroutine(HomeRoutine());
    }

    /// <summary>
    /// The agent does the driving, so it stays on until the robot is within HomeDistance; only then
    /// is it switched off and the robot turned to its resting angle.
    /// </summary>
    IEnumerator HomeRoutine()
    {
        while (Flat(Transform.Position, _startPosition) > HomeDistance) yield return OneSecond;
        if (agent != null) agent.Enabled = false;
        Transform.DoRotateQuaternion(MathX.Euler(0, 90, 0), 0.2f);
        _homeRoutine = null;
    }

    /// <summary>
    /// A null target means the robot has no litter to go to and is wandering or heading home, so
    /// new litter may redirect it; one already bound for a piece keeps its course.
    /// </summary>
    void OnGarbageSpawned()
    {
        if (_isActive && _route.Target == null) _route.SetRandomTarget();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            _offer.PlayerCame();
            return;
        }
        if (!other.CompareTag("Garbage") || !_isActive || _isCleaning) return;
        // The Garbage component is looked up on the collider's parent. Litter merely passed on the
        // way is ignored; only the chosen target is cleaned.
        var g = other.Transform.Parent?.GetComponent<Garbage>();
        if (g != null && g == _route.Target) ReachGarbage(g);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) _offer.PlayerLeft();
    }

    void ReachGarbage(Garbage g)
    {
        if (g.IsCleaning)
        {
            // The player got there first; the piece is a target again if they walk off.
            _route.SetRandomTarget();
            return;
        }
        g.StartClean(this);
        _isCleaning = true;
        _isSpinning = true;
        particles?.Play();
    }

    void OnGarbageCleaned(Behaviour garbage, bool cleanedByPlayer)
    {
        // Comes before the return below, since a piece the player cleaned must also leave the
        // skipped list, even while the robot rests.
        if (garbage is Garbage cleaned) _route.Forget(cleaned);
        if (!_isActive || cleanedByPlayer) return;
        particles?.Stop();
        _isCleaning = false;
        _route.SetRandomTarget();
    }

    /// <summary>Someone stopped the cleaning of the robot's piece before it was gone: it looks for work again.</summary>
    public void OnCleaningStopped(Garbage garbage)
    {
        if (!_isCleaning) return;
        particles?.Stop();
        _isCleaning = false;
        _route.SetRandomTarget();
    }

    protected override void Update()
    {
        Spin();
        _offer.Tick();
    }

    void Spin()
    {
        if (mesh == null || !_isSpinning) return;
        _meshRotation = (_meshRotation + SpinRate * Time.DeltaTime) % 360f;
        // After cleaning, the mesh turns on until its angle is within 8 degrees of zero, then
        // snaps to it. At 60 frames a second a step is about 3.7 degrees, so 350 becomes 353.7,
        // which is past 352, and the spin ends.
        if (!_isCleaning && (_meshRotation <= SpinSettled || _meshRotation >= 360f - SpinSettled))
        {
            _meshRotation = 0;
            _isSpinning = false;
        }
        mesh.LocalRotation = MathX.Euler(0, _meshRotation, 0);
    }

    /// <summary>
    /// The button's way: a ticket if one is held, else an ad if one is ready, else nothing.
    /// Presses while the robot runs are ignored, so they cost nothing.
    /// </summary>
    public void ActivateFromButton()
    {
        if (!_isAvailable || _isActive) return;
        var shop = FindService<GameManager>();
        if (shop != null && shop.TrySpendTicket(ActivateForDuration)) return;
        var ads = FindService<AdsManager>();
        if (ads != null && ads.IsRewardedAdAvailable()) ads.ShowRewardedAd(AdsManager.Placement.ActivateRobot, ActivateForDuration, null);
    }

    public void ActivateForDuration() => ActivateBot(duration);
}
