/*
 * Forwards each read to the InputState of the current world, keeping no state of its own, so
 * answers change only as that state does.
 */
namespace Aisles.Platform.Controls;

using System.Numerics;

/// <summary>The current world's input, read the way game code reads it.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every read, so a change of World.Current takes effect immediately.
    /// </summary>
    static InputState S => World.Current.Input;

    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    public static int TouchCount => S.TouchCount;
    /// <summary>
    /// Throws unless index is 0 and TouchCount is 1, so check the count first.
    /// </summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool GetPointer() => S.GetPointer();
    public static bool GetPointerDown() => S.GetPointerDown();
    public static bool GetPointerUp() => S.GetPointerUp();
    public static Vector2 PadStick => S.PadStick;
    public static bool GetPadButtonDown(PadButton button) => S.GetPadButtonDown(button);
    public static bool GetAction(InputAction action) => S.GetAction(action);
    public static bool GetActionDown(InputAction action) => S.GetActionDown(action);
}
