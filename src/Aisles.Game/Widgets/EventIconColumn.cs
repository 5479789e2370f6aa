namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Stacks the event icons (workers, robot, trader) down the right edge, one under the other in
/// the order they appeared, skipping hidden ones, so none lies over another or over its caption.
/// </summary>
public class EventIconColumn : Behaviour
{
    /// <summary>Below the Menu button and the edge markers under it.</summary>
    public const float Top = 330f;
    public const float Margin = 40f;
    /// <summary>Room under each icon for a caption hanging below it, such as the trader's countdown.</summary>
    public const float Gap = 70f;

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var t = Transform;
        var width = 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) width = MathF.Max(width, RectTransform.Of(child).SizeDelta.X);
        }
        var y = Top;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var rect = RectTransform.Of(child);
            rect.AnchorMin = rect.AnchorMax = Vector2.One;
            rect.Pivot = Vector2.One;
            rect.AnchoredPosition = new Vector2(-Margin - (width - rect.SizeDelta.X) / 2f, -y);
            y += rect.SizeDelta.Y + Gap;
        }
    }
}
