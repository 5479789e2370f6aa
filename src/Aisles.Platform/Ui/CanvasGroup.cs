namespace Aisles.Platform.Ui;

using Aisles.Platform.Scene;

/// <summary>Fades and switches the pointer off for a whole subtree of a canvas.</summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below; at 0 nothing below takes the pointer.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = MathX.Clamp01(value);
    }

    /// <summary>When off, buttons below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
