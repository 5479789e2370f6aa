/*
 * Builds the two places where bills gather: the checkout desk with all its working points, and a
 * loose pile on the floor. Desk creates the CashDesk component first and fills its fields as the
 * nodes they refer to come into being, with CashOut adding the serving spot; Pile does the same
 * for MoneyContainer. Everything is laid out around the desk's root: customers at -Z, whoever
 * serves at +Z, and the bill table at +X. Solid and Sparkles are the helpers for blocking boxes
 * and particle effects.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The checkout: a counter with a till, a table beside it where the bills pile up, the blue spot
/// behind the counter where whoever serves stands, and the queue in front of it running towards
/// the door (-Z). Also the free-standing pile of bills.
/// </summary>
internal static class CheckoutPrefabs
{
    public const int QueuePoints = 5;
    public const float QueueSpacing = 1.05f;
    public static readonly Vector3 CashOutAt = new(0, 0, 1.3f);
    public static readonly Vector3 PileAt = new(2.2f, 0, 0);
    static readonly Vector3 CounterSize = new(2.4f, 0.9f, 0.9f);
    static readonly Vector3 TableSize = new(1.5f, 0.6f, 2.5f);
    const float FirstQueuePoint = -1.25f;
    const int MaxCash = 30;
    const string CheckoutBlue = "#42A5F5";

    public static GameObject Desk()
    {
        var root = Node(null, "CashDesk");
        root.Tag = "CashDesk";
        var t = root.Transform;
        var desk = root.AddComponent<CashDesk>();
        desk.maxCashCount = MaxCash;
        // Covers the table plus 0.5 on each side, 2.5 by 3.5 in all. The table itself is solid, so
        // without this margin nobody could step into the trigger to collect.
        var collect = root.AddComponent<BoxCollider>();
        collect.IsTrigger = true;
        collect.Center = PileAt + new Vector3(0, 0.5f, 0);
        collect.Size = new Vector3(TableSize.X + 1f, 1f, TableSize.Z + 1f);

        Solid(t, "Counter", Vector3.Zero, CounterSize);
        Box(t, "CounterBody", new Vector3(0, CounterSize.Y / 2, 0), CounterSize, Palette.Wood).CastsShadow = true;
        Box(t, "CounterTop", new Vector3(0, CounterSize.Y + 0.03f, 0), CounterSize + new Vector3(0.1f, 0, 0.1f) with { Y = 0.06f }, Palette.WoodLight);
        Box(t, "Till", new Vector3(-0.5f, CounterSize.Y + 0.2f, 0.1f), new Vector3(0.6f, 0.3f, 0.45f), Palette.MetalDark);
        Box(t, "TillScreen", new Vector3(-0.5f, CounterSize.Y + 0.45f, 0.2f), new Vector3(0.45f, 0.25f, 0.05f), "#263238", new Vector3(-20, 0, 0));

        Solid(t, "PileTable", PileAt, TableSize);
        Box(t, "TableBody", PileAt + new Vector3(0, TableSize.Y / 2, 0), TableSize, Palette.WoodDark).CastsShadow = true;
        Box(t, "TableTop", PileAt + new Vector3(0, TableSize.Y + 0.02f, 0), TableSize with { Y = 0.04f }, Palette.Steel);
        // The table top's surface is at 0.64 and this origin at 0.7, so bills laid out from here
        // start a little above the steel.
        desk.cashContainer = Node(t, "CashContainer", PileAt + new Vector3(0, TableSize.Y + 0.1f, 0)).Transform;

        var full = Node(t, "Full", PileAt + new Vector3(0, 2.2f, 0));
        var sign = full.AddComponent<TextMesh>();
        sign.Text = "FULL";
        sign.FontSize = 0.55f;
        sign.Color = Color.FromHex("#E53935");
        sign.Outline = Color.FromHex("#FFFFFF");
        sign.Billboard = true;
        // The sign is active but has no size, so it is shown by scaling it up; activating the
        // object would change nothing.
        full.Transform.LocalScale = Vector3.Zero;
        desk.fullIndicator = full.Transform;

        CashOut(t, desk);
        var points = Node(t, "VisitorPoints").Transform;
        // The list order is the queue order: index 0 is at z -1.25, nearest the counter, and the
        // following ones at -2.3, -3.35, -4.4 and -5.45.
        for (var i = 0; i < QueuePoints; i++)
            desk.visitorPoints.Add(Node(points, "Point" + i, new Vector3(0, 0, FirstQueuePoint - i * QueueSpacing)).Transform);

        var cashier = CharacterPrefabs.Person("Cashier", CharacterModels.Worker);
        cashier.Transform.SetParent(t, false);
        cashier.Transform.LocalPosition = CashOutAt;
        // People are built facing +Z, so half a turn makes the cashier look over the counter at
        // the queue.
        cashier.Transform.LocalRotation = Aisles.Platform.MathX.Euler(0, 180, 0);
        var serving = cashier.AddComponent<Cashier>();
        // The animator sits on the Model node, where CharacterPrefabs puts it, and not on the root
        // that holds Cashier.
        serving.animator = cashier.Transform.Find("Model")!.GameObject.GetComponent<Aisles.Platform.Animation.Animator>();
        serving.cashDesk = desk;
        // The cashier is built with every desk but stays hidden until activated; the desk keeps
        // the reference through which it can be reached.
        cashier.SetActive(false);
        desk.cashier = serving;
        desk.cashierEffectParticles = Sparkles(t, "CashierEffect", CashOutAt + new Vector3(0, 1, 0), "#FFD54F", false);
        // Called last, so the desk it receives already has its cashier, queue points and effects
        // set.
        HireSpotPrefabs.AtDesk(desk);
        return root;
    }

    static void CashOut(Transform desk, CashDesk component)
    {
        // A separate node, because ZoneSet chooses the work by the tag of the collider touched:
        // standing here must not count as touching the desk's own trigger.
        var spot = Node(desk, "CashOut", CashOutAt);
        spot.Tag = "CashOut";
        var volume = spot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.3f, 1f, 1.1f);
        volume.Center = new Vector3(0, 0.5f, 0);
        Part(spot.Transform, "Fill", Shape.Plane, new Vector3(0, 0.01f, 0), new Vector3(1.3f, 1, 1.1f), Palette.Get("#42A5F560"));
        for (var i = 0; i < 4; i++)
        {
            // True for the edges that run along X. The order is +Z, +X, -Z, -X, and the offsets
            // 0.51 and 0.61 are half the spot's size less half the line's width, so they must be
            // changed along with the 1.3 by 1.1 above.
            var side = i % 2 == 0;
            var offset = i < 2 ? 1 : -1;
            var at = side ? new Vector3(0, 0.015f, offset * 0.51f) : new Vector3(offset * 0.61f, 0.015f, 0);
            Box(spot.Transform, "Edge" + i, at, side ? new Vector3(1.3f, 0.01f, 0.08f) : new Vector3(0.08f, 0.01f, 1.1f), CheckoutBlue);
        }
        component.cashierPlaceParticles = Sparkles(desk, "CallParticles", CashOutAt + new Vector3(0, 0.1f, 0), CheckoutBlue, true);
    }

    /// <summary>The pile of bills lying on the floor, in a low fence while it is being filled.</summary>
    public static GameObject Pile()
    {
        var root = Node(null, "MoneyContainer");
        root.Tag = "MoneyContainer";
        var t = root.Transform;
        var pile = root.AddComponent<MoneyContainer>();
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2.4f, 1f, 3.4f);
        // Reaches about 0.3 beyond the rails on every side, so the pile can be touched from
        // outside its fence.
        volume.Center = new Vector3(0, 0.5f, 0);
        pile.triggerCollider = volume;
        pile.cashContainer = Node(t, "CashContainer", new Vector3(0, 0.07f, 0)).Transform;
        // The rails share one parent so that the whole fence can be shown or hidden at once
        // through the pile's limiter.
        var limiter = Node(t, "Limiter");
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0;
            var offset = i < 2 ? 1 : -1;
            var at = side ? new Vector3(0, 0.1f, offset * 1.35f) : new Vector3(offset * 0.85f, 0.1f, 0);
            Box(limiter.Transform, "Rail" + i, at, side ? new Vector3(1.8f, 0.2f, 0.08f) : new Vector3(0.08f, 0.2f, 2.7f), Palette.BanknoteBorder);
        }
        pile.limiter = limiter;
        pile.effectParticles = Sparkles(t, "Effect", new Vector3(0, 0.5f, 0), Palette.BanknoteGreen, false);
        return root;
    }

    static void Solid(Transform parent, string name, Vector3 foot, Vector3 size)
    {
        // The foot is a point on the floor, and the box is raised by half its height to stand on
        // it; the counter, 0.9 high, gets its centre at 0.45.
        var body = Node(parent, name + "Solid", foot).AddComponent<BoxCollider>();
        body.Size = size;
        body.Center = new Vector3(0, size.Y / 2, 0);
    }

    /// <summary>
    /// Looping gives a slow stream and otherwise a single burst of 24. Their gravity has opposite
    /// signs, so the stream drifts up while the burst falls back down.
    /// </summary>
    static ParticleSystem Sparkles(Transform parent, string name, Vector3 at, string colour, bool looping) => looping
        ? Stream(parent, name, at, colour, rate: 6, speed: 1f, size: 0.18f, endSize: 0.04f, gravity: -0.5f)
        : Burst(parent, name, at, colour, count: 24, speed: 3.5f, size: 0.18f, endSize: 0.04f, gravity: 5f);
}
