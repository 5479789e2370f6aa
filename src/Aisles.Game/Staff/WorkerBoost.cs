namespace Aisles.Game.Staff;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Platform.Timing;

/// <summary>
/// A worker's boost: a wall-clock deadline, so it also runs out while the game is closed, and
/// while it lasts the worker walks and carries faster, its icon full and its sparks on.
/// </summary>
internal sealed class WorkerBoost
{
    const float EnergyDelay = 0.25f;
    const float BoostedSpeed = 3f;
    const float NormalSpeed = 1.9f;
    const string CarrySpeed = "CarryAnimationSpeed";
    const string WalkSpeed = "WalkingAnimationSpeed";

    readonly Worker _worker;
    readonly EventSender _onSleepStateChanged = new();
    bool _isBoosted;
    DateTime _boostedTimeEnd;

    public WorkerBoost(Worker worker) => _worker = worker;

    /// <summary>Raised whenever a boost starts or ends.</summary>
    public EventSender OnSleepStateChangedEvent => _onSleepStateChanged;

    public bool IsBoosted => _isBoosted;

    public DateTime End => _boostedTimeEnd;

    /// <summary>Time until the boost ends; negative when not boosted.</summary>
    public TimeSpan GetTimeToStateChange() => _isBoosted ? _boostedTimeEnd - Clock.UtcNow : TimeSpan.FromSeconds(-1);

    /// <summary>Ends the boost once its time is up; called every frame.</summary>
    public void Tick()
    {
        if (_isBoosted && Clock.UtcNow >= _boostedTimeEnd) Unboost();
    }

    public void BoostUntil(DateTime end)
    {
        _isBoosted = true;
        _boostedTimeEnd = end;
        _worker.iconEnergyTime?.SetIconState(WorkerIconEnergy.IconState.BonusFull, true);
        _worker.boostedStateParticles?.Play();
        _worker.PlayEnergyEffect(EnergyDelay);
        SetSpeeds(2.6f, 1.8f, BoostedSpeed);
        _onSleepStateChanged.Dispatch();
        World.Current.Services.Find<WorkerManager>()?.OnWorkerStateChanged(true);
    }

    public void Unboost()
    {
        if (!_isBoosted) return;
        _isBoosted = false;
        _worker.iconEnergyTime?.SetIconState(WorkerIconEnergy.IconState.None, true);
        _worker.boostedStateParticles?.Stop();
        _worker.PlayEnergyEffect(EnergyDelay);
        SetSpeeds(1.72f, 1.36f, NormalSpeed);
        _onSleepStateChanged.Dispatch();
        World.Current.Services.Find<WorkerManager>()?.OnWorkerStateChanged(true);
    }

    void SetSpeeds(float carry, float walk, float speed)
    {
        _worker.animator?.SetFloat(CarrySpeed, carry);
        _worker.animator?.SetFloat(WalkSpeed, walk);
        if (_worker.agent != null) _worker.agent.Speed = speed;
    }
}
