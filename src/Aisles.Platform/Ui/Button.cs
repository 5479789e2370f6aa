namespace Aisles.Platform.Ui;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// Clicks when a press that began on it is released over it. Its state tints its target
/// graphic, and a press shrinks it a little (<see cref="FeedbackScale"/>).
/// </summary>
public sealed class Button : Behaviour
{
    const float ScaleSharpness = 30f;

    Graphic? _targetGraphic;

    internal bool Hovered;
    internal bool Pressed;

    /// <summary>Chosen by the keyboard or a pad: it shows as highlighted and Enter presses it.</summary>
    public bool Focused { get; internal set; }

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic its state tints; by default the one on its own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale it shrinks towards while held down.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>The scale it grows towards under the mouse or with the focus, so the choice shows from afar.</summary>
    public float HighlightedScale { get; set; } = 1.05f;

    /// <summary>The scale to draw it at now: 1 at rest, easing towards <see cref="PressedScale"/> while held.</summary>
    public float FeedbackScale { get; private set; } = 1f;

    /// <summary>Interactable, live, and under no canvas group that switches interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group is { IsActiveAndEnabled: true, Interactable: false }) return false;
            }
            return true;
        }
    }

    public ButtonState State =>
        !IsInteractable ? ButtonState.Disabled
        : Pressed && Hovered ? ButtonState.Pressed
        : Hovered || Focused ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>The tint of the current state.</summary>
    public Color StateColor => State switch
    {
        ButtonState.Highlighted => HighlightedColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    protected internal override void Update()
    {
        var target = State switch
        {
            ButtonState.Pressed => PressedScale,
            ButtonState.Highlighted => HighlightedScale,
            _ => 1f,
        };
        var k = 1f - MathF.Exp(-ScaleSharpness * GameObject.World.Time.UnscaledDeltaTime);
        FeedbackScale += (target - FeedbackScale) * k;
        if (MathF.Abs(FeedbackScale - target) < 1e-4f) FeedbackScale = target;
    }

    /// <summary>Clicks it as a release over it would, if it takes clicks now.</summary>
    public bool Press()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke();
        return true;
    }

    protected internal override void OnDisable()
    {
        Focused = false;
        Hovered = false;
        Pressed = false;
        FeedbackScale = 1f;
    }
}
