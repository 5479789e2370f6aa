namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The shop's screen root: floating icons under the backdrop, the backdrop, the dialogs over it
/// and the tap hand on top. It draws above the heads-up counters, so the backdrop dims them too.
/// </summary>
internal static class UiRoot
{
    public const int SortOrder = 10;
    const float TapHandSize = 150f;
    const int StarCount = 4;
    const int SparkCount = 10;

    public static UiManager Build()
    {
        var go = new GameObject("UiCanvas");
        go.AddComponent<Canvas>().SortOrder = SortOrder;
        var ui = go.AddComponent<UiManager>();
        ui.canvasRectangle = RectTransform.Of(go);
        ui.iconsContainer = Layer(go.Transform, "Icons");
        ui.eventIconsContainer = Layer(go.Transform, "EventIcons");
        ui.eventIconsContainer.GameObject.AddComponent<EventIconColumn>();
        ui.offersIconsContainer = Layer(go.Transform, "OffersIcons");

        var back = Layer(go.Transform, "BlackBack").GameObject.AddComponent<Image>();
        back.Color = ui.blackBackColor;
        back.RaycastTarget = false;
        var catcher = Layer(go.Transform, "BlackBackButton").GameObject;
        catcher.AddComponent<Image>().Color = Color.Clear;
        ui.blackBack = back;
        ui.blackBackButton = catcher.AddComponent<Button>();

        ui.dialogsContainer = Layer(go.Transform, "Dialogs");
        var stars = Layer(go.Transform, "Stars");
        for (var i = 0; i < StarCount; i++) ui.starParticles.Add(Star(stars.Transform, i));
        ui.ticketParticle = Ticket(stars.Transform);
        ui.tapHand = TapHand(go.Transform);
        CoreDialogs.Build(ui);
        ScreensDialogs.Build(ui);
        return ui;
    }

    static RectTransform Layer(Transform parent, string name)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    static StarParticle Star(Transform parent, int index)
    {
        var root = Layer(parent, "StarParticle" + index);
        var particle = root.GameObject.AddComponent<StarParticle>();
        var glow = Picture(root.Transform, "Glow", "circle", Color.FromHex("#FFF59D99"), 420f);
        particle.blackBack = glow;
        for (var i = 0; i < SparkCount; i++)
            particle.sparks.Add(Picture(root.Transform, "Spark" + i, "star", Color.FromHex("#FFE082"), 46f).RectTransform);
        particle.star = Picture(root.Transform, "Star", "star", Color.FromHex("#FFD54F"), 170f).RectTransform;
        return particle;
    }

    static TicketParticle Ticket(Transform parent)
    {
        var root = Layer(parent, "TicketParticle");
        var particle = root.GameObject.AddComponent<TicketParticle>();
        particle.ticket = Picture(root.Transform, "Ticket", DialogKit.TicketPicture, Color.FromHex("#FFB300"), 150f).RectTransform;
        particle.startPoint = RectTransform.Of(new GameObject("StartPoint", root.Transform));
        return particle;
    }

    static Image Picture(Transform parent, string name, string recipe, Color tint, float size)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("UiRoot" + recipe, 128, 128, new GeneratedSource(recipe)));
        image.Color = tint;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        rect.GameObject.SetActive(false);
        return image;
    }

    // An arrow whose tip is the rect's pivot, pointing down at the target.
    static RectTransform TapHand(Transform parent)
    {
        var rect = RectTransform.Of(new GameObject("TapHand", parent));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(TapHandSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("TapHand", 128, 128, new GeneratedSource("arrow")));
        image.Color = Color.FromHex("#FFFFFF");
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return rect;
    }
}
