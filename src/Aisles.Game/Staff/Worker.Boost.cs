/*
 * Runs a worker's boost as a flag plus a UTC end time, and handles its level, its dialogs and its
 * saved record. Boost and a restored save both go through BoostUntil, which sets the state first,
 * then the icon, particles and speeds, then tells the listeners and the WorkerManager; Unboost
 * takes the same steps back. The level decides how many boxes the bag may use, so each change of
 * _level is followed by SetBoxesCount.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Platform.Logging;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>The worker's boost on the wall clock, its levels, its offers and its saved record.</summary>
public partial class Worker
{
    public const int MaxLevel = WorkerBag.MaxBoxes;
    public const int WakeUpPrice = 200;
    const float EnergyDelay = 0.25f;
    const float LevelEffectDelay = 0.2f;
    const float BoostedSpeed = 3f;
    const float NormalSpeed = 1.9f;
    const string CarrySpeed = "CarryAnimationSpeed";
    const string WalkSpeed = "WalkingAnimationSpeed";

    readonly EventSender _onSleepStateChanged = new();
    bool _isBoosted;
    /// <summary>
    /// Keeps its old value after Unboost, so it means something only while _isBoosted is true.
    /// </summary>
    DateTime _boostedTimeEnd;
    SaveDateText _boostedTimeEndText;
    int _level = 1;

    /// <summary>Raised whenever a boost starts or ends.</summary>
    public EventSender OnSleepStateChangedEvent => _onSleepStateChanged;

    public bool IsBoosted => _isBoosted;

    public int Level => _level;

    public TimeSpan GetTimeToBoostEnd => GetTimeToStateChange();

    /// <summary>Time until the boost ends; negative when not boosted.</summary>
    public TimeSpan GetTimeToStateChange() => _isBoosted ? _boostedTimeEnd - Clock.UtcNow : TimeSpan.FromSeconds(-1);

    /// <summary>
    /// Starts a full boost from now and counts it in the tally. The new end replaces the old one:
    /// with a length of 300 seconds, a boost taken with 100 left runs 300 more, not 400.
    /// </summary>
    public void Boost()
    {
        StaffTally.Of(GameObject.World).Boosts++;
        BoostUntil(Clock.UtcNow.AddSeconds(Settings.Instance.WorkerBoostSeconds));
    }

    /// <summary>
    /// The flag and the end are set before the dispatch and the manager call, because WorkerManager
    /// counts boosted workers through IsBoosted.
    /// </summary>
    void BoostUntil(DateTime end)
    {
        _isBoosted = true;
        _boostedTimeEnd = end;
        iconEnergyTime?.SetIconState(WorkerIconEnergy.IconState.BonusFull, true);
        boostedStateParticles?.Play();
        PlayEnergyEffect(EnergyDelay);
        SetSpeeds(2.6f, 1.8f, BoostedSpeed);
        _onSleepStateChanged.Dispatch();
        FindService<WorkerManager>()?.OnWorkerStateChanged(true);
    }

    public void Unboost()
    {
        // A call without a running boost leaves here, so the end of a boost is announced once.
        if (!_isBoosted) return;
        _isBoosted = false;
        iconEnergyTime?.SetIconState(WorkerIconEnergy.IconState.None, true);
        boostedStateParticles?.Stop();
        PlayEnergyEffect(EnergyDelay);
        SetSpeeds(1.72f, 1.36f, NormalSpeed);
        _onSleepStateChanged.Dispatch();
        FindService<WorkerManager>()?.OnWorkerStateChanged(true);
    }

    /// <summary>
    /// The animator takes the two animation values and the agent the movement speed; whichever of
    /// them is missing is skipped and the other still changes.
    /// </summary>
    void SetSpeeds(float carry, float walk, float speed)
    {
        animator?.SetFloat(CarrySpeed, carry);
        animator?.SetFloat(WalkSpeed, walk);
        if (agent != null) agent.Speed = speed;
    }

    public void UpgradeLevel()
    {
        FindService<GameManager>()?.EventsManager.DispatchUpgradeWorker();
        // At level 3 the sum of 4 is cut back to 3, while the event and the effect still happen.
        _level = Math.Min(_level + 1, MaxLevel);
        bag?.SetBoxesCount(_level);
        PlayEnergyEffect(LevelEffectDelay);
    }

    public void PlayEnergyEffect(float delay)
    {
        // The particles may be destroyed during the delay, hence the check when the call fires.
        if (energyEffectParticles != null) Tweens.DelayedCall(delay, static p => { if (!p.IsDestroyed) p.Play(); }, energyEffectParticles);
    }

    /// <summary>A touch on the worker offers the boost, never to one that already has it.</summary>
    public void OnColliderClicked()
    {
        if (!_isBoosted) ShowWakeUpDialog();
    }

    public void ShowWakeUpDialog()
    {
        // Without an ads service this is false and the dialog asks for money.
        var adReady = FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false;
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

    public void ShowWorkerInfoDialog() => FindService<DialogHost>()?.Show<DialogWorkerInfo, WorkerData>(GetWorkerData());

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
        into.isBoosted = _isBoosted;
        into.boostedTimeEnd = _boostedTimeEndText.Of(_boostedTimeEnd);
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
        if (!string.IsNullOrEmpty(data.name)) _name = data.name;
        if (data.productTypeLinked != ProductType.Default) _productTypeLinked = data.productTypeLinked;
        // A stored 0 becomes 1 without a warning; 5 becomes 3 and -2 becomes 1, each with one.
        var level = data.level == 0 ? 1 : data.level;
        if (level is < 1 or > MaxLevel)
        {
            Log.Warning($"Save: worker {_name} level {level} is outside 1..{MaxLevel}, clamped");
            level = Math.Clamp(level, 1, MaxLevel);
        }
        _level = level;
        bag?.SetBoxesCount(_level);
        // Name, product and level are applied by now, so an unreadable date costs the worker only
        // its boost.
        if (!data.isBoosted || !SaveDate.TryRead(data.boostedTimeEnd, out var end)) return;
        var now = Clock.UtcNow;
        if (end <= now) return;
        var longest = now.AddSeconds(Settings.Instance.WorkerBoostSeconds);
        if (end > longest)
        {
            Log.Warning($"Save: worker {_name} boost ends past one boost's length, clamped");
            end = longest;
        }
        // Goes past Boost, so a restored boost does not add to the tally.
        BoostUntil(end);
    }
}
