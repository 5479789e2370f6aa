namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;

/// <summary>
/// One dialog being built by <see cref="DialogKit"/>: parts go under the title from the top down
/// (icon, body, custom content); buttons go in a centred row along the bottom.
/// </summary>
internal sealed class DialogPanel<T> where T : Dialog
{
    const float Gap = 30f;
    const float BodyLine = 62f;
    const float ButtonWidth = 440f;
    const float ButtonHeight = 160f;
    const float ButtonGap = 40f;
    const float ButtonBottom = 60f;

    readonly List<RectTransform> _buttons = new();
    float _cursor = 190f;

    public DialogPanel(T dialog, RectTransform card, Text title)
    {
        Dialog = dialog;
        Card = card;
        Title = title;
    }

    public T Dialog { get; }

    /// <summary>The white card; its local rect spans the panel.</summary>
    public RectTransform Card { get; }

    public Text Title { get; }

    /// <summary>Canvas units from the card's top to the free space under the parts placed so far.</summary>
    public float Cursor => _cursor;

    public Image Icon(string recipe, Color tint, float size = 240f)
    {
        var rect = Next("Icon", new Vector2(size, size));
        return DialogKit.Picture(rect, recipe, tint);
    }

    /// <summary>Body text by its key; lines break only at '\n', and the strip is as tall as the language with the most lines needs.</summary>
    public Text Body(string key, float fontSize = 50f)
    {
        var lines = 1;
        foreach (var language in Languages.All)
        {
            var content = Strings.Format(language, key, default, default, 0);
            var count = 1;
            for (var i = 0; i < content.Length; i++) if (content[i] == '\n') count++;
            lines = Math.Max(lines, count);
        }
        var rect = Next("Body", new Vector2(-120f, lines * BodyLine * fontSize / 50f + 20f), stretch: true);
        return DialogKit.Words(rect, key, fontSize, DialogKit.TextColor);
    }

    /// <summary>An empty strip of the card for parts of the dialog's own (plates, lists).</summary>
    public RectTransform Content(string name, float height)
    {
        return Next(name, new Vector2(-80f, height), stretch: true);
    }

    /// <summary>A green price button with a banknote.</summary>
    public ButtonMoney MoneyButton(string name = "BuyButton") => PriceButton(name, DialogKit.BuyColor, "banknote", Color.FromHex("#C8E6C9"));

    /// <summary>A price button paid in tickets.</summary>
    public ButtonMoney TicketButton(string name = "TicketButton") => PriceButton(name, DialogKit.TicketColor, DialogKit.TicketPicture, Color.FromHex("#FFF3E0"));

    /// <summary>An orange watch-an-ad button; its owner adds what shows the ad.</summary>
    public Button AdButton(string labelKey = "button.free", string name = "AdButton")
    {
        var rect = NewButton(name);
        var face = Face(rect, DialogKit.AdColor);
        var icon = IconOnFace(rect, "ad", Color.White);
        Localized.Set(Label(rect, string.Empty, 58f), labelKey);
        Helper(rect, face, icon);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>A plain button with a label, such as OK.</summary>
    public Button ActionButton(string labelKey, Color color, string name = "ActionButton")
    {
        var rect = NewButton(name);
        var face = Face(rect, color);
        var text = DialogKit.Words(Sub(rect, "Label", Vector2.Zero), labelKey, 64f, Color.White);
        text.OutlineColor = DialogKit.ButtonOutline;
        text.OutlineWidth = 3f;
        Helper(rect, face, null);
        return rect.GameObject.AddComponent<Button>();
    }

    ButtonMoney PriceButton(string name, Color color, string recipe, Color iconTint)
    {
        var rect = NewButton(name);
        var face = Face(rect, color);
        var icon = IconOnFace(rect, recipe, iconTint);
        var shadow = Label(rect, string.Empty, 64f, new Vector2(4f, -4f));
        shadow.Color = new Color(0f, 0f, 0f, 0.3f);
        var price = Label(rect, string.Empty, 64f);
        Helper(rect, face, icon);
        var money = rect.GameObject.AddComponent<ButtonMoney>();
        money.button = rect.GameObject.AddComponent<Button>();
        money.rect = rect;
        money.priceText = price;
        money.priceTextShadow = shadow;
        return money;
    }

    RectTransform NewButton(string name)
    {
        var rect = DialogKit.Element(Card.Transform, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, ButtonBottom), new Vector2(ButtonWidth, ButtonHeight));
        _buttons.Add(rect);
        var total = _buttons.Count * ButtonWidth + (_buttons.Count - 1) * ButtonGap;
        for (var i = 0; i < _buttons.Count; i++)
            _buttons[i].AnchoredPosition = new Vector2(-total / 2f + ButtonWidth / 2f + i * (ButtonWidth + ButtonGap), ButtonBottom);
        return rect;
    }

    Image Face(RectTransform rect, Color color)
    {
        var face = rect.GameObject.AddComponent<Image>();
        face.Color = color;
        face.Material = Dialog.grayscaleMaterial;
        return face;
    }

    Image IconOnFace(RectTransform button, string recipe, Color tint)
    {
        // Pivoted at its centre, so an icon turned on its face (the ad's arrow) stays on the button.
        var rect = DialogKit.Element(button.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(74f, 0f), new Vector2(100f));
        var icon = DialogKit.Picture(rect, recipe, tint);
        icon.Material = Dialog.grayscaleMaterial;
        return icon;
    }

    Text Label(RectTransform button, string content, float size, Vector2 offset = default)
    {
        var rect = Sub(button, "Label", offset);
        rect.SizeDelta = new Vector2(-140f, 0f);
        rect.AnchoredPosition = offset + new Vector2(60f, 0f);
        var text = DialogKit.TextOn(rect, content, size, Color.White);
        text.OutlineColor = DialogKit.ButtonOutline;
        text.OutlineWidth = 3f;
        return text;
    }

    static RectTransform Sub(RectTransform parent, string name, Vector2 offset) =>
        DialogKit.Element(parent.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), offset, Vector2.Zero);

    static void Helper(RectTransform button, Image face, Image? icon)
    {
        var helper = button.GameObject.AddComponent<ButtonHelper>();
        helper.disablableImages.Add(face);
        if (icon != null) helper.disablableImages.Add(icon);
    }

    RectTransform Next(string name, Vector2 size, bool stretch = false)
    {
        var rect = stretch
            ? DialogKit.Element(Card.Transform, name, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -_cursor), size)
            : DialogKit.Element(Card.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -_cursor), size);
        _cursor += size.Y + Gap;
        return rect;
    }
}
