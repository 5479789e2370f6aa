namespace Aisles.Platform.Ui;

/// <summary>How a button looks at the moment.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
