namespace Aisles.Platform.Ui;

/// <summary>How wide a line of text is drawn, for layouts that size a box to its words.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line at a font size, in the same units as the size.</summary>
    float Width(string line, float fontSize);
}

/// <summary>
/// The measurer of the program that draws; without a window, a fixed share of the font size per
/// character, near enough the game's bold type for layouts to come out the same.
/// </summary>
public static class TextMetrics
{
    /// <summary>The bold type's average advance per character, as a share of the font size.</summary>
    public const float AverageAdvance = 0.62f;

    sealed class Estimate : ITextMeasurer
    {
        public float Width(string line, float fontSize) => line.Length * fontSize * AverageAdvance;
    }

    static readonly ITextMeasurer Estimated = new Estimate();

    /// <summary>The running world's measurer; the estimate until the window sets its own.</summary>
    public static ITextMeasurer Service
    {
        get => World.CurrentOrNull?.Services.Find<ITextMeasurer>() ?? Estimated;
        set => World.Current.Services.Set(value);
    }

    /// <summary>Goes back to the estimate, as when the window closes.</summary>
    public static void Reset() => Service = Estimated;
}
