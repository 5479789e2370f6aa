/*
 * Builds the showcase's canvas in code and keeps its money counter. Build puts this behaviour on
 * the canvas, adds a counter panel at the top left and a button at the top right, and hooks the
 * button's click to Add on that same instance. Add raises the total and rewrites the label stored
 * in _count.
 */
namespace Aisles.Desktop.Showcase;

using System.Globalization;
using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The showcase's canvas: a money counter that a green button adds to.</summary>
public sealed class ShowcaseHud : Behaviour
{
    const int Step = 10;

    Text? _count;
    /// <summary>
    /// Must agree with the literal "$180" that Build writes, because the label isn't read from this
    /// field until the first click turns it into $190.
    /// </summary>
    int _money = 180;

    public static void Build()
    {
        var canvas = new GameObject("Showcase Canvas");
        canvas.AddComponent<Canvas>();
        var hud = canvas.AddComponent<ShowcaseHud>();

        var pill = Rect(canvas.Transform, "Money", new Vector2(0, 1), new Vector2(40, -40), new Vector2(360, 110));
        pill.GameObject.AddComponent<Image>().Color = Color.FromHex("#00000055");
        hud._count = Label(pill.Transform, "$180", TextAnchor.MiddleCenter, Color.FromHex("#1B5E20"));

        var buttonRect = Rect(canvas.Transform, "Add Button", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(300, 110));
        var face = buttonRect.GameObject.AddComponent<Image>();
        face.Color = Color.FromHex("#43A047");
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = Color.FromHex("#2E7D32");
        button.OnClick.AddListener(hud.Add);
        // The label stretches over the whole button, so it is left out of raycasts and the click
        // reaches the face.
        Label(buttonRect.Transform, "+$" + Step, TextAnchor.MiddleCenter, Color.FromHex("#1B5E20")).RaycastTarget = false;
    }

    void Add()
    {
        _money += Step;
        if (_count != null) _count.Content = "$" + _money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Anchors and pivot share one corner, so offset runs from the parent's corner to the rect's
    /// own. With y up, (-40, -40) at corner (1, 1) means 40 units in from the right and the top.
    /// </summary>
    static RectTransform Rect(Transform parent, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    static Text Label(Transform parent, string content, TextAnchor alignment, Color outline)
    {
        var rect = RectTransform.Of(new GameObject("Label", parent));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = 64f;
        text.Bold = true;
        text.Alignment = alignment;
        text.OutlineColor = outline;
        text.OutlineWidth = 4f;
        return text;
    }
}
