namespace Aisles.Platform.Controls;

using System.Numerics;

/// <summary>
/// Keys and the pointer as the frame sees them. A source sets what is held; the frame works out
/// what was pressed and released since the last one. The pointer's left button is touch 0.
/// Screen positions are pixels from the bottom-left corner.
/// </summary>
public sealed class InputState
{
    readonly bool[] _held = new bool[(int)Key.Count];
    readonly bool[] _current = new bool[(int)Key.Count];
    readonly bool[] _previous = new bool[(int)Key.Count];
    readonly bool[] _padHeld = new bool[(int)PadButton.Count];
    readonly bool[] _padCurrent = new bool[(int)PadButton.Count];
    readonly bool[] _padPrevious = new bool[(int)PadButton.Count];
    Vector2 _padStick;
    bool _padConnected;
    Vector2 _pointer, _previousPointer;
    bool _pointerHeld, _pointerCurrent, _pointerPrevious;

    public IInputSource? Source { get; set; }

    /// <summary>Which keys and pad buttons answer to each action.</summary>
    public KeyMap Keys { get; set; } = new();

    /// <summary>The walk keys' state for a player who presses to start and stop.</summary>
    public WalkLatch Walk { get; } = new();

    /// <summary>Sets a key as held or not; takes effect at the next frame.</summary>
    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    /// <summary>Sets the pointer position and whether its button is down; takes effect at the next frame.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        _pointer = position;
        _pointerHeld = down;
    }

    public void SetPointerPosition(Vector2 position) => _pointer = position;

    /// <summary>Sets whether a pad is plugged in; unplugging lets go of its stick and buttons.</summary>
    public void SetPadConnected(bool connected)
    {
        _padConnected = connected;
        if (connected) return;
        _padStick = Vector2.Zero;
        Array.Clear(_padHeld);
    }

    /// <summary>Sets the pad's left stick, raw, x right and y up, each -1..1; takes effect at the next frame.</summary>
    public void SetPadStick(Vector2 raw) => _padStick = raw;

    public void SetPadButton(PadButton button, bool held) => _padHeld[(int)button] = held;

    public bool IsPadConnected { get; private set; }

    /// <summary>The left stick after its dead zone and strength curve: length 0..1.</summary>
    public Vector2 PadStick { get; private set; }

    public bool GetPadButton(PadButton button) => _padCurrent[(int)button];

    public bool GetPadButtonDown(PadButton button) => _padCurrent[(int)button] && !_padPrevious[(int)button];

    public bool GetAction(InputAction action) => Keys.IsHeld(this, action);

    public bool GetActionDown(InputAction action) => Keys.IsPressed(this, action);

    /// <summary>Wheel movement of the current frame.</summary>
    public float Wheel { get; set; }

    public Vector2 PointerPosition { get; private set; }

    public bool GetKey(Key key) => _current[(int)key];

    public bool GetKeyDown(Key key) => _current[(int)key] && !_previous[(int)key];

    /// <summary>The first key, in the table's order, pressed this frame; <see cref="Key.None"/> if none was.</summary>
    public Key FirstKeyDown()
    {
        for (var i = 1; i < _current.Length; i++)
        {
            if (_current[i] && !_previous[i]) return (Key)i;
        }
        return Key.None;
    }

    public bool GetKeyUp(Key key) => !_current[(int)key] && _previous[(int)key];

    public bool GetPointer() => _pointerCurrent;

    public bool GetPointerDown() => _pointerCurrent && !_pointerPrevious;

    public bool GetPointerUp() => !_pointerCurrent && _pointerPrevious;

    /// <summary>1 while the button is down and in the frame it is released, else 0.</summary>
    public int TouchCount => _pointerCurrent || _pointerPrevious ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var delta = PointerPosition - _previousPointer;
        var phase = !_pointerPrevious ? TouchPhase.Began
            : !_pointerCurrent ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, phase == TouchPhase.Began ? Vector2.Zero : delta, phase);
    }

    /// <summary>Whether the source has set any key, the pointer's button, a pad button or the stick for the next frame.</summary>
    public bool HasPendingInput =>
        Array.IndexOf(_held, true) >= 0 || _pointerHeld || Array.IndexOf(_padHeld, true) >= 0 || Controls.PadStick.Shape(_padStick) != Vector2.Zero;

    /// <summary>Where the source has put the pointer for the next frame.</summary>
    public Vector2 PendingPointer => _pointer;

    /// <summary>What the source has set for the next frame, as a replay keeps it.</summary>
    public InputSnapshot CapturePending()
    {
        ulong keys = 0;
        for (var i = 0; i < _held.Length; i++) if (_held[i]) keys |= 1UL << i;
        var pad = 0;
        for (var i = 0; i < _padHeld.Length; i++) if (_padHeld[i]) pad |= 1 << i;
        return new InputSnapshot(keys, _pointer, _pointerHeld, _padConnected, _padStick, pad, Wheel);
    }

    /// <summary>Sets for the next frame what a source once set, as <see cref="CapturePending"/> kept it.</summary>
    public void ApplyPending(in InputSnapshot s)
    {
        for (var i = 0; i < _held.Length; i++) _held[i] = (s.Keys & (1UL << i)) != 0;
        _pointer = s.Pointer;
        _pointerHeld = s.PointerDown;
        _padConnected = s.PadConnected;
        _padStick = s.PadStick;
        for (var i = 0; i < _padHeld.Length; i++) _padHeld[i] = (s.PadButtons & (1 << i)) != 0;
        Wheel = s.Wheel;
    }

    /// <summary>Called by the world at the start of a frame: polls the source and latches the state.</summary>
    internal void BeginFrame()
    {
        Source?.Poll(this);
        Array.Copy(_current, _previous, _current.Length);
        Array.Copy(_held, _current, _held.Length);
        _pointerPrevious = _pointerCurrent;
        _pointerCurrent = _pointerHeld;
        _previousPointer = PointerPosition;
        PointerPosition = _pointer;
        Array.Copy(_padCurrent, _padPrevious, _padCurrent.Length);
        Array.Copy(_padHeld, _padCurrent, _padHeld.Length);
        IsPadConnected = _padConnected;
        PadStick = Controls.PadStick.Shape(_padStick);
        NoteDevice();
    }

    /// <summary>Whether the pad, rather than the keyboard or mouse, was the last thing the player touched.</summary>
    public bool PadLastUsed { get; private set; }

    void NoteDevice()
    {
        if (_pointerCurrent && !_pointerPrevious || FirstKeyDown() != Key.None)
        {
            PadLastUsed = false;
            return;
        }
        if (PadStick.LengthSquared() > 0.25f)
        {
            PadLastUsed = true;
            return;
        }
        for (var i = 0; i < _padCurrent.Length; i++)
        {
            if (_padCurrent[i] && !_padPrevious[i]) PadLastUsed = true;
        }
    }

    /// <summary>Lets go of everything (focus lost).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        Array.Clear(_padHeld);
        Walk.Clear();
        _padStick = Vector2.Zero;
        _pointerHeld = false;
    }
}
