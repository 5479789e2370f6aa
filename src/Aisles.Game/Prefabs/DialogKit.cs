namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Builds dialog panels the one way every dialog looks: a white rounded card with a title, an
/// optional icon, body text, a close cross and a row of buttons at the bottom. Sizes are canvas
/// units on the 1536-wide canvas; the panel shrinks itself to fit any window.
/// </summary>
internal static class DialogKit
{
    public static readonly Vector2 SmallSize = new(1100f, 1000f);
    public static readonly Vector2 MediumSize = new(1200f, 1300f);
    public static readonly Vector2 LargeSize = new(1300f, 1700f);

    public static readonly Color PanelColor = Color.FromHex("#FFFFFF");
    public static readonly Color ShadowColor = Color.FromHex("#00000033");
    public static readonly Color TextColor = Color.FromHex("#3E2723");
    public static readonly Color BuyColor = Color.FromHex("#43A047");
    public static readonly Color AdColor = Color.FromHex("#FB8C00");
    /// <summary>The picture of a ticket wherever one is shown.</summary>
    public const string TicketPicture = "ticket";
    public static readonly Color TicketColor = Color.FromHex("#FFB300");
    public static readonly Color CloseColor = Color.FromHex("#E53935");
    public static readonly Color ButtonOutline = Color.FromHex("#1B5E20");

    /// <summary>Wide screens take this much off the panel's scale (see <see cref="AdaptiveDialogSize"/>).</summary>
    public const float WideScreenReduction = 0.15f;

    /// <summary>
    /// A closed dialog of type <typeparamref name="T"/> under the UI root's dialogs layer, with its
    /// card, title (by its key in the string tables) and close cross, registered with the UI root's
    /// <see cref="DialogHost"/> so that features open it by its type; fill it through the returned panel.
    /// </summary>
    public static DialogPanel<T> Panel<T>(UiManager ui, string name, string titleKey, Vector2 size) where T : Dialog, new()
    {
        var root = RectTransform.Of(new GameObject(name, ui.dialogsContainer?.Transform ?? ui.Transform));
        root.SizeDelta = size;
        var dialog = root.GameObject.AddComponent<T>();
        (ui.GetComponent<DialogHost>() ?? throw new InvalidOperationException("The UI root has no dialog host")).Add(dialog);
        dialog.grayscaleMaterial = new Material(name + "Grayscale", Color.White);

        var frame = Element(root.Transform, "Frame", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        frame.GameObject.AddComponent<AdaptiveDialogSize>()._scale = WideScreenReduction;
        var shadow = Element(frame.Transform, "Shadow", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -14f), Vector2.Zero);
        shadow.GameObject.AddComponent<Image>().Color = ShadowColor;
        var card = Element(frame.Transform, "Card", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        card.GameObject.AddComponent<Image>().Color = PanelColor;

        var titleRect = Element(card.Transform, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-260f, 120f));
        var titleText = Words(titleRect, titleKey, 76f, TextColor);

        var close = Element(card.Transform, "Close", Vector2.One, Vector2.One, Vector2.One, new Vector2(-30f, -30f), new Vector2(120f));
        var closeImage = close.GameObject.AddComponent<Image>();
        closeImage.Sprite = Sprite.Of(new Texture("DialogClose", 128, 128, new GeneratedSource("circle")));
        closeImage.Color = CloseColor;
        var cross = TextOn(Element(close.Transform, "Cross", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero), "X", 70f, Color.White);
        cross.RaycastTarget = false;
        dialog.closeButton = close.GameObject.AddComponent<Button>();

        root.GameObject.SetActive(false);
        return new DialogPanel<T>(dialog, card, titleText);
    }

    public static RectTransform Element(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    public static Text TextOn(RectTransform rect, string content, float size, Color color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text in the chosen language, by its key in the string tables.</summary>
    public static Text Words(RectTransform rect, string key, float size, Color color)
    {
        var text = TextOn(rect, string.Empty, size, color);
        if (key.Length > 0) Localized.Set(text, key);
        return text;
    }

    /// <summary>A small picture from a generated recipe ("star", "banknote", "circle", ...).</summary>
    public static Image Picture(RectTransform rect, string recipe, Color tint)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("Dialog" + recipe, 128, 128, new GeneratedSource(recipe)));
        image.Color = tint;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    static readonly Color PageButtonColor = Color.FromHex("#1976D2");

    /// <summary>The previous and next buttons of a paged dialog and the "n / m" between them, along the bottom of its card.</summary>
    public static (Button Previous, Button Next, Text Page) PageButtons(RectTransform card)
    {
        var page = Element(card.Transform, "Page", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(360f, 130f));
        return (PageButton(card, "PreviousButton", "<", -260f), PageButton(card, "NextButton", ">", 260f), TextOn(page, "1 / 1", 52f, TextColor));
    }

    static Button PageButton(RectTransform card, string name, string label, float x)
    {
        var rect = Element(card.Transform, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 60f), new Vector2(200f, 150f));
        rect.GameObject.AddComponent<Image>().Color = PageButtonColor;
        TextOn(Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero), label, 80f, Color.White);
        return rect.GameObject.AddComponent<Button>();
    }
}
