namespace Aisles.Platform.Ui;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Something a canvas draws in its object's rect: a colour and whether it takes the pointer.</summary>
public abstract class Graphic : Behaviour
{
    RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops on it; an invisible graphic with this on still catches presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rectTransform ??= RectTransform.Of(GameObject);

    protected internal override void Awake() => _ = RectTransform;
}
