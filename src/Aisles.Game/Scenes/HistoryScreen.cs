/*
 * Builds the history dialog and a fixed stock of chart pieces for it. Build lays out the title,
 * subtitle, plot and page buttons, and Chart fills the ChartView's lists with grid lines,
 * segments, bars, markers and labels. No data is read here: texts are empty and most pieces wait
 * at the plot's lower left corner for the view to place them. The constants set how many pieces
 * exist, so they limit what a page can draw from these lists.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.History;
using Aisles.Game.Locale;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The shop history screen the pause menu opens: a chart a page, its axis and labels, page buttons under it.</summary>
internal static class HistoryScreen
{
    // Enough pieces for a line through every minute kept.
    const int Segments = ShopHistory.MinutesKept;
    const int Bars = HistoryPage.CustomerHours;
    /// <summary>
    /// Eleven lines bound ten equal steps when they are spread evenly from bottom to top.
    /// </summary>
    const int Ticks = 11;
    const int AxisLabels = 3;
    const int Markers = 80;
    /// <summary>
    /// Used both for the plot's rectangle and for chart.plotSize; the two must agree, or points
    /// computed by the view would miss the drawn area.
    /// </summary>
    static readonly Vector2 PlotSize = new(1020f, 680f);
    static readonly Color Axis = Color.FromHex("#90A4AE");
    static readonly Color Grid = Color.FromHex("#ECEFF1");

    public static DialogHistory Build(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogHistory>(ui, "DialogHistory", "history.title", new Vector2(1400f, 1500f));
        var d = kit.Dialog;
        d.chartTitle = DialogKit.TextOn(kit.Content("ChartTitle", 70f), "", 54f, DialogKit.TextColor);
        var sub = DialogKit.TextOn(kit.Content("Subtitle", 60f), "", 38f, DialogKit.TextColor);
        sub.Bold = false;
        d.subtitle = sub;
        var area = kit.Content("Chart", 860f);
        // Standing 120 above the bottom of the 860 high area, the 680 high plot leaves that strip
        // for the labels under the axis and 60 free above. The shift of 60 to the right gives the
        // tick numbers more room.
        var plot = DialogKit.Element(area.Transform, "Plot", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(60f, 120f), PlotSize);
        d.chart = Chart(plot);
        (d.previousButton, d.nextButton, d.pageText) = DialogKit.PageButtons(kit.Card);
        return d;
    }

    static ChartView Chart(RectTransform plot)
    {
        var chart = plot.GameObject.AddComponent<ChartView>();
        chart.plotSize = PlotSize;
        for (var i = 0; i < Ticks; i++)
        {
            // Anchored across the full width, so the size adds nothing to the length and only sets
            // a thickness of 3.
            chart.gridLines.Add(Bar(plot, "Grid" + i, Grid, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 3f)));
            // The pivot is at the right middle, so a tick text placed at the plot's left edge
            // extends outwards, away from the chart.
            var tick = DialogKit.Element(plot.Transform, "Tick" + i, Vector2.Zero, Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(190f, 50f));
            var text = DialogKit.TextOn(tick, "", 34f, DialogKit.TextColor);
            text.Alignment = TextAnchor.MiddleRight;
            chart.tickTexts.Add(text);
        }
        // The axes are not added to any list: they stay as built and the view gets no reference to
        // them.
        Bar(plot, "AxisX", Axis, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 5f));
        Bar(plot, "AxisY", Axis, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0f), new Vector2(5f, 0f));
        for (var i = 0; i < Segments; i++)
            chart.segments.Add(Bar(plot, "Segment" + i, chart.lineColor, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(ChartView.Thickness)));
        for (var i = 0; i < Bars; i++)
        {
            // The pivot at the bottom centre lets a bar grow upwards from its base. It starts with
            // no size, so it is invisible until given one.
            chart.bars.Add(Bar(plot, "Bar" + i, chart.barColor, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero));
            // Pivoted at the top, so it hangs below its point. Bars and labels are added in step,
            // so the same index belongs to the same bar.
            var label = DialogKit.Element(plot.Transform, "BarLabel" + i, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
            chart.barTexts.Add(DialogKit.TextOn(label, "", 30f, DialogKit.TextColor));
        }
        for (var i = 0; i < Markers; i++)
            chart.markers.Add(Bar(plot, "Marker" + i, chart.markerColor, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(22f)));
        for (var i = 0; i < AxisLabels; i++)
        {
            var label = DialogKit.Element(plot.Transform, "AxisLabel" + i, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(300f, 50f));
            chart.axisTexts.Add(DialogKit.TextOn(label, "", 34f, DialogKit.TextColor));
        }
        return chart;
    }

    /// <summary>
    /// The size is added to the span between the anchors: with equal anchors it is the whole size,
    /// with stretched ones only the extra. Pieces ignore taps.
    /// </summary>
    static Image Bar(RectTransform parent, string name, Color colour, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var rect = DialogKit.Element(parent.Transform, name, anchorMin, anchorMax, pivot, Vector2.Zero, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }
}
