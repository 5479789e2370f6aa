namespace Aisles.Game.History;

using System.Globalization;
using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// One chart on a plot area: a value axis with round ticks, labels under the first, middle and last
/// points, and either a line through the values or a bar for each, with a dot for each marked moment.
/// Its pieces are made once by the screen's builder and reused for every chart it shows.
/// </summary>
public sealed class ChartView : Behaviour
{
    public const float Thickness = 6f;

    /// <summary>The plot area's size in canvas units, as its builder made it.</summary>
    public Vector2 plotSize;
    public readonly List<Text> tickTexts = new();
    public readonly List<Image> gridLines = new();
    public readonly List<Text> axisTexts = new();
    public readonly List<Image> segments = new();
    public readonly List<Image> bars = new();
    public readonly List<Text> barTexts = new();
    public readonly List<Image> markers = new();
    public Color lineColor = Color.FromHex("#43A047");
    public Color barColor = Color.FromHex("#1976D2");
    public Color markerColor = Color.FromHex("#FFB300");

    /// <summary>The value axis of the chart last shown.</summary>
    public ChartScale Scale { get; private set; }

    /// <summary>A line through <paramref name="values"/>, left to right, at most one point per piece the view has.</summary>
    public void ShowLine(IReadOnlyList<double> values, IReadOnlyList<string> axisLabels, IReadOnlyList<double>? markAt = null)
    {
        Clear(values);
        var size = PlotSize();
        var n = values.Count;
        var step = n > 1 ? size.X / (n - 1) : 0f;
        for (var i = 0; i + 1 < n && i < segments.Count; i++)
            Segment(segments[i], new Vector2(i * step, Scale.Fraction(values[i]) * size.Y), new Vector2((i + 1) * step, Scale.Fraction(values[i + 1]) * size.Y));
        Labels(axisLabels);
        if (markAt == null) return;
        for (var i = 0; i < markAt.Count && i < markers.Count; i++)
        {
            var m = markers[i];
            m.GameObject.SetActive(true);
            RectTransform.Of(m.GameObject).AnchoredPosition = new Vector2(Math.Clamp((float)markAt[i], 0f, 1f) * size.X, 0f);
        }
    }

    /// <summary>A bar for each value, named under it by <paramref name="barLabels"/> when given.</summary>
    public void ShowBars(IReadOnlyList<double> values, IReadOnlyList<string> axisLabels, IReadOnlyList<string>? barLabels = null)
    {
        Clear(values);
        var size = PlotSize();
        var n = Math.Min(values.Count, bars.Count);
        var slot = n > 0 ? size.X / n : 0f;
        for (var i = 0; i < n; i++)
        {
            var bar = bars[i];
            bar.GameObject.SetActive(true);
            var rect = RectTransform.Of(bar.GameObject);
            rect.AnchoredPosition = new Vector2((i + 0.5f) * slot, 0f);
            rect.SizeDelta = new Vector2(slot * 0.7f, Math.Max(2f, Scale.Fraction(values[i]) * size.Y));
            if (barLabels == null || i >= barLabels.Count || i >= barTexts.Count) continue;
            var text = barTexts[i];
            text.GameObject.SetActive(true);
            text.Content = barLabels[i];
            var t = RectTransform.Of(text.GameObject);
            t.AnchoredPosition = new Vector2((i + 0.5f) * slot, -12f);
            t.SizeDelta = new Vector2(slot, 50f);
        }
        Labels(axisLabels);
    }

    Vector2 PlotSize() => plotSize;

    void Clear(IReadOnlyList<double> values)
    {
        var max = 0.0;
        for (var i = 0; i < values.Count; i++) max = Math.Max(max, values[i]);
        Scale = ChartScale.For(max);
        foreach (var s in segments) s.GameObject.SetActive(false);
        foreach (var b in bars) b.GameObject.SetActive(false);
        foreach (var t in barTexts) t.GameObject.SetActive(false);
        foreach (var m in markers) m.GameObject.SetActive(false);
        var height = PlotSize().Y;
        var ticks = Scale.Ticks;
        for (var i = 0; i < tickTexts.Count; i++)
        {
            var shown = i <= ticks;
            tickTexts[i].GameObject.SetActive(shown);
            if (i < gridLines.Count) gridLines[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var y = (float)(i * Scale.Step / Scale.Top) * height;
            tickTexts[i].Content = Format(i * Scale.Step);
            RectTransform.Of(tickTexts[i].GameObject).AnchoredPosition = new Vector2(-14f, y);
            if (i < gridLines.Count) RectTransform.Of(gridLines[i].GameObject).AnchoredPosition = new Vector2(0f, y);
        }
    }

    void Labels(IReadOnlyList<string> labels)
    {
        var width = PlotSize().X;
        for (var i = 0; i < axisTexts.Count; i++)
        {
            var shown = i < labels.Count;
            axisTexts[i].GameObject.SetActive(shown);
            if (!shown) continue;
            axisTexts[i].Content = labels[i];
            var x = labels.Count > 1 ? width * i / (labels.Count - 1) : 0f;
            RectTransform.Of(axisTexts[i].GameObject).AnchoredPosition = new Vector2(x, -70f);
        }
    }

    void Segment(Image image, Vector2 from, Vector2 to)
    {
        image.GameObject.SetActive(true);
        var rect = RectTransform.Of(image.GameObject);
        var d = to - from;
        rect.AnchoredPosition = (from + to) * 0.5f;
        rect.SizeDelta = new Vector2(d.Length() + Thickness * 0.5f, Thickness);
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    /// <summary>A tick's value as a reader wants it: 1,500 or 12k or 1.2M.</summary>
    public static string Format(double v) => v switch
    {
        >= 10_000_000 => (v / 1_000_000).ToString("0.#", CultureInfo.InvariantCulture) + "M",
        >= 100_000 => (v / 1000).ToString("0.#", CultureInfo.InvariantCulture) + "k",
        _ => v.ToString(v % 1 == 0 ? "N0" : "0.##", CultureInfo.InvariantCulture),
    };
}
