namespace Aisles.Game.Trader;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using State = TraderManager.State;

/// <summary>
/// When the trader comes and goes: his first arrival once the shop is big enough, then the
/// countdowns of his stay and his absence, each end shown by the camera before the state follows.
/// </summary>
internal sealed class TraderSchedule
{
    const float CameraSeconds = 2.2f;
    const float ArrivalDelay = 0.9f;
    const float FirstCheckDelay = 1f;

    readonly TraderManager _trader;
    bool _isCheckTimeInUpdate;
    State _pendingState;
    EventsManager? _events;
    EventsManager.EventSavesLoadingFinished? _onLoaded;
    EventsManager.EventLevelChanged? _onLevel;

    public TraderSchedule(TraderManager trader) => _trader = trader;

    /// <summary>The countdowns are watched again after a change of state.</summary>
    public void Resume() => _isCheckTimeInUpdate = true;

    /// <summary>Waits for the shop's saves to be read before the trader's first look at the clock.</summary>
    public void Listen(EventsManager events)
    {
        _events = events;
        _onLoaded = OnSavesLoadingFinished;
        _events.OnSavesLoadingFinished += _onLoaded;
    }

    public void Stop()
    {
        if (_events == null) return;
        if (_onLoaded != null) _events.OnSavesLoadingFinished -= _onLoaded;
        if (_onLevel != null) _events.OnLevelChanged -= _onLevel;
    }

    public void Tick()
    {
        if (!_isCheckTimeInUpdate) return;
        var state = _trader.CurrentState;
        if (state == State.Away && _trader.TimeToStateChange < TimeSpan.Zero) ArriveOrLeave(State.Available, _trader.cameraTarget);
        else if (state == State.Available && _trader.TimeToStateChange < TimeSpan.Zero) ArriveOrLeave(State.Away, _trader.cameraTarget);
    }

    /// <summary>The camera goes to the stall at once; the state follows a moment later, once.</summary>
    void ArriveOrLeave(State next, Transform? target)
    {
        _isCheckTimeInUpdate = false;
        _pendingState = next;
        if (target != null) CameraLook.At(target, CameraSeconds);
        Tweens.DelayedCall(ArrivalDelay, static s => s.EnterPending(), this);
    }

    void EnterPending()
    {
        if (_trader.IsDestroyed) return;
        if (_pendingState == State.Available) _trader.SetAvailableState(true);
        else _trader.SetAwayState(true);
    }

    void OnSavesLoadingFinished()
    {
        if (_events != null && _onLoaded != null) _events.OnSavesLoadingFinished -= _onLoaded;
        var state = _trader.CurrentState;
        _trader.ShowState();
        var shop = World.Current.Services.Find<GameManager>();
        if (state == State.None)
        {
            _isCheckTimeInUpdate = false;
            if (shop != null && shop.CurrentLevel >= TraderManager.FirstLevel)
            {
                Tweens.DelayedCall(FirstCheckDelay, static s => { if (!s._trader.IsDestroyed) s.ArriveOrLeave(State.Available, s._trader.cameraTarget); }, this);
                return;
            }
            if (_events == null) return;
            _onLevel = OnStarEarned;
            _events.OnLevelChanged += _onLevel;
            return;
        }
        _trader.RestoreStall();
        _isCheckTimeInUpdate = true;
    }

    void OnStarEarned()
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null || shop.CurrentLevel < TraderManager.FirstLevel || shop.AvailableProductTypes.Count < 2) return;
        if (_events != null && _onLevel != null) _events.OnLevelChanged -= _onLevel;
        _onLevel = null;
        ArriveOrLeave(State.Available, _trader.Transform);
    }
}
