/*
 * Builds the staff's screen elements in code: two round HUD buttons and the row that shows one
 * worker in the dialog. Each public method makes a root rectangle, adds the behaviour component,
 * creates the children through DialogKit and stores in the component's fields the ones it has to
 * change later. Looks that exclude each other, such as a running and a resting robot, are built
 * side by side in the same place, and it falls to the component to show the right one. The private
 * helpers cover the repeated shapes: full-size fills, outlined text, name strips, product rings
 * and left-aligned lines.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Staff;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The staff's pieces of screen: the workers icon, the robot's button and a worker's plate.</summary>
internal static class StaffScreenPrefabs
{
    /// <summary>
    /// Side of both round buttons; the offsets and sizes of their children are fixed numbers chosen
    /// for 190, so they do not follow a change here.
    /// </summary>
    const float IconSize = 190f;
    static readonly Color IconBack = Color.FromHex("#1565C0");
    static readonly Color RobotBack = Color.FromHex("#26A69A");
    static readonly Color Red = Color.FromHex("#E53935");
    static readonly Color PlateColor = Color.FromHex("#F3EDE4");
    static readonly Color BoostedPlate = Color.FromHex("#FFE0B2");
    static readonly Color NameStrip = Color.FromHex("#E8DFD2");
    static readonly Color BoostedStrip = Color.FromHex("#FFCC80");
    static readonly Color Boost = Color.FromHex("#E65100");

    /// <summary>
    /// The rectangle has no parent yet; whoever uses the prefab places it.
    /// </summary>
    static RectTransform Root(string name, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name));
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Anchors at opposite corners with zero offset and zero size make the child exactly as large
    /// as its parent, and it follows when the parent is resized.
    /// </summary>
    static RectTransform Fill(Transform parent, string name) =>
        DialogKit.Element(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The outline is 4 wide whatever the font size. The text is returned so that a caller can
    /// store it or go on to set its alignment or raycast flag.
    /// </summary>
    static Text Outlined(RectTransform rect, string content, float size, Color color, Color outline)
    {
        var text = DialogKit.TextOn(rect, content, size, color);
        text.OutlineColor = outline;
        text.OutlineWidth = 4f;
        return text;
    }

    /// <summary>A round blue button with a worker's cap, and the count of workers (and of boosted ones in red).</summary>
    public static GameObject WorkersIcon()
    {
        var rect = Root("WorkersEventIcon", new Vector2(IconSize));
        var icon = rect.GameObject.AddComponent<WorkersEventIcon>();
        rect.GameObject.AddComponent<HudArea>();
        var face = rect.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.Of(new Texture("EventCircle", 128, 128, new GeneratedSource("circle")));
        face.Color = IconBack;
        var cap = DialogKit.Element(rect.Transform, "Cap", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 18f), new Vector2(110f));
        DialogKit.Picture(cap, "person", Color.FromHex("#FF6F00"));
        // Covers the whole face and reuses its circle sprite, so the white layer has the same
        // round edge. It takes no raycasts, which leaves taps to the button underneath.
        var white = Fill(rect.Transform, "White").GameObject.AddComponent<Image>();
        white.Sprite = face.Sprite;
        white.RaycastTarget = false;
        icon.whiteImage = white;

        // The small and big counters share one place at the lower edge: the small one is a single
        // number, the big one a pair.
        var small = DialogKit.Element(rect.Transform, "SmallCounter", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0, 30f), new Vector2(160f, 70f));
        icon.smallCounterText = Outlined(small, "0", 60f, Color.White, Color.FromHex("#0D47A1"));
        icon.smallCounter = small.GameObject;
        var big = DialogKit.Element(rect.Transform, "BigCounter", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0, 30f), new Vector2(170f, 70f));
        // The pair splits its 170 width at 45 percent: about 76 for the red boosted count and 94
        // for the total. The total's text brings its own slash, so the two read together as 0/0.
        var red = DialogKit.Element(big.Transform, "Boosted", new Vector2(0f, 0f), new Vector2(0.45f, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        icon.bigCounterTextRed = Outlined(red, "0", 60f, Red, Color.White);
        var total = DialogKit.Element(big.Transform, "Total", new Vector2(0.45f, 0f), new Vector2(1f, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        icon.bigCounterText = Outlined(total, "/0", 60f, Color.White, Color.FromHex("#0D47A1"));
        icon.bigCounter = big.GameObject;
        // Hidden so that the icon starts with the small counter alone.
        big.GameObject.SetActive(false);

        icon.rect = rect;
        icon.button = rect.GameObject.AddComponent<Button>();
        return rect.GameObject;
    }

    /// <summary>A round teal button with the robot, its countdown while it runs, and a ticket while one is held.</summary>
    public static GameObject RobotButton()
    {
        var rect = Root("ActivateBotButton", new Vector2(IconSize));
        var button = rect.GameObject.AddComponent<ActivateBotButton>();
        rect.GameObject.AddComponent<HudArea>();
        // This button makes its own material, whereas the worker's plate is given one by its
        // caller.
        var grey = new Material("BotButtonGrayscale", Color.White);
        button.grayscale = grey;
        var face = rect.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.Of(new Texture("EventCircle", 128, 128, new GeneratedSource("circle")));
        face.Color = RobotBack;
        var body = DialogKit.Element(rect.Transform, "Robot", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 14f), new Vector2(120f));
        var robot = DialogKit.Picture(body, "circle", Color.FromHex("#ECEFF1"));
        var eye = DialogKit.Picture(DialogKit.Element(body.Transform, "Eye", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 10f), new Vector2(40f)), "circle", Color.FromHex("#263238"));
        // The face, body and eye are listed as the images to be disabled as a group. The labels,
        // the ticket and the ad mark are left out, so they keep their colours.
        button.disablableImages.Add(face);
        button.disablableImages.Add(robot);
        button.disablableImages.Add(eye);

        // Active and Resting fill the same box. Neither is hidden here, so the component has to
        // choose between them through activeState and restState.
        var on = DialogKit.Element(rect.Transform, "Active", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0, 28f), new Vector2(190f, 64f));
        button.timerText = Outlined(on, "00:00", 50f, Color.White, Color.FromHex("#004D40"));
        button.activeState = on.GameObject;
        var off = DialogKit.Element(rect.Transform, "Resting", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0, 28f), new Vector2(190f, 64f));
        Outlined(off, "CLEAN", 44f, Color.White, Color.FromHex("#004D40"));
        button.restState = off.GameObject;
        // Anchored to the top right corner with a centred pivot, 20 inwards each way. The ad mark
        // below uses the same spot, so only one of the two should be visible at a time.
        var ticket = DialogKit.Element(rect.Transform, "Ticket", Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-20f, -20f), new Vector2(70f));
        DialogKit.Picture(ticket, DialogKit.TicketPicture, DialogKit.TicketColor);
        button.ticket = ticket.GameObject;
        var ad = DialogKit.Element(rect.Transform, "AdMark", Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-20f, -20f), new Vector2(80f));
        DialogKit.Picture(DialogKit.Element(ad.Transform, "Back", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero), "circle", DialogKit.AdColor);
        // With stretched anchors a negative size shrinks the child: 80 less 22 leaves a mark of 58
        // inside the round back.
        DialogKit.Picture(DialogKit.Element(ad.Transform, "Mark", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-22f)), "ad", Color.White);
        button.adMark = ad.GameObject;
        button.button = rect.GameObject.AddComponent<Button>();
        return rect.GameObject;
    }

    /// <summary>One worker's row in the workers dialog.</summary>
    public static GameObject WorkerPlate(Material grayscale)
    {
        var rect = Root("ManageWorkersPlate", new Vector2(1140f, 250f));
        // Anchors and pivot lie at the top centre, so a row is placed by the distance of its top
        // edge from the top of the list: a Y of -260 starts the second row 10 below a first one at
        // 0, as a row is 250 high.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var plate = rect.GameObject.AddComponent<ManageWorkersPlate>();
        var normal = Fill(rect.Transform, "BackNormal");
        normal.GameObject.AddComponent<Image>().Color = PlateColor;
        plate.backNormal = normal.GameObject;
        // The boosted look is stored in the fields whose names end in Sleep: backSleep here, then
        // namePlateSleep and linkPlateSleep. Read those names as boosted when changing the plate.
        // Both looks are left visible, for the component to switch.
        var boosted = Fill(rect.Transform, "BackBoosted");
        boosted.GameObject.AddComponent<Image>().Color = BoostedPlate;
        plate.backSleep = boosted.GameObject;
        // Each look has a strip behind the name and a ring round the served product.
        plate.namePlateNormal = Strip(rect, "NamePlateNormal", NameStrip);
        plate.namePlateSleep = Strip(rect, "NamePlateBoosted", BoostedStrip);
        plate.linkPlateNormal = Ring(rect, "LinkPlateNormal", Color.FromHex("#BCAAA4"));
        plate.linkPlateSleep = Ring(rect, "LinkPlateBoosted", Boost);
        // A thin, half-clear stripe as high as the plate. It starts hidden and ignores raycasts,
        // so it cannot block the buttons when it is shown.
        var shine = DialogKit.Element(rect.Transform, "Shine", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(60f, 250f));
        var stripe = shine.GameObject.AddComponent<Image>();
        stripe.Color = new Color(1, 1, 1, 0.35f);
        stripe.RaycastTarget = false;
        plate.shine = shine;
        shine.GameObject.SetActive(false);

        // Name, level and boxes are stacked from the plate's middle line: 60 above, on it, and 70
        // below. The name and level lines are 64 high, so they do not touch (28 to 92, and -32 to
        // 32).
        plate.textName = Left(rect, "Name", new Vector2(30f, 60f), 50f, DialogKit.TextColor);
        plate.textLevel = Left(rect, "Level", new Vector2(30f, 0f), 40f, Color.FromHex("#6D4C41"));
        var boxes = Sprite.Of(new Texture("PlateBox", 128, 128, new GeneratedSource("round-rect")));
        plate.boxEmptySpriteColor = boxes;
        plate.boxEmptySpriteBw = boxes;
        for (var i = 0; i < WorkerBag.MaxBoxes; i++)
        {
            // Boxes are 60 wide and 70 apart, which leaves a gap of 10: the first three start at
            // 30, 100 and 170. Their number follows WorkerBag.MaxBoxes, and image i in the list is
            // slot i.
            var box = DialogKit.Element(rect.Transform, "Box" + i, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f + i * 70f, -70f), new Vector2(60f));
            var picture = box.GameObject.AddComponent<Image>();
            picture.Sprite = boxes;
            picture.RaycastTarget = false;
            plate.boxImages.Add(picture);
        }

        // Shares its centre with the rings made by Ring. At 170 inside a ring of 200 it leaves a
        // rim of 15 all round, so move or resize the two together.
        var link = DialogKit.Element(rect.Transform, "Link", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-60f, 0), new Vector2(170f));
        var linkBack = link.GameObject.AddComponent<Image>();
        linkBack.Sprite = Sprite.Of(new Texture("EventCircle", 128, 128, new GeneratedSource("circle")));
        linkBack.Color = Color.White;
        var product = DialogKit.Element(link.Transform, "Product", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(130f));
        plate.linkProductImage = product.GameObject.AddComponent<Image>();
        // The product picture lies over the link button and must let taps through to it.
        plate.linkProductImage.RaycastTarget = false;
        plate.linkButton = link.GameObject.AddComponent<Button>();

        var up = DialogKit.Element(rect.Transform, "Upgrade", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, 45f), new Vector2(300f, 110f));
        var upFace = up.GameObject.AddComponent<Image>();
        upFace.Color = DialogKit.BuyColor;
        // The face gets the caller's grayscale material and is then listed with the helper, which
        // is what lets the button be shown as disabled.
        upFace.Material = grayscale;
        // What the button buys, over what it costs.
        var what = DialogKit.Element(up.Transform, "Caption", new Vector2(0f, 0.55f), Vector2.One, new Vector2(0.5f), new Vector2(0, -2f), Vector2.Zero);
        Outlined(what, "LEVEL UP", 34f, Color.White, DialogKit.ButtonOutline).RaycastTarget = false;
        // Caption and price are stretched over the upper 45 and lower 60 percent of the button, so
        // their boxes overlap by about 5 of its 110 height.
        var cost = DialogKit.Element(up.Transform, "Price", Vector2.Zero, new Vector2(1f, 0.6f), new Vector2(0.5f), new Vector2(0, 4f), Vector2.Zero);
        plate.textButtonPrice = Outlined(cost, "", 46f, Color.White, DialogKit.ButtonOutline);
        var helper = up.GameObject.AddComponent<ButtonHelper>();
        helper.disablableImages.Add(upFace);
        plate.upgradeButtonHelper = helper;
        plate.upgradeButton = up.GameObject.AddComponent<Button>();
        // Takes exactly the place of the upgrade button, since a worker at the top level has
        // nothing to buy. Both are left visible here, and the component picks one.
        var max = DialogKit.Element(rect.Transform, "Max", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, 45f), new Vector2(300f, 110f));
        DialogKit.TextOn(max, "MAX", 56f, Color.FromHex("#8D6E63"));
        plate.upgradeMaxLabel = max.GameObject;

        // The pivot is the centre, so scaling this button keeps its middle in place. That middle
        // is also the timer's: the timer's right edge is at -30 and it is 300 wide, which puts its
        // centre at -180, and both are at -62.
        var wake = DialogKit.Element(rect.Transform, "WakeUp", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-180f, -62f), new Vector2(600f, 180f));
        wake.GameObject.AddComponent<Image>().Color = DialogKit.AdColor;
        Outlined(Fill(wake.Transform, "Label"), "BOOST", 90f, Color.White, Color.FromHex("#E65100"));
        plate.wakeUpButtonRect = wake;
        plate.wakeUpButton = wake.GameObject.AddComponent<Button>();
        var timer = DialogKit.Element(rect.Transform, "Timer", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, -62f), new Vector2(300f, 90f));
        plate.timerTextNormal = Outlined(timer, "", 56f, Boost, Color.White);
        // The boosted look says what its countdown is: a bolt and "BOOST LEFT" by the time.
        // Clear of the served product's ring at its left.
        var battery = DialogKit.Element(rect.Transform, "Battery", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-300f, -62f), new Vector2(220f, 100f));
        // The battery group covers 620 to 840 of the plate's 1140 width, and the product ring ends
        // at 610. Only 10 are left between them, so widening the group leftwards soon runs into
        // the ring.
        DialogKit.Picture(DialogKit.Element(battery.Transform, "Bolt", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f)), "bolt", Boost);
        // Stretched, then narrowed by 60 and shifted by 30, the caption runs from 60 to 220: the
        // rest of the group beside the 60 wide bolt.
        var left = DialogKit.Element(battery.Transform, "Caption", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(30f, 0), new Vector2(-60f, 0));
        Outlined(left, "BOOST\nLEFT", 32f, Boost, Color.White).Alignment = TextAnchor.MiddleRight;
        plate.iconBatteryDoubled = battery.GameObject;
        return rect.GameObject;
    }

    /// <summary>
    /// The strip covers 16 to 416 from the left edge, centred 30 above the middle, which puts it
    /// behind both the name and the level. It is created before those texts and takes no raycasts.
    /// </summary>
    static GameObject Strip(RectTransform plate, string name, Color color)
    {
        var strip = DialogKit.Element(plate.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 30f), new Vector2(400f, 130f));
        var image = strip.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("PlateStrip", 128, 128, new GeneratedSource("round-rect")));
        image.Color = color;
        image.RaycastTarget = false;
        return strip.GameObject;
    }

    /// <summary>
    /// The 60 to the left of centre repeats the link button's offset, so the ring stays concentric
    /// with it. Taps pass through the ring.
    /// </summary>
    static GameObject Ring(RectTransform plate, string name, Color color)
    {
        var ring = DialogKit.Element(plate.Transform, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-60f, 0), new Vector2(200f));
        var image = ring.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(new Texture("PlateRing", 128, 128, new GeneratedSource("ring")));
        image.Color = color;
        image.RaycastTarget = false;
        return ring.GameObject;
    }

    /// <summary>
    /// The position is measured from the middle of the plate's left edge to the left end of the
    /// line, so names of different length start at the same X. The text starts empty, for the plate
    /// to fill in.
    /// </summary>
    static Text Left(RectTransform parent, string name, Vector2 at, float size, Color color)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), at, new Vector2(420f, 64f));
        var text = DialogKit.TextOn(rect, "", size, color);
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
