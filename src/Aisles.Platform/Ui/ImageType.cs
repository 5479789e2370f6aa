namespace Aisles.Platform.Ui;

/// <summary>How an image covers its rect.</summary>
public enum ImageType
{
    Simple,

    /// <summary>Only the part that <see cref="Image.FillAmount"/> gives, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
