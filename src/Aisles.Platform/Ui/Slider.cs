namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>A value between a minimum and a maximum, shown by a fill rect whose right anchor follows it.</summary>
public sealed class Slider : Behaviour
{
    float _min;
    float _max = 1f;
    float _value;
    RectTransform? _fillRect;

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
            _value = _max >= _min ? Math.Clamp(value, _min, _max) : value;
            ApplyFill();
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

    void ApplyFill()
    {
        if (_fillRect == null) return;
        _fillRect.AnchorMax = new Vector2(NormalizedValue, _fillRect.AnchorMax.Y);
    }
}
