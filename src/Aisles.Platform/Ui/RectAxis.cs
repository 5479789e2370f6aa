namespace Aisles.Platform.Ui;

/// <summary>One axis of a rectangle, for sizing along it.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
