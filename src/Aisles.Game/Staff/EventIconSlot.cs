namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Platform.Ui;

/// <summary>Event icons line up down the right edge in the order they appear.</summary>
public static class EventIconSlot
{
    const float Top = 330f;
    const float Step = 230f;
    const float Margin = 40f;

    public static void Place(RectTransform rect)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(1f, 1f);
        var index = rect.Transform.GetSiblingIndex();
        rect.AnchoredPosition = new Vector2(-Margin, -Top - index * Step);
    }
}
