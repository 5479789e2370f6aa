namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rect whose right anchor follows it.
/// A press on it sets the value under the pointer and dragging keeps setting it; with focus the
/// arrow keys step it (<see cref="Step"/>).
/// </summary>
public sealed class Slider : Behaviour
{
    float _min;
    float _max = 1f;
    float _value;
    RectTransform? _fillRect;
    bool _dragging;

    public UiEvent OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Chosen by the keyboard or a pad.</summary>
    public bool Focused { get; internal set; }

    /// <summary>How far one arrow press moves the value.</summary>
    public float StepSize { get; set; } = 0.1f;

    public bool IsDragging => _dragging;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = _max >= _min ? Math.Clamp(value, _min, _max) : value;
            var changed = v != _value;
            _value = v;
            ApplyFill();
            if (changed) OnValueChanged.Invoke();
        }
    }

    public float NormalizedValue
    {
        get => MathX.InverseLerp(_min, _max, _value);
        set => Value = MathX.LerpUnclamped(_min, _max, MathX.Clamp01(value));
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ApplyFill();
        }
    }

    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    /// <summary>Moves the value by whole steps, up for positive.</summary>
    public void Step(int steps)
    {
        if (IsInteractable) Value += steps * StepSize;
    }

    protected internal override void OnPointerDown()
    {
        if (!IsInteractable) return;
        _dragging = true;
        FollowPointer();
    }

    protected internal override void OnPointerUp() => _dragging = false;

    protected internal override void Update()
    {
        if (!_dragging) return;
        if (!GameObject.World.Input.GetPointer())
        {
            _dragging = false;
            return;
        }
        FollowPointer();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Focused = false;
    }

    /// <summary>The value under the pointer along the slider's width.</summary>
    void FollowPointer()
    {
        var canvas = CanvasOf(Transform);
        if (canvas == null) return;
        var rect = RectTransform.Of(GameObject);
        var local = rect.CanvasToLocal(canvas.ScreenToCanvas(GameObject.World.Input.PointerPosition));
        var r = rect.LocalRect;
        if (r.Width <= 0f) return;
        NormalizedValue = (local.X - r.X) / r.Width;
    }

    static Canvas? CanvasOf(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var c = p.GameObject.GetComponent<Canvas>();
            if (c != null && p.Parent == null) return c;
        }
        return null;
    }

    void ApplyFill()
    {
        if (_fillRect == null) return;
        _fillRect.AnchorMax = new Vector2(NormalizedValue, _fillRect.AnchorMax.Y);
    }
}
