namespace Aisles.Game.Trader;

using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>The travelling trader's schedule and request.</summary>
public class TraderManager : Behaviour
{
    public enum State
    {
        None = 0,
        Away = 1,
        Available = 2,
        Opened = 3,
    }

    TraderSavableData? _data;

    public static TraderManager? Instance { get; private set; }

    public State CurrentState { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The record to save; null while the trader has not come yet.</summary>
    public TraderSavableData? GetSavableData() => CurrentState == State.None ? null : _data;

    public void SetSavableData(TraderSavableData data)
    {
        _data = data;
        CurrentState = Enum.IsDefined((State)data.currentState) ? (State)data.currentState : State.None;
    }
}
