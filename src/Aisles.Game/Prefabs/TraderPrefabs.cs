/*
 * Builds the trader's whole stall in code as one tree of nodes, with no scene file behind it.
 * Stall is the entry point: it puts a TraderManager on the root, then calls one helper per piece,
 * and each helper hangs its nodes under the parent it is given and returns the component that the
 * manager keeps. The manager has to exist first, because the pile and the trade zone hold a
 * reference back to it. Positions are local to the stall, so moving or turning the root carries
 * everything along. Flares and both boards are built inactive, and nothing here switches them on.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Trader;
using Aisles.Platform.Animation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The travelling trader's stall: a round platform for his turning pile of fruit under a striped
/// awning with his sign on top, the trader behind it in a straw hat, ribbons and a padlock round
/// the pile until he is paid, the square where the player hands over what he asks for, and the
/// pile of his takings beside it. The stall faces -Z; its front is where customers stand.
/// </summary>
internal static class TraderPrefabs
{
    /// <summary>
    /// Local to the stall's root. The trade zone and the away board both stand here, so moving this
    /// point moves both.
    /// </summary>
    public static readonly Vector3 ZoneAt = new(3.4f, 0, -1.2f);
    public static readonly Vector3 MoneyAt = new(-3.6f, 0, -0.6f);
    /// <summary>
    /// Side of the square in which goods are handed over. The trigger volume, the fill and the
    /// border lines are all sized from it, so what is drawn and what reacts stay equal.
    /// </summary>
    const float ZoneSize = 2.4f;
    const float PlatformRadius = 2f;
    /// <summary>
    /// The pile and the lock take this as their own height, so they rest on the platform's top if
    /// it is made thicker.
    /// </summary>
    const float PlatformHeight = 0.3f;
    /// <summary>
    /// How far a board's labels stand out toward the camera. They turn flat to the view while the
    /// board only turns round upright, so a label close to it has its ends and top cut by it.
    /// </summary>
    const float LabelLift = 0.35f;
    /// <summary>
    /// Degrees the view looks down, used by InFront. It has to agree with the real camera, or the
    /// lifted labels slide up or down from their boards on screen.
    /// </summary>
    const float CameraPitch = 52f;
    static readonly CharacterLook Look = new("#6A1B9A", "#4E342E", Palette.Skin, "#5D4037", HairStyle.Short);

    /// <summary>A wide-brimmed straw hat, sitting on a head's crown.</summary>
    public static GameObject Hat(Transform head, string name = "Hat")
    {
        // The offset is measured from the head's own origin, so the hat follows the head when the
        // head is animated.
        var hat = Node(head, name, new Vector3(0, 0.5f, 0));
        var t = hat.Transform;
        Cylinder(t, "Brim", Vector3.Zero, 0.78f, 0.03f, "#F2C14E");
        Cylinder(t, "Crown", new Vector3(0, 0.1f, 0), 0.42f, 0.2f, "#E8B23A");
        Cylinder(t, "Band", new Vector3(0, 0.04f, 0), 0.43f, 0.06f, "#C62828");
        return hat;
    }

    /// <summary>
    /// The library must already hold "MoneyContainer", since its result is used without a null
    /// check. The root comes back without a parent, so the caller places it.
    /// </summary>
    public static GameObject Stall(PrefabLibrary library)
    {
        var root = Node(null, "TraderStall");
        var t = root.Transform;
        var manager = root.AddComponent<TraderManager>();
        manager.productsList.Add(new TraderRequestProduct { productType = ProductType.Pineapple });
        manager.productsList.Add(new TraderRequestProduct { productType = ProductType.Banana });
        manager.productsList.Add(new TraderRequestProduct { productType = ProductType.Coconut });
        manager.cameraTarget = Node(t, "CameraTarget", new Vector3(0, 0, -1)).Transform;

        // Centred at half its height, so the base rests on the ground at y = 0.
        Cylinder(t, "Platform", new Vector3(0, PlatformHeight / 2, 0), PlatformRadius * 2, PlatformHeight, "#A1887F").CastsShadow = true;
        Cylinder(t, "PlatformRim", new Vector3(0, PlatformHeight + 0.01f, 0), PlatformRadius * 2 - 0.1f, 0.02f, "#D7CCC8");
        // A square solid round a round platform: 4 x 4 and one unit high, far taller than the 0.3
        // that is drawn. Its corners reach about 2.83 from the middle, beyond the visible edge at
        // 2.
        var solid = Node(t, "PlatformSolid").AddComponent<BoxCollider>();
        solid.Size = new Vector3(PlatformRadius * 2, 1f, PlatformRadius * 2);
        solid.Center = new Vector3(0, 0.5f, 0);

        manager.container = Pile(t, manager);
        manager.traderLock = Lock(t);
        manager.character = Character(t);
        manager.banner = Awning(t);
        manager.zone = Zone(t, manager);
        manager.particles.Add(Confetti(t));
        manager.views.Add(AwayBoard(t));
        manager.views.Add(TradeBoard(t));

        // The takings pile is a copy of a shared prefab rather than built here. It is renamed so
        // that it can be told from other money piles in the tree.
        var money = library.Get("MoneyContainer")!.Instantiate(t);
        money.Name = "TraderMoney";
        money.Transform.LocalPosition = MoneyAt;
        manager.moneyContainer = money.GetComponent<Shop.MoneyContainer>();

        // Shifted back by 1 so that one volume takes in both platform and trader: with a depth of
        // 6.4 it runs from z = -2.2 to 4.2, and the trader stands at 2.6. It is a trigger, so it
        // does not block anyone walking through.
        var tap = Node(t, "TouchArea", new Vector3(0, 0, 1f));
        var tapVolume = tap.AddComponent<BoxCollider>();
        tapVolume.IsTrigger = true;
        tapVolume.Size = new Vector3(PlatformRadius * 2 + 0.6f, 3f, PlatformRadius * 2 + 2.4f);
        tapVolume.Center = new Vector3(0, 1.5f, 0);
        tap.AddComponent<TraderTouchCollider>();
        return root;
    }

    /// <summary>
    /// Builds what stands on the platform: the holder for the fruit, the covered crate with a
    /// question mark, and two rings of sparks. The type starts as None, so the pile has no fruit
    /// until other code chooses one.
    /// </summary>
    static TraderContainer Pile(Transform parent, TraderManager manager)
    {
        var node = Node(parent, "Pile", new Vector3(0, PlatformHeight, 0));
        var pile = node.AddComponent<TraderContainer>();
        pile.type = ProductType.None;
        pile.traderManager = manager;
        pile.container = Node(node.Transform, "Products", new Vector3(0, 0.15f, 0)).Transform;
        pile.areas.Add(new TraderAreaSettings { circles = 4, fullFloors = 1, totalFloors = 3, container = Node(pile.container, "Area0").Transform });
        // Hung under the stall and not under the pile, whose node is raised by the platform's
        // height; this keeps the points on the ground. All three lie along the -Z front, the
        // middle one half a unit further out than the other two.
        var points = Node(parent, "VisitorPoints");
        Node(points.Transform, "Front", new Vector3(0, 0, -PlatformRadius - 0.5f));
        Node(points.Transform, "FrontLeft", new Vector3(-1.7f, 0, -PlatformRadius));
        Node(points.Transform, "FrontRight", new Vector3(1.7f, 0, -PlatformRadius));
        pile.visitorPointsContainer = points.Transform;

        // Shares the platform's middle with the products, so the two would overlap if shown
        // together. It is kept as a node of its own so that it can be switched as a whole.
        var question = Node(node.Transform, "QuestionMark", new Vector3(0, 0, 0));
        var q = question.Transform;
        Box(q, "Crate", new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.9f, 1.1f), "#8D6E63").CastsShadow = true;
        Box(q, "Cloth", new Vector3(0, 0.92f, 0), new Vector3(1.2f, 0.06f, 1.2f), "#7B1FA2");
        var mark = Node(q, "Mark", new Vector3(0, 1.6f, 0)).AddComponent<TextMesh>();
        mark.Text = "?";
        mark.FontSize = 1.1f;
        mark.Color = Color.FromHex("#FFD54F");
        mark.Outline = Color.FromHex("#5D4037");
        mark.Billboard = true;
        pile.questionMark = question;

        pile.flares_1 = Flare(node.Transform, "Flare1", 1.5f, "#FFF59D");
        pile.flares_2 = Flare(node.Transform, "Flare2", 1.8f, "#FFCC80");
        return pile;
    }

    /// <summary>
    /// Lays eight small spheres in a flat ring, 45 degrees apart, and returns the ring hidden. The
    /// owner must activate it for the sparks to be seen.
    /// </summary>
    static GameObject Flare(Transform parent, string name, float radius, string colour)
    {
        var flare = Node(parent, name, new Vector3(0, 0.03f, 0));
        for (var i = 0; i < 8; i++)
        {
            // A radius above 1.6 turns the ring by half a step, 22.5 degrees. The pile's outer
            // ring at 1.8 therefore has its sparks in the gaps of the inner one at 1.5, while the
            // sign's rings at 1.3 and 1.5 both start at angle 0.
            var a = i * MathF.PI / 4 + (radius > 1.6f ? MathF.PI / 8 : 0);
            Sphere(flare.Transform, "Spark" + i, new Vector3(MathF.Cos(a) * radius, 0.1f, MathF.Sin(a) * radius), 0.16f, colour);
        }
        flare.SetActive(false);
        return flare;
    }

    /// <summary>
    /// Builds the barrier round the pile and hands its pillars, ribbons and padlock to the
    /// component as separate nodes, so each can be moved or hidden alone.
    /// </summary>
    static TraderLock Lock(Transform parent)
    {
        var node = Node(parent, "Lock", new Vector3(0, PlatformHeight, 0));
        var l = node.AddComponent<TraderLock>();
        var t = node.Transform;
        for (var i = 0; i < 4; i++)
        {
            // The extra eighth of a turn puts the pillars on the diagonals: i = 0 gives about
            // (1.2, 1.2) and i = 1 gives (-1.2, 1.2). That leaves the front middle free for the
            // padlock.
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            var pillar = Node(t, "Pillar" + i, new Vector3(MathF.Cos(a) * 1.7f, 0, MathF.Sin(a) * 1.7f));
            Cylinder(pillar.Transform, "Post", new Vector3(0, 0.6f, 0), 0.14f, 1.2f, "#FFD54F");
            l.pillars.Add(pillar);
        }
        for (var i = 0; i < 2; i++)
        {
            // Yaws of 45 and 135 degrees lay the two bands along the diagonals. Their length of
            // 3.4 is twice the pillars' distance of 1.7, so each joins two opposite posts; change
            // both numbers together.
            var ribbon = Node(t, "Ribbon" + i, new Vector3(0, 1.0f, 0), new Vector3(0, 45f + i * 90f, 0));
            Box(ribbon.Transform, "Band", Vector3.Zero, new Vector3(3.4f, 0.16f, 0.05f), "#E53935");
            l.ribbons.Add(ribbon);
        }
        var padlock = Node(t, "Padlock", new Vector3(0, 1.15f, -1.25f));
        var p = padlock.Transform;
        var body = Box(p, "Body", Vector3.Zero, new Vector3(0.5f, 0.42f, 0.16f), "#FFB300");
        Box(p, "ShackleLeft", new Vector3(-0.15f, 0.32f, 0), new Vector3(0.07f, 0.28f, 0.07f), "#B0BEC5");
        Box(p, "ShackleRight", new Vector3(0.15f, 0.32f, 0), new Vector3(0.07f, 0.28f, 0.07f), "#B0BEC5");
        Box(p, "ShackleTop", new Vector3(0, 0.46f, 0), new Vector3(0.37f, 0.07f, 0.07f), "#B0BEC5");
        // The body's front face is at z = -0.08, so this thin box lies just on it, toward the
        // customers.
        Box(p, "Keyhole", new Vector3(0, -0.02f, -0.085f), new Vector3(0.07f, 0.14f, 0.01f), "#5D4037");
        l.lockObject = padlock;
        // The component gets the body's material to recolour and the colour to return to. That
        // colour repeats the one the body was built with, so change both together.
        l.lockMaterial = body.Material;
        l.lockBaseColor = Color.FromHex("#FFB300");
        return l;
    }

    /// <summary>
    /// Dresses an ordinary person as the trader and places him behind the platform. It relies on
    /// Person making a "Model" child with a "Head" under it and an Animator on "Model"; renaming
    /// those nodes breaks this method.
    /// </summary>
    static TraderCharacter Character(Transform parent)
    {
        var person = CharacterPrefabs.Person("Trader", Look);
        var t = person.Transform;
        t.SetParent(parent, false);
        t.LocalPosition = new Vector3(0, 0, PlatformRadius + 0.6f);
        // A person's front is +Z, which is why the apron sits at z = 0.2. Half a turn makes him
        // face the customers at -Z.
        t.LocalRotation = Aisles.Platform.MathX.Euler(0, 180f, 0);
        var head = t.Find("Model")!.Find("Head")!;
        Hat(head, "TraderHat");
        Box(t.Find("Model")!, "Apron", new Vector3(0, 0.75f, 0.2f), new Vector3(0.5f, 0.55f, 0.04f), "#FFF8E1");
        var character = person.AddComponent<TraderCharacter>();
        character.animator = t.Find("Model")!.GameObject.GetComponent<Animator>();
        character.bubblePoint = Node(t, "BubblePoint", new Vector3(0, 2.6f, 0)).Transform;
        character.bubble = Bubble(character.bubblePoint);
        character.effectParticles = Burst(t, "ArriveEffect", new Vector3(0, 1f, 0), "#CE93D8",
            count: 30, speed: 3f, size: 0.2f, endSize: 0.05f, gravity: 3f);
        return character;
    }

    /// <summary>
    /// One background with two contents in the same place, a word of thanks and a sum of icons.
    /// Each has its own node, so the component can show one and hide the other.
    /// </summary>
    static TraderBubble Bubble(Transform parent)
    {
        var node = Node(parent, "Bubble");
        var bubble = node.AddComponent<TraderBubble>();
        var back = Node(node.Transform, "Back").AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("TraderBubble", 128, 128, new GeneratedSource("round-rect")));
        back.Billboard = true;
        back.Size = new Vector2(2.4f, 0.9f);
        var great = Node(node.Transform, "Great", new Vector3(0, 0, -0.05f));
        Localized.Set(Label(great.Transform, "Text", Vector3.Zero, "", 0.45f), "trader.great");
        bubble.contentGreat = great;
        var sum = Node(node.Transform, "Equation", new Vector3(0, 0, -0.05f));
        // The sum reads from left to right: first icon, plus, second icon, equals, trader's icon.
        // With icons 0.6 wide it spans -1.1 to 1.1 and fits the 2.4 wide background.
        bubble.icon1 = Icon(sum.Transform, "Icon1", -0.8f);
        Label(sum.Transform, "Plus", new Vector3(-0.4f, 0, 0), "+", 0.4f);
        bubble.icon2 = Icon(sum.Transform, "Icon2", 0f);
        Label(sum.Transform, "Equals", new Vector3(0.4f, 0, 0), "=", 0.4f);
        bubble.iconTrader = Icon(sum.Transform, "IconTrader", 0.8f);
        bubble.contentEquation = sum;
        return bubble;
    }

    /// <summary>
    /// No sprite is set here; the picture comes later through the field that receives the renderer.
    /// </summary>
    static SpriteRenderer Icon(Transform parent, string name, float x)
    {
        var icon = Node(parent, name, new Vector3(x, 0, 0)).AddComponent<SpriteRenderer>();
        icon.Billboard = true;
        icon.Size = new Vector2(0.6f);
        return icon;
    }

    /// <summary>
    /// Makes a text that turns to the camera. Callers that localise it pass an empty string,
    /// because Localized.Set is then given the key for the words.
    /// </summary>
    static TextMesh Label(Transform parent, string name, Vector3 at, string text, float size)
    {
        var label = Node(parent, name, at).AddComponent<TextMesh>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.FromHex("#4E342E");
        label.Billboard = true;
        return label;
    }

    /// <summary>
    /// Roof, posts and sign share a node at the trader's own distance behind the platform, so the
    /// roof hangs over him and not over the pile.
    /// </summary>
    static TraderBanner Awning(Transform parent)
    {
        var t = Node(parent, "Awning", new Vector3(0, 0, PlatformRadius + 0.6f)).Transform;
        for (var i = 0; i < 2; i++)
            Cylinder(t, "Post" + i, new Vector3((i == 0 ? -1 : 1) * 1.6f, 1.5f, 0.5f), 0.12f, 3f, "#6D4C41");
        // Six strips 0.6 wide with centres 0.6 apart meet edge to edge, from x = -1.8 to 1.8.
        // Changing the width means changing the step and the start too.
        for (var i = 0; i < 6; i++)
            Box(t, "Stripe" + i, new Vector3(-1.5f + i * 0.6f, 3.05f, -0.1f), new Vector3(0.6f, 0.12f, 1.6f), i % 2 == 0 ? "#E53935" : "#FFFFFF", new Vector3(-15f, 0, 0));
        var sign = Node(t, "Sign", new Vector3(0, 3.55f, 0.3f));
        var banner = sign.AddComponent<TraderBanner>();
        var board = Box(sign.Transform, "Board", Vector3.Zero, new Vector3(2.4f, 0.8f, 0.1f), "#9E9E9E");
        banner.bannerMaterial = board.Material;
        // A plane lies flat until it is turned, so -90 degrees about X stands it upright. At z =
        // -0.06 it clears the board's front face at -0.05.
        var icon = Part(sign.Transform, "Icon", Shape.Plane, new Vector3(0, 0, -0.06f), new Vector3(0.7f, 1f, 0.7f), Palette.Named("TraderSignIcon", Palette.White), new Vector3(-90f, 0, 0));
        banner.iconObject = icon;
        var timer = Node(sign.Transform, "Timer", new Vector3(0, 0.75f, 0)).AddComponent<TextMesh>();
        timer.FontSize = 0.5f;
        timer.Color = Color.White;
        timer.Outline = Color.FromHex("#5D4037");
        timer.Billboard = true;
        banner.timerText = timer;
        banner.flares_1 = Flare(sign.Transform, "SignFlare1", 1.3f, "#FFF59D");
        banner.flares_2 = Flare(sign.Transform, "SignFlare2", 1.5f, "#FFCC80");
        return banner;
    }

    /// <summary>
    /// Builds the trigger square, its floor markings and two rows for what he asks for. Icons and
    /// counts start blank and are filled through the component's fields.
    /// </summary>
    static TraderTradeZone Zone(Transform parent, TraderManager manager)
    {
        var node = Node(parent, "TradeZone", ZoneAt);
        node.Tag = "TradeZone";
        var zone = node.AddComponent<TraderTradeZone>();
        zone.traderManager = manager;
        var volume = node.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(ZoneSize, 1f, ZoneSize);
        volume.Center = new Vector3(0, 0.5f, 0);
        var t = node.Transform;
        var border = Node(t, "Border", new Vector3(0, 0.01f, 0));
        Part(border.Transform, "Fill", Shape.Plane, Vector3.Zero, new Vector3(ZoneSize, 1, ZoneSize), Palette.Get("#CE93D840"));
        for (var i = 0; i < 4; i++)
        {
            // Each pass turns the same line a further 90 degrees about the centre. The line's
            // middle is at 1.16 and it is 0.08 wide, so its outer edge ends exactly at the
            // square's edge of 1.2.
            var side = Node(border.Transform, "Side" + i, Vector3.Zero, new Vector3(0, i * 90f, 0)).Transform;
            Box(side, "Line", new Vector3(0, 0.005f, ZoneSize / 2 - 0.04f), new Vector3(ZoneSize, 0.01f, 0.08f), "#8E24AA");
        }
        zone.borderLine = border;
        // One line per request, flat on the floor like a build zone's price: picture, "x", count.
        zone.icon1 = FloorIcon(t, "Icon1", Along(RowFirst, -0.55f));
        zone.icon2 = FloorIcon(t, "Icon2", Along(RowSecond, -0.55f));
        zone.xText1 = FloorText(t, "X1", Along(RowFirst, 0.02f), "x", 0.35f, TextAnchor.MiddleCenter).GameObject;
        zone.xText2 = FloorText(t, "X2", Along(RowSecond, 0.02f), "x", 0.35f, TextAnchor.MiddleCenter).GameObject;
        // Anchored at the left, so a longer number grows away from the "x" and does not run over
        // it.
        zone.countText1 = FloorText(t, "Count1", Along(RowFirst, 0.25f), "", 0.5f, TextAnchor.MiddleLeft);
        zone.countText2 = FloorText(t, "Count2", Along(RowSecond, 0.25f), "", 0.5f, TextAnchor.MiddleLeft);
        // Hung under the stall, not the zone, so this position is measured from the platform's
        // middle and lies near the trader.
        zone.flyTarget = Node(parent, "FlyTarget", new Vector3(1.2f, 1.1f, PlatformRadius)).Transform;
        return zone;
    }

    /// <summary>The board where the trade zone lies while he is away: when he is back, and an ad to bring him now.</summary>
    static TraderAwayUi AwayBoard(Transform parent)
    {
        var node = Node(parent, "AwayBoard", ZoneAt);
        var board = node.AddComponent<TraderAwayUi>();
        var t = node.Transform;
        Cylinder(t, "Post", new Vector3(0, 0.8f, 0), 0.1f, 1.6f, "#6D4C41");
        Box(t, "Board", new Vector3(0, 1.9f, 0), new Vector3(1.9f, 0.8f, 0.08f), "#FFF8E1");
        Localized.Set(Label(t, "Title", InFront(new Vector3(0, 2.15f, -0.04f)), "", 0.3f), "trader.backIn");
        var timer = Node(t, "Timer", InFront(new Vector3(0, 1.8f, -0.04f))).AddComponent<TextMesh>();
        timer.FontSize = 0.4f;
        timer.Color = Color.FromHex("#6A1B9A");
        timer.Billboard = true;
        board.timerText = timer;
        board.buyButton = WorldButton(t, "SpeedUp", new Vector3(0, 1.15f, -0.05f), "trader.board.now", "#FB8C00");
        node.SetActive(false);
        return board;
    }

    /// <summary>The board beside the platform while he waits: a ticket or an ad doubles his pile.</summary>
    static TraderTradeUi TradeBoard(Transform parent)
    {
        var node = Node(parent, "TradeBoard", new Vector3(1.6f, 0, -3.9f));
        var board = node.AddComponent<TraderTradeUi>();
        var t = node.Transform;
        Cylinder(t, "Post", new Vector3(0, 0.7f, 0), 0.1f, 1.4f, "#6D4C41");
        Box(t, "Board", new Vector3(0, 1.7f, 0), new Vector3(1.4f, 0.8f, 0.08f), "#FFF8E1");
        board.productImage = Part(t, "Product", Shape.Plane, new Vector3(-0.3f, 1.7f, -0.05f), new Vector3(0.6f, 1f, 0.6f),
            Palette.Named("TradeBoardProduct", Palette.White), new Vector3(-90f, 0, 0));
        Label(t, "Times", InFront(new Vector3(0.35f, 1.7f, -0.04f)), "x2", 0.4f);
        // The empty key makes a button without a caption, because the two texts below take its
        // place.
        board.buyButton = WorldButton(t, "Upgrade", new Vector3(0, 1.0f, -0.05f), "", "#FFB300");
        // This text and the next lie at the same point, on the button's front face at z = -0.1
        // before the lift. Both are kept as objects so that only one need be shown.
        board.ticketIcon = Localized.Set(Label(t, "Ticket", InFront(new Vector3(0, 1.0f, -0.1f)), "", 0.26f), "trader.buy.ticket").GameObject;
        board.adIcon = Localized.Set(Label(t, "Ad", InFront(new Vector3(0, 1.0f, -0.1f)), "", 0.26f), "trader.board.ad").GameObject;
        node.SetActive(false);
        return board;
    }

    /// <summary>A point moved back along the line of sight, so it stays on the same spot of the screen.</summary>
    static Vector3 InFront(Vector3 at)
    {
        var pitch = CameraPitch * MathF.PI / 180f;
        // Works in the parent's space and takes its -Z as the side toward the camera. At 52
        // degrees the shift is about 0.28 up and 0.22 forward, so (0, 2.15, -0.04) becomes about
        // (0, 2.43, -0.26).
        return at + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * LabelLift;
    }

    /// <summary>
    /// Here text is a localisation key, not the words to show, and an empty one leaves the label
    /// out. The colour is used for the face and again as activeColor.
    /// </summary>
    static TraderWorldButton WorldButton(Transform parent, string name, Vector3 at, string text, string colour)
    {
        var node = Node(parent, name, at);
        var face = Box(node.Transform, "Face", Vector3.Zero, new Vector3(1.1f, 0.4f, 0.1f), colour);
        if (text.Length > 0) Localized.Set(Label(node.Transform, "Label", InFront(new Vector3(0, 0, -0.05f)), "", 0.26f), text).Target3D!.Color = Color.White;
        var volume = node.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // A little larger than the face on all sides, so a tap just beside it still lands.
        volume.Size = new Vector3(1.2f, 0.5f, 0.4f);
        var button = node.AddComponent<TraderWorldButton>();
        button.face = face;
        button.activeColor = Color.FromHex(colour);
        return button;
    }

    // The stall stands turned a quarter round, so the zone's -Z runs along the shop's floor grid,
    // the way the build zones' prices read; its +X leads away from the camera.
    const float RowFirst = 0.5f;
    const float RowSecond = -0.5f;
    /// <summary>
    /// The turn about X lays the text on the floor, and the turn about Y makes it read along the
    /// row, toward -Z.
    /// </summary>
    static readonly Vector3 FlatAlongRow = new(90f, 90f, 0);

    /// <summary>
    /// Turns a place in a row into a position: the row becomes x, and the distance along it becomes
    /// negative z. Along(0.5, -0.55) gives (0.5, 0.02, 0.55), so icons come first and counts last.
    /// The height keeps them above the fill at 0.01.
    /// </summary>
    static Vector3 Along(float row, float along) => new(row, 0.02f, -along);

    /// <summary>
    /// Planes already lie flat, so only the quarter turn to match the text is needed. The
    /// material's name is made from the node's, as in "TradeIcon1", so the two rows ask for
    /// different ones.
    /// </summary>
    static MeshRenderer FloorIcon(Transform parent, string name, Vector3 at) =>
        Part(parent, name, Shape.Plane, at, new Vector3(0.7f, 1, 0.7f), Palette.Named("Trade" + name, Palette.White), new Vector3(0, 90f, 0));

    static TextMesh FloorText(Transform parent, string name, Vector3 at, string content, float size, TextAnchor anchor)
    {
        var text = Node(parent, name, at, FlatAlongRow).AddComponent<TextMesh>();
        text.Text = content;
        text.FontSize = size;
        text.Anchor = anchor;
        text.Color = Color.White;
        text.Outline = Color.FromHex("#4A148C");
        return text;
    }

    /// <summary>
    /// Starts two units up, above the platform's middle, and is pulled down by its gravity.
    /// </summary>
    static ParticleSystem Confetti(Transform parent) =>
        Burst(parent, "Confetti", new Vector3(0, 2f, 0), "#FFD54F", count: 60, speed: 5f, size: 0.22f, endSize: 0.06f, gravity: 6f);
}
