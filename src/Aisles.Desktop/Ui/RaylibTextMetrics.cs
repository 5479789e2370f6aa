namespace Aisles.Desktop.Ui;

using Aisles.Platform.Ui;
using Raylib_cs;

/// <summary>Measures lines in the font the canvases are drawn with.</summary>
internal sealed class RaylibTextMetrics(Font font) : ITextMeasurer
{
    public float Width(string line, float fontSize) => Raylib.MeasureTextEx(font, line, fontSize, 0f).X;
}
