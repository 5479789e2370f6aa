namespace Aisles.Platform.Animation;

using Aisles.Platform.Scene;

/// <summary>
/// Named parameters and a named current state that the renderer turns into motion. There is no
/// state machine: game code sets parameters and plays states, and the renderer reads them.
/// Unknown names read as false, 0 or unset.
/// </summary>
public sealed class Animator : Behaviour
{
    // A character carries a handful of parameters; their tables are made with it, so the first wave
    // or walk of a pooled customer in the middle of play makes none.
    readonly Dictionary<string, bool> _bools = new(6, StringComparer.Ordinal);
    readonly Dictionary<string, float> _floats = new(3, StringComparer.Ordinal);
    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _triggers = new(3, StringComparer.Ordinal);

    /// <summary>The state playing now; empty until one is played.</summary>
    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds spent in the current state, on game time times <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    public void SetInteger(string name, int value) => _ints[name] = value;

    /// <summary>Sets a trigger; it stays set until consumed or reset.</summary>
    public void SetTrigger(string name) => _triggers[name] = true;

    public void ResetTrigger(string name)
    {
        if (_triggers.ContainsKey(name)) _triggers[name] = false;
    }

    public bool IsTriggerSet(string name) => _triggers.TryGetValue(name, out var v) && v;

    /// <summary>True once for each time the trigger was set: it is cleared as it is read.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        _triggers[name] = false;
        return true;
    }

    /// <summary>Switches to a state from its start; playing the state already current keeps its time.</summary>
    public void Play(string stateName)
    {
        if (string.Equals(stateName, CurrentState, StringComparison.Ordinal)) return;
        CurrentState = stateName;
        StateTime = 0f;
    }

    public bool IsInState(string stateName) => string.Equals(stateName, CurrentState, StringComparison.Ordinal);

    protected internal override void Update() => StateTime += GameObject.World.Time.DeltaTime * Speed;
}
