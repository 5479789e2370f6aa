namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Platform.Animation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Serves its desk's queue on its own, one bill per take, after a short start once hired.</summary>
public class Cashier : Behaviour
{
    /// <summary>What the cashier is doing, as the animator shows it.</summary>
    public enum State
    {
        Idle = 0,
        Paying = 1,
    }

    const string IsPaying = "IsPaying";

    public Animator? animator;
    public CashDesk? cashDesk;

    float _startTakeTimer = 0.5f;
    float _betweenTakeTimer;
    State _lastState;
    State _currentState;

    protected override void Update()
    {
        if (_currentState == State.Paying) _currentState = State.Idle;
        var dt = Time.DeltaTime;
        if (_startTakeTimer > 0) _startTakeTimer -= dt;
        else if (_betweenTakeTimer > 0) _betweenTakeTimer -= dt;
        else if (cashDesk != null && cashDesk.IsCanCashOut())
        {
            cashDesk.CashOutVisitor();
            _currentState = State.Paying;
            _betweenTakeTimer = Settings.Instance.ProductPickUpDelay;
        }
        if (_currentState == _lastState) return;
        animator?.SetBool(IsPaying, _currentState == State.Paying);
        _lastState = _currentState;
    }
}
