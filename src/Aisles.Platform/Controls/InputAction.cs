namespace Aisles.Platform.Controls;

/// <summary>What a key or a pad button is for; <see cref="KeyMap"/> says which ones.</summary>
public enum InputAction
{
    MoveUp, MoveDown, MoveLeft, MoveRight,
    Confirm, Back, FocusNext, FocusPrevious,
    Pause, ShowControls, Screenshot, Fullscreen,
    Count,
}
