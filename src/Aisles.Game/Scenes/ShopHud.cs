/*
 * Builds two canvases: the fixed counters with the level banner, and the money gains on a higher
 * one. Build and its helpers first create each widget's rects, images and texts, then hand them to
 * components such as MoneyCounter, LevelCounter and GainPopups, which hold the references from
 * then on. Positions hang from the top of the screen, so vertical offsets are negative. The order
 * of calls matters around DisableRaycasts: it reaches only the graphics that exist when it runs,
 * so the help button has to be created after it.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The heads-up counters: money top-left, tickets beside it, the level bar top-centre.</summary>
internal static class ShopHud
{
    /// <summary>
    /// Margin, pill height and money width also feed the places of the tickets pill, the level bar
    /// and the gain figures, so changing one of them moves several widgets.
    /// </summary>
    const float Margin = 40f;
    const float PillHeight = 110f;
    const float MoneyWidth = 330f;
    const float TicketsWidth = 230f;
    const float IconSize = 84f;
    const float CountSize = 64f;
    const float LevelWidth = 420f;
    const float LevelHeight = 64f;

    /// <summary>
    /// Number of popup rects created up front and put in the list of GainPopups.
    /// </summary>
    const int GainCount = 6;
    static readonly Color Pill = Color.FromHex("#00000055");
    static readonly Color Outline = Color.FromHex("#1B5E20");
    static readonly Color Ticket = Color.FromHex("#FFB300");
    static readonly Color Banknote = Color.FromHex("#66BB6A");
    static readonly Color Star = Color.FromHex("#FFD54F");
    static readonly Color Bar = Color.FromHex("#5D4037");

    public static void Build()
    {
        var canvas = new GameObject("HudCanvas");
        // One below the gains canvas, so the "+N" figures are drawn over the counters.
        canvas.AddComponent<Canvas>().SortOrder = 1;

        var money = PillAt(canvas.Transform, "Money", new Vector2(Margin, -Margin), MoneyWidth);
        money.GameObject.AddComponent<HudArea>();
        Icon(money, "banknote", Banknote);
        var moneyCounter = money.GameObject.AddComponent<MoneyCounter>();
        moneyCounter.countText = Count(money, Outline);

        // One margin to the right of the money pill: that pill covers 40 to 370, so this one
        // starts at 40 * 2 + 330 = 410.
        var tickets = PillAt(canvas.Transform, "Tickets", new Vector2(Margin * 2 + MoneyWidth, -Margin), TicketsWidth);
        tickets.GameObject.AddComponent<HudArea>();
        Icon(tickets, DialogKit.TicketPicture, Ticket);
        tickets.GameObject.AddComponent<TicketsCounter>().countText = Count(tickets, Color.FromHex("#8D5A00"));

        var level = Element(canvas.Transform, "Level");
        level.AnchorMin = level.AnchorMax = new Vector2(0.5f, 1f);
        level.Pivot = new Vector2(0.5f, 1f);
        // Places the bar's top at -40 - 110 - 20 = -170, which is 20 units under the bottom edge
        // of the pills, so the bar cannot run into them on a narrow screen.
        level.AnchoredPosition = new Vector2(0, -Margin - PillHeight - 20f);
        level.SizeDelta = new Vector2(LevelWidth, LevelHeight);
        level.GameObject.AddComponent<Image>().Color = Bar;
        level.GameObject.AddComponent<HudArea>();
        var flash = Element(level.Transform, "TitleBackWhite");
        Stretch(flash, 4f);
        var flashImage = flash.GameObject.AddComponent<Image>();
        // Fully transparent at the start; it stays unseen until the alpha is raised through the
        // reference given to LevelCounter below.
        flashImage.Color = Color.White.WithAlpha(0f);
        var fill = Element(level.Transform, "Fill");
        Stretch(fill, 8f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = Star;
        // A filled image shows progress through FillAmount, from 0 to 1, so the rect keeps its
        // size while the bar grows; it starts empty.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        var label = Element(level.Transform, "Label");
        Stretch(label, 0f);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 44f;
        text.Bold = true;
        text.OutlineColor = Bar;
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;
        var stars = Element(level.Transform, "Stars");
        Stretch(stars, 0f);
        // Replaces the size that Stretch has just set, so it must come after it. The rect becomes
        // 24 units narrower than the bar, 12 on each side, which keeps the right-aligned text off
        // the edge.
        stars.SizeDelta = new Vector2(-24f, 0f);
        var starsText = stars.GameObject.AddComponent<Text>();
        starsText.FontSize = 32f;
        starsText.Bold = true;
        starsText.Alignment = TextAnchor.MiddleRight;
        starsText.OutlineColor = Bar;
        starsText.OutlineWidth = 2f;
        var star = Element(level.Transform, "Star");
        star.AnchorMin = star.AnchorMax = new Vector2(0f, 0.5f);
        // A square of 64 * 1.6 = 102.4 units on the middle of the bar's left end, so it stands out
        // above and below the 64-unit bar.
        star.SizeDelta = new Vector2(LevelHeight * 1.6f);
        var starImage = star.GameObject.AddComponent<Image>();
        starImage.Sprite = Sprite.Of(new Texture("HudStar", 128, 128, new GeneratedSource("star")));
        starImage.Color = Star;
        starImage.PreserveAspect = true;
        var counter = level.GameObject.AddComponent<LevelCounter>();
        counter.levelText = text;
        counter.starsFill = fillImage;
        counter.countText = starsText;
        counter.starImage = star;
        counter.titleBackWhite = flashImage;
        // Has to run before the help button exists. Moved below it, this call would switch off the
        // button's image as well, and taps on the level bar would no longer open the help.
        DisableRaycasts(canvas);
        // The level counter alone takes taps: they open the help on the next level.
        var help = Element(level.Transform, "HelpButton");
        // A negative inset makes the rect larger than its parent: 10 units on each side turn the
        // 420 by 64 bar into a tap area of 440 by 84.
        Stretch(help, -10f);
        // Invisible, but needed: a button receives presses through a graphic that is a raycast
        // target.
        help.GameObject.AddComponent<Image>().Color = Color.Clear;
        counter.invisibleButton = help.GameObject.AddComponent<Button>();
        Banner(canvas.Transform);
        Gains();
    }

    /// <summary>The "LEVEL N!" banner that a new level brings, under the level bar.</summary>
    static void Banner(Transform canvas)
    {
        var rect = Element(canvas, "LevelBanner");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Below where the notes and toasts come in at the top.
        rect.AnchoredPosition = new Vector2(0, -720f);
        rect.SizeDelta = new Vector2(1000f, 220f);
        var back = rect.GameObject.AddComponent<Image>();
        back.Sprite = Sprite.Of(new Texture("BannerBack", 128, 128, new GeneratedSource("round-rect")));
        back.Color = Star;
        var label = Element(rect.Transform, "Title");
        Stretch(label, 0f);
        var title = label.GameObject.AddComponent<Text>();
        title.FontSize = 110f;
        title.Bold = true;
        title.OutlineColor = Bar;
        title.OutlineWidth = 5f;
        // The component sits on the canvas object and gets the banner by reference, so hiding the
        // banner's own object would not switch the component off.
        var banner = canvas.GameObject.AddComponent<LevelBanner>();
        banner.banner = rect.Transform;
        banner.title = title;
    }

    /// <summary>A few "+N" figures for money coming in, on a canvas of their own over the shop.</summary>
    static void Gains()
    {
        var canvas = new GameObject("GainCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 2;
        var gains = canvas.AddComponent<GainPopups>();
        // Measured from the top-left corner: x is 40 + 330 / 2 = 205, the middle of the money
        // pill, and y is -40 - 110 - 60 = -210, 60 units under the pill.
        gains.counterOffset = new Vector2(Margin + MoneyWidth / 2, -Margin - PillHeight - 60f);
        for (var i = 0; i < GainCount; i++)
        {
            var rect = Element(canvas.Transform, "Gain" + i);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
            rect.SizeDelta = new Vector2(320f, 90f);
            // The sign takes the left 35% of the rect, aligned right, and the digits take the
            // rest, aligned left. They meet at 112 of 320 units, so the sign stays in place
            // however long the number is.
            var plus = Element(rect.Transform, "Plus");
            plus.AnchorMin = Vector2.Zero;
            plus.AnchorMax = new Vector2(0.35f, 1f);
            plus.SizeDelta = Vector2.Zero;
            var digits = Element(rect.Transform, "Digits");
            digits.AnchorMin = new Vector2(0.35f, 0f);
            digits.AnchorMax = Vector2.One;
            digits.SizeDelta = Vector2.Zero;
            gains.popups.Add(new GainPopups.Popup
            {
                rect = rect,
                plus = GainText(plus, "+", TextAnchor.MiddleRight),
                digits = GainText(digits, "", TextAnchor.MiddleLeft),
            });
        }
        // Runs after the loop so that it finds the texts of every popup.
        DisableRaycasts(canvas);
    }

    /// <summary>
    /// Gives the sign and the digits one look; the digits start as an empty string and get their
    /// number later through the Popup entry.
    /// </summary>
    static Text GainText(RectTransform rect, string content, TextAnchor alignment)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = 64f;
        text.Bold = true;
        text.Color = Color.FromHex("#C8E6C9");
        text.OutlineColor = Outline;
        text.OutlineWidth = 4f;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// Anchor and pivot are both the top-left corner, so topLeft is the pill's own corner, with y
    /// negative to go down from the screen's top.
    /// </summary>
    static RectTransform PillAt(Transform parent, string name, Vector2 topLeft, float width)
    {
        var rect = Element(parent, name);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = new Vector2(width, PillHeight);
        rect.GameObject.AddComponent<Image>().Color = Pill;
        return rect;
    }

    /// <summary>
    /// The recipe name selects the generated picture and also forms the texture's name, so each
    /// recipe gets a different one; the tint then colours it.
    /// </summary>
    static void Icon(RectTransform pill, string recipe, Color tint)
    {
        var rect = Element(pill.Transform, "Icon");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(14f, 0f);
        rect.SizeDelta = new Vector2(IconSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("Hud" + recipe, 128, 128, new GeneratedSource(recipe)));
        image.Color = tint;
        image.PreserveAspect = true;
    }

    /// <summary>
    /// Fills the pill to the right of the icon. The rect is 84 + 40 = 124 units narrower than the
    /// pill and shifted right by half of that, so its left edge is at 124 and its right edge meets
    /// the pill's. The icon ends at 14 + 84 = 98, which leaves a gap of 26.
    /// </summary>
    static Text Count(RectTransform pill, Color outline)
    {
        var rect = Element(pill.Transform, "Count");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-IconSize - 40f, 0f);
        rect.AnchoredPosition = new Vector2((IconSize + 40f) / 2f, 0f);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = CountSize;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleLeft;
        text.OutlineColor = outline;
        text.OutlineWidth = 4f;
        return text;
    }

    static RectTransform Element(Transform parent, string name) => RectTransform.Of(new GameObject(name, parent));

    /// <summary>
    /// With the anchors on the parent's corners, SizeDelta is the difference from the parent's
    /// size, so it takes the inset twice: 8 on a bar of 420 by 64 gives 404 by 48.
    /// </summary>
    static void Stretch(RectTransform rect, float inset)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset);
    }

    // The counters only show; presses on them go through to the shop floor.
    static void DisableRaycasts(GameObject canvas)
    {
        var graphics = new List<Graphic>();
        // The second argument includes inactive objects, so a graphic that is hidden now does not
        // block presses once it is shown.
        canvas.GetComponentsInChildren(graphics, true);
        foreach (var g in graphics) g.RaycastTarget = false;
    }
}
