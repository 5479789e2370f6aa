namespace Aisles.Desktop.Controls;

using System.Numerics;
using Aisles.Platform.Controls;
using Raylib_cs;

/// <summary>
/// Keyboard, mouse and the first plugged-in gamepad from the window: the left button is touch 0,
/// positions from the bottom-left, y up. A pad plugged in or pulled out mid-game is picked up
/// or let go on the next frame. A click too quick for the once-a-frame poll is heard from the
/// display and still reaches the game as a press and a release.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    const int MaxPads = 4;

    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildMap();
    static readonly (PadButton pad, GamepadButton raylib)[] Pads = BuildPadMap();

    /// <summary>The raylib number of the pad in use, or -1.</summary>
    public static int Pad { get; private set; } = -1;

    readonly X11ButtonEvents? _heard = X11ButtonEvents.Open();
    readonly ClickLatch _latch = new();

    public void Poll(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++) input.SetKey(Keys[i].key, Raylib.IsKeyDown(Keys[i].raylib));
        var position = ToScreen(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        var heard = _heard != null ? _heard.Drain() : default;
        // The display reports every window's clicks: only those on this one, while it has focus, count.
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen()) heard = default;
        input.SetPointer(position, _latch.Next(Raylib.IsMouseButtonDown(MouseButton.Left), heard));
        input.Wheel = Raylib.GetMouseWheelMove();
        PollPad(input);
    }

    static void PollPad(InputState input)
    {
        if (Pad < 0 || !Raylib.IsGamepadAvailable(Pad)) Pad = FirstPad();
        input.SetPadConnected(Pad >= 0);
        if (Pad < 0) return;
        // raylib's stick y grows downwards; the game's screen y grows upwards.
        input.SetPadStick(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        for (var i = 0; i < Pads.Length; i++) input.SetPadButton(Pads[i].pad, Raylib.IsGamepadButtonDown(Pad, Pads[i].raylib));
    }

    static int FirstPad()
    {
        for (var i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    /// <summary>From raylib's window pixels (top-left, y down) to the game's screen pixels (bottom-left, y up).</summary>
    public static Vector2 ToScreen(Vector2 mouse, int screenHeight) => new(mouse.X, screenHeight - mouse.Y);

    /// <summary>The raylib key for each of the game's keys.</summary>
    public static (Key key, KeyboardKey raylib)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        };
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }

    /// <summary>The raylib button for each pad button, by place: the south face button confirms whatever it prints.</summary>
    public static (PadButton pad, GamepadButton raylib)[] BuildPadMap() =>
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
    ];
}
