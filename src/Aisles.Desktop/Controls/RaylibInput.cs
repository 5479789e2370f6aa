namespace Aisles.Desktop.Controls;

using System.Numerics;
using Aisles.Platform.Controls;
using Raylib_cs;

/// <summary>Keyboard and mouse from the window: the left button is touch 0, positions from the bottom-left, y up.</summary>
public sealed class RaylibInput : IInputSource
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildMap();

    public void Poll(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++) input.SetKey(Keys[i].key, Raylib.IsKeyDown(Keys[i].raylib));
        var position = ToScreen(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
        input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Wheel = Raylib.GetMouseWheelMove();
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
}
