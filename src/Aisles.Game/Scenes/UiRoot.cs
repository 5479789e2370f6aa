/*
 * Builds the shop's main UI canvas and a second, lower canvas for world markers, and returns the
 * UiManager that holds references to their parts. Build adds the layers in drawing order, since
 * later siblings cover earlier ones: move hint, backdrop, tap catcher, dialogs, stars and ticket,
 * then the tap hand. The dialog builders run last because they are given the manager and should
 * find its containers in place. The private helpers each make one element; Picture returns it
 * hidden, while Hand returns it visible.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The shop's screen root: the backdrop, the dialogs over it and the tap hand on top. It draws
/// above the heads-up counters, so the backdrop dims them too. The icons that follow things in the
/// world go on a canvas of their own under the counters, so the counters are never covered.
/// </summary>
internal static class UiRoot
{
    /// <summary>
    /// The task popup's canvas uses 3, so this has to stay above that for the backdrop to dim it.
    /// </summary>
    public const int SortOrder = 10;

    /// <summary>Under every heads-up canvas: markers of things in the world.</summary>
    public const int WorldMarkersSortOrder = 0;
    const float TapHandSize = 150f;
    const float TapPingSize = 130f;
    const float PingStartScale = 0.3f;
    const float MoveHintWidth = 300f;
    const float MoveHintHeight = 150f;
    const float MoveHandSize = 160f;
    const float MovePointerSize = 60f;

    // Where the hand picture's fingertip is, from its bottom-left.
    static readonly Vector2 HandFingertip = new(0.46f, 0.945f);
    const int StarCount = 4;
    const int SparkCount = 10;

    public static UiManager Build()
    {
        var go = new GameObject("UiCanvas");
        go.AddComponent<Canvas>().SortOrder = SortOrder;
        var ui = go.AddComponent<UiManager>();
        var host = go.AddComponent<DialogHost>();
        ui.canvasRectangle = RectTransform.Of(go);
        var markers = new GameObject("MarkersCanvas");
        markers.AddComponent<Canvas>().SortOrder = WorldMarkersSortOrder;
        ui.iconsContainer = Layer(markers.Transform, "Icons");
        ui.eventIconsContainer = Layer(markers.Transform, "EventIcons");
        ui.eventIconsContainer.GameObject.AddComponent<EventIconColumn>();
        ui.offersIconsContainer = Layer(markers.Transform, "OffersIcons");

        // Added before the backdrop, so an open dialog dims the hint, unlike the tap hand, which
        // is added after the dialogs.
        ui.tutorialHand = MoveHint(go.Transform);
        go.AddComponent<MoveHintDismiss>();

        // The dimming picture ignores taps and takes its starting colour from the host, so the
        // host must exist by now.
        var back = Layer(go.Transform, "BlackBack").GameObject.AddComponent<Image>();
        back.Color = host.blackBackColor;
        back.RaycastTarget = false;
        var catcher = Layer(go.Transform, "BlackBackButton").GameObject;
        // A button needs a graphic to be hit, so this invisible image covers the screen and takes
        // the taps beside a dialog. It lies under the dialogs layer, which keeps the dialogs' own
        // buttons reachable.
        catcher.AddComponent<Image>().Color = Color.Clear;
        host.blackBack = back;
        host.blackBackButton = catcher.AddComponent<Button>();

        ui.dialogsContainer = Layer(go.Transform, "Dialogs");
        var stars = Layer(go.Transform, "Stars");
        // Each particle gets its own set of pictures (a glow, ten sparks and a star), so several
        // can play at once without sharing any.
        for (var i = 0; i < StarCount; i++) ui.starParticles.Add(Star(stars.Transform, i));
        ui.ticketParticle = Ticket(stars.Transform);
        ui.tapHand = TapHand(go.Transform);
        CoreDialogs.Build(ui);
        ScreensDialogs.Build(ui);
        return ui;
    }

    static RectTransform Layer(Transform parent, string name)
    {
        // Anchored to opposite corners with no size difference, so the layer follows its parent's
        // size.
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
        // Created from back to front: the glow lies under the sparks and the star covers both.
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
        // An empty rect with no picture, used purely as a position.
        particle.startPoint = RectTransform.Of(new GameObject("StartPoint", root.Transform));
        return particle;
    }

    static Image Picture(Transform parent, string name, string recipe, Color tint, float size)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        // The texture is named after its recipe alone, because tint and size belong to the image
        // and its rect. The sparks and the big star thus both use "UiRootstar" in different
        // colours and sizes.
        image.Sprite = Sprite.Of(new Texture("UiRoot" + recipe, 128, 128, new GeneratedSource(recipe)));
        image.Color = tint;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        // Hidden until something shows it; the tap ring and the move pointer are switched on right
        // after they are made.
        rect.GameObject.SetActive(false);
        return image;
    }

    // A hand whose fingertip is the rect's pivot, tapping the target, with a ring spreading from it.
    static RectTransform TapHand(Transform parent)
    {
        var rect = RectTransform.Of(new GameObject("TapHand", parent));
        rect.SizeDelta = new Vector2(TapHandSize);
        var anim = rect.GameObject.AddComponent<AnimTutHand>();
        anim.ping = Picture(rect.Transform, "Ping", "ring", Color.White, TapPingSize);
        // The ring starts at 0.3 of its 130 units, about 39 across, and is created before the hand
        // so that it lies beneath it.
        anim.ping.Transform.LocalScale = new Vector3(PingStartScale);
        anim.ping.GameObject.SetActive(true);
        anim.handSpriteRect = Hand(rect.Transform, "Hand", TapHandSize);
        return rect;
    }

    // Low on the screen, where a thumb would steer: the hand swings a figure eight over its picture.
    static TutorialHand MoveHint(Transform parent)
    {
        var rect = RectTransform.Of(new GameObject("TutorialHand", parent));
        // Both anchors are the same point, halfway across and 28 percent up the screen, so the
        // hint keeps its size on any screen shape.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.28f);
        rect.SizeDelta = new Vector2(MoveHintWidth, MoveHintHeight);
        var infinityRect = RectTransform.Of(new GameObject("Infinity", rect.Transform));
        infinityRect.SizeDelta = new Vector2(MoveHintWidth, MoveHintHeight);
        var infinity = infinityRect.GameObject.AddComponent<Image>();
        infinity.Sprite = Sprite.Of(new Texture("TutorialInfinity", 256, 128, new GeneratedSource("infinity")));
        infinity.RaycastTarget = false;
        var hand = RectTransform.Of(new GameObject("HandRect", rect.Transform));
        // A bare point that carries the ring and the hand, so moving this one rect along the
        // figure moves both together.
        hand.SizeDelta = Vector2.Zero;
        var pointer = Picture(hand.Transform, "Pointer", "ring", Color.White, MovePointerSize);
        pointer.GameObject.SetActive(true);
        var picture = Hand(hand.Transform, "Hand", MoveHandSize);
        var hint = rect.GameObject.AddComponent<TutorialHand>();
        hint.handRect = hand;
        hint.pointerImage = pointer;
        hint.infinityImage = infinity;
        hint.handImage = picture.GameObject.GetComponent<Image>();
        return hint;
    }

    static RectTransform Hand(Transform parent, string name, float size)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        // The pivot is the fingertip, so placing the rect places the fingertip. At size 150 that
        // is 69 from the left and about 142 from the bottom; a new hand picture needs a new value.
        rect.Pivot = HandFingertip;
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("TutorialHand", 128, 128, new GeneratedSource("hand")));
        image.Color = Color.White;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return rect;
    }
}
