/*
 * Takes one piece of litter through a cycle that GarbageManager repeats from its pool. Activate
 * lays it at full mess, StartClean raises the cleaning flag, Update drains the mess, and
 * RemoveGarbage shrinks the piece and hands it back. _isMessed and _isCleaning hold the state, and
 * cleaning can start only on a messed piece. StopClean only lowers the flag; the next Update
 * refills the mess.
 */
namespace Aisles.Game.Staff;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A piece of litter: lies with flies over it until someone stands in it long enough. The mess
/// falls while it is being cleaned and is back in full the moment the cleaning stops.
/// </summary>
public class Garbage : Behaviour
{
    public const float CleanRate = 0.35f;
    const float FliesSeconds = 0.2f;
    const float LookSeconds = 0.25f;

    public CleanIcon? icon;
    public Collider? triggerCollider;
    public Transform? flies;
    public List<Transform> garbageTypes = new();

    float _messPower = 1f;
    bool _isMessed;
    bool _isCleaning;
    Transform? _garbageTransform;
    bool _isInitialized;
    bool _isPlayerCleaner;
    BotCleaner? _bot;

    public bool IsMessed => _isMessed;

    public bool IsCleaning => _isCleaning;

    public float MessPower => _messPower;

    public void Activate(bool isAnimated)
    {
        // Set-up has to come first, because it disables the trigger and hides the looks that the
        // lines below turn on.
        if (!_isInitialized) FirstSetUp();
        _isMessed = true;
        _isCleaning = false;
        _bot = null;
        _messPower = 1f;
        if (triggerCollider != null) triggerCollider.Enabled = true;
        _garbageTransform = garbageTypes.Count > 0 ? garbageTypes[0] : null;
        Show(_garbageTransform, isAnimated ? Ease.OutBack : (Ease?)null, LookSeconds);
        Show(flies, isAnimated ? Ease.OutQuad : (Ease?)null, FliesSeconds);
    }

    static void Show(Transform? t, Ease? ease, float seconds)
    {
        if (t == null) return;
        t.GameObject.SetActive(true);
        // A reused piece may still have a shrink running on its flies, which would fight the scale
        // set below.
        t.DoKill();
        if (ease == null)
        {
            t.LocalScale = Vector3.One;
            return;
        }
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, seconds).SetEase(ease.Value);
    }

    void FirstSetUp()
    {
        _isInitialized = true;
        if (triggerCollider != null) triggerCollider.Enabled = false;
        flies?.GameObject.SetActive(false);
        for (var i = 0; i < garbageTypes.Count; i++) garbageTypes[i].GameObject.SetActive(false);
        icon?.Init();
    }

    public void StartClean(bool isPlayerCleaner) => StartClean(isPlayerCleaner, null);

    /// <summary>The robot cleans: it is told if anything stops the cleaning before the piece is gone.</summary>
    public void StartClean(BotCleaner bot) => StartClean(false, bot);

    void StartClean(bool isPlayerCleaner, BotCleaner? bot)
    {
        // A second cleaner is ignored while one is at work, so _bot and _isPlayerCleaner keep
        // naming the first.
        if (_isCleaning || !_isMessed) return;
        _isPlayerCleaner = isPlayerCleaner;
        _bot = bot;
        _isCleaning = true;
        icon?.ShowIcon();
    }

    public void StopClean()
    {
        if (!_isCleaning) return;
        _isCleaning = false;
        icon?.HideIcon();
        var bot = _bot;
        // Cleared before the callback, so a robot that starts cleaning again from inside it keeps
        // its new claim.
        _bot = null;
        bot?.OnCleaningStopped(this);
    }

    protected override void Update()
    {
        if (!_isMessed) return;
        if (!_isCleaning)
        {
            if (_messPower < 1f)
            {
                _messPower = 1f;
                icon?.SetValue(1f);
            }
            return;
        }
        // At 0.35 a second a full mess lasts about 2.9 seconds; a 0.02 second frame takes off
        // 0.007.
        _messPower = Math.Clamp(_messPower - CleanRate * Time.DeltaTime, 0f, 1f);
        icon?.SetValue(_messPower);
        if (_messPower <= 0f) RemoveGarbage();
    }

    void RemoveGarbage()
    {
        // The piece stays in the manager's list while it shrinks, and this flag keeps it out of
        // saves meanwhile.
        _isMessed = false;
        _isCleaning = false;
        // Dropped without OnCleaningStopped, which reports only cleaning that ended early.
        _bot = null;
        _messPower = 0f;
        icon?.HideIcon();
        if (triggerCollider != null) triggerCollider.Enabled = false;
        flies?.DoScale(0f, FliesSeconds);
        Service<GameManager>().EventsManager.DispatchGarbageCleanUp(this, _isPlayerCleaner);
        if (_garbageTransform == null)
        {
            FindService<GarbageManager>()?.ReturnGarbage(this);
            return;
        }
        // ReturnGarbage deactivates the object at once, so it waits for the shrink to complete.
        _garbageTransform.DoKill();
        _garbageTransform.DoScale(0f, LookSeconds).SetEase(Ease.InBack)
            .OnComplete(static g => World.Current.Services.Find<GarbageManager>()?.ReturnGarbage(g), this);
    }

    public OneGarbageSavableData GetSavableData()
    {
        var data = new OneGarbageSavableData();
        GetSavableData(data);
        return data;
    }

    public void GetSavableData(OneGarbageSavableData into)
    {
        into.position = Transform.Position;
        into.type = 0;
    }

    public void SetSavableData(OneGarbageSavableData data) => Transform.Position = data.position;
}
