/*
 * Builds canvases, rects and graphics for the UI tests and compares vectors and rects within a
 * tolerance. A test makes a canvas first, then hangs rects or boxes under its transform.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;

/// <summary>Builds canvases and rects in a test world.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(this TestWorld t, int sortOrder = 0, string name = "Canvas") =>
        t.World.Build(() =>
        {
            var canvas = new GameObject(name).AddComponent<Canvas>();
            canvas.SortOrder = sortOrder;
            return canvas;
        });

    /// <summary>
    /// The size delta is added to the span between the anchors: with equal anchors it is the size
    /// itself, with stretched ones the difference from the span.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>An image of a size centred at a point of the canvas (bottom-left anchors).</summary>
    public static T Box<T>(Transform parent, string name, float x, float y, float width, float height) where T : Graphic, new()
    {
        // The centre pivot makes x and y the middle of the box. They count from the parent's
        // bottom-left corner, so a nested box is placed relative to its parent.
        var rt = Rect(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));
        return rt.GameObject.AddComponent<T>();
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Minimum and size together fix the rect.
    /// </summary>
    public static void Near(Rect expected, Rect actual)
    {
        Near(expected.Min, actual.Min);
        Near(expected.Size, actual.Size);
    }
}
