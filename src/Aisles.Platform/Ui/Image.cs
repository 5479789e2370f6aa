namespace Aisles.Platform.Ui;

using Aisles.Platform.Rendering;

/// <summary>A sprite tinted by its colour, or a plain rounded panel when it has no sprite.</summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathX.Clamp01(value);
    }

    /// <summary>Effects read from its floats, such as "_Grayscale" from 0 (colour) to 1 (grey).</summary>
    public Material? Material { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
